using System.Text;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>Builds animated WebP files chunk by chunk, wrong wherever a test wants them wrong.</summary>
internal static class WebPBytes
{
    public static readonly byte[] Image = Chunk("VP8L", 0x2F, 0, 0, 0, 0);

    /// <summary>A RIFF file of the chunks; <paramref name="size"/> overrides the RIFF size field.</summary>
    public static byte[] Riff(uint? size, params byte[][] chunks)
    {
        var body = Join([Encoding.ASCII.GetBytes("WEBP"), .. chunks]);
        return Join(Encoding.ASCII.GetBytes("RIFF"), UInt32(size ?? (uint)body.Length), body);
    }

    public static byte[] Riff(params byte[][] chunks) => Riff(null, chunks);

    /// <summary>A chunk with its size and padding; <paramref name="code"/> is four characters.</summary>
    public static byte[] Chunk(string code, params byte[] payload) => ChunkOfSize(code, (uint)payload.Length, payload);

    public static byte[] ChunkOfSize(string code, uint size, byte[] payload)
    {
        var pad = payload.Length % 2 == 1 ? new byte[1] : [];
        return Join(Encoding.ASCII.GetBytes(code), UInt32(size), payload, pad);
    }

    public static byte[] Vp8x(int width, int height, byte flags = 0x02) =>
        Chunk("VP8X", Join([flags, 0, 0, 0], UInt24(width - 1), UInt24(height - 1)));

    public static byte[] Anim(ushort loops = 0) => Chunk("ANIM", 0, 0, 0, 0, (byte)loops, (byte)(loops >> 8));

    public static byte[] Anmf(int x, int y, int width, int height, int durationMs, params byte[][] parts) =>
        Chunk("ANMF", Join([UInt24(x / 2), UInt24(y / 2), UInt24(width - 1), UInt24(height - 1), UInt24(durationMs), [0], .. parts]));

    /// <summary>A good film of the frames' durations, each frame covering the canvas.</summary>
    public static byte[] Film(int width, int height, params int[] durations)
    {
        var chunks = new List<byte[]> { Vp8x(width, height), Anim() };
        foreach (var d in durations)
        {
            chunks.Add(Anmf(0, 0, width, height, d, Image));
        }

        return Riff([.. chunks]);
    }

    public static byte[] Join(params byte[][] parts)
    {
        var all = new List<byte>();
        foreach (var part in parts)
        {
            all.AddRange(part);
        }

        return [.. all];
    }

    private static byte[] UInt32(uint v) => [(byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24)];

    private static byte[] UInt24(int v) => [(byte)v, (byte)(v >> 8), (byte)(v >> 16)];
}
