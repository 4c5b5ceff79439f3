/*
 * Serves a byte array through Read alone and throws on seeking, length, position and writing, so a
 * reader that relies on any of these fails in the test. The wrapped MemoryStream holds the only
 * read position.
 */
namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>A stream that can only be read onward, like a file inside a zip.</summary>
internal sealed class ForwardOnlyStream(byte[] bytes) : Stream
{
    private readonly MemoryStream m_Inner = new(bytes, false);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// May return fewer bytes than asked, and returns 0 at the end, so callers must loop.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => m_Inner.Read(buffer, offset, count);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    /// <summary>
    /// Does nothing instead of throwing, since no write can leave anything pending.
    /// </summary>
    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
