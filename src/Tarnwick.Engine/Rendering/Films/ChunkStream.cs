namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Reads a RIFF file front to back with small reads and skips, never seeking back and never holding a payload, so
/// a file that lies about its sizes costs at most one pass over the bytes it really has.
/// </summary>
internal sealed class ChunkStream
{
    private readonly Stream m_Stream;
    private readonly byte[] m_Skip = new byte[4096];

    public ChunkStream(Stream stream) => m_Stream = stream;

    /// <summary>Bytes read or skipped so far.</summary>
    public long Position { get; private set; }

    /// <summary>Fills the span, or says where the file ended.</summary>
    public void Read(Span<byte> into, string what)
    {
        var read = m_Stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
        Position += read;
        if (read < into.Length)
        {
            throw new InvalidDataException($"the file ends at byte {Position}, inside {what}");
        }
    }

    public void Skip(long count, string what)
    {
        if (m_Stream.CanSeek)
        {
            var left = m_Stream.Length - m_Stream.Position;
            if (left < count)
            {
                Position += left;
                m_Stream.Seek(0, SeekOrigin.End);
                throw new InvalidDataException($"the file ends at byte {Position}, inside {what}");
            }

            m_Stream.Seek(count, SeekOrigin.Current);
            Position += count;
            return;
        }

        while (count > 0)
        {
            var part = (int)Math.Min(count, m_Skip.Length);
            Read(m_Skip.AsSpan(0, part), what);
            count -= part;
        }
    }

    public static uint UInt32(ReadOnlySpan<byte> b) => (uint)(b[0] | (b[1] << 8) | (b[2] << 16) | (b[3] << 24));

    public static int UInt24(ReadOnlySpan<byte> b) => b[0] | (b[1] << 8) | (b[2] << 16);

    /// <summary>A chunk's four-character code as text, for messages; bytes outside printable ASCII show as '?'.</summary>
    public static string Code(ReadOnlySpan<byte> b)
    {
        Span<char> text = stackalloc char[4];
        for (var i = 0; i < 4; i++)
        {
            text[i] = b[i] is >= 0x20 and < 0x7F ? (char)b[i] : '?';
        }

        return new string(text);
    }
}
