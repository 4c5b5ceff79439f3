/*
 * Checks WebPReader.Read against one real film and a set of built ones. The good path compares
 * canvas, loop count and durations from two kinds of stream. The refusal path names a kind of
 * damage, has Hostile build the bytes for it, and looks for a fragment of the reason in the
 * exception message. A last sweep cuts and alters the real film to show that a read ends either in
 * a header or in InvalidDataException.
 */
using Tarnwick.Engine.Rendering;
using Xunit;
using static Tarnwick.Engine.Tests.Rendering.WebPBytes;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class WebPReaderTests
{
    /// <summary>
    /// Read once and shared by the tests here, so no test may write into it. The fixture has to lie
    /// beside the test assembly in the output folder, or the type fails to initialise.
    /// </summary>
    private static readonly byte[] s_Three = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", "three.webp"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_film_gives_its_canvas_loop_count_and_frame_durations_from_seekable_and_forward_only_streams(bool seekable)
    {
        // 32×16, three frames of 100, 200 and 300 ms; the last two are small frames over the first.
        using Stream stream = seekable ? new MemoryStream(s_Three, false) : new ForwardOnlyStream(s_Three);
        var header = WebPReader.Read(stream);
        Assert.Equal((32, 16, 1), (header.Width, header.Height, header.LoopCount));
        Assert.Equal([100, 200, 300], header.Durations);
    }

    [Theory]
    [InlineData("empty", "the file ends at byte 0")]
    [InlineData("not riff", "not a WebP file")]
    [InlineData("still", "a still WebP")]
    [InlineData("no animation flag", "no animation flag")]
    [InlineData("huge canvas", "larger than 16384×16384")]
    [InlineData("riff size past the bytes", "the file ends at byte")]
    [InlineData("chunk past riff", "claims 4000000000 bytes, past the end")]
    [InlineData("stray bytes", "stray bytes")]
    [InlineData("frame before anim", "before the ANIM chunk")]
    [InlineData("no anim", "no ANIM chunk")]
    [InlineData("no frames", "no frames")]
    [InlineData("short frame", "too few for a frame")]
    [InlineData("frame off the canvas", "does not fit the 32×16 canvas")]
    [InlineData("frame of metadata only", "holds no picture")]
    [InlineData("part past its frame", "runs past the frame")]
    [InlineData("no time", "all last 0 ms")]
    [InlineData("too many frames", "more than 65536 frames")]
    public void A_broken_or_hostile_file_is_refused_with_its_reason(string kind, string reason)
    {
        // Hostile runs inside the lambda, so a mistyped kind throws ArgumentException there and
        // fails the type check instead of passing as a refusal.
        var e = Assert.Throws<InvalidDataException>(() => WebPReader.Read(new ForwardOnlyStream(Hostile(kind))));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Every_cut_and_every_spoilt_byte_of_a_real_film_reads_or_is_refused_and_nothing_else()
    {
        // Takes each proper prefix, from 0 bytes to one byte short. The whole length is left out
        // because that one must read.
        for (var length = 0; length < s_Three.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => WebPReader.Read(new MemoryStream(s_Three, 0, length)));
        }

        // Image bytes may change freely; headers may turn into other valid values. No other exception may escape.
        var bytes = (byte[])s_Three.Clone();
        // Works on the clone with one byte changed at a time, four values for each position.
        for (var i = 0; i < bytes.Length; i++)
        {
            foreach (var value in new byte[] { 0x00, 0x01, 0x7F, 0xFF })
            {
                var kept = bytes[i];
                bytes[i] = value;
                try
                {
                    var header = WebPReader.Read(new MemoryStream(bytes, false));
                    // A failed assertion throws an xUnit exception, not InvalidDataException, so
                    // the catch below does not swallow it.
                    Assert.InRange(header.Durations.Length, 1, WebPReader.MaxFrames);
                }
                catch (InvalidDataException)
                {
                }

                // Without this the damage would pile up, and later positions would no longer be
                // tried in an otherwise intact film.
                bytes[i] = kept;
            }
        }
    }

    /// <summary>
    /// Some cases turn on numbers. The frame off the canvas starts at 30 and is 4 wide, so it ends
    /// at 34 on a canvas of 32. The oversized chunk claims 4,000,000,000 bytes, more than the
    /// 2,147,483,647 an int can hold. Too many frames means 65,537 of them, all of 0 ms, so the
    /// reason must be the count and not the missing time.
    /// </summary>
    private static byte[] Hostile(string kind) => kind switch
    {
        "empty" => [],
        "not riff" => Join("RIFX"u8.ToArray(), Film(32, 16, 100)[4..]),
        "still" => Riff(Chunk("VP8L", 0x2F, 0, 0, 0, 0)),
        "no animation flag" => Riff(Vp8x(32, 16, flags: 0x10), Anim(), Anmf(0, 0, 32, 16, 100, Image)),
        "huge canvas" => Riff(Vp8x(16385, 16, flags: 0x02)),
        "riff size past the bytes" => Riff(1000, Vp8x(32, 16), Anim(), Anmf(0, 0, 32, 16, 100, Image)),
        "chunk past riff" => Riff(Vp8x(32, 16), Anim(), ChunkOfSize("ANMF", 4_000_000_000, new byte[24])),
        "stray bytes" => Riff(Vp8x(32, 16), Anim(), Anmf(0, 0, 32, 16, 100, Image), [1, 2, 3]),
        "frame before anim" => Riff(Vp8x(32, 16), Anmf(0, 0, 32, 16, 100, Image), Anim()),
        "no anim" => Riff(Vp8x(32, 16)),
        "no frames" => Riff(Vp8x(32, 16), Anim(), Chunk("EXIF", 1, 2)),
        "short frame" => Riff(Vp8x(32, 16), Anim(), Chunk("ANMF", new byte[16])),
        "frame off the canvas" => Riff(Vp8x(32, 16), Anim(), Anmf(30, 0, 4, 16, 100, Image)),
        "frame of metadata only" => Riff(Vp8x(32, 16), Anim(), Anmf(0, 0, 32, 16, 100, Chunk("XMP ", 1, 2))),
        "part past its frame" => Riff(Vp8x(32, 16), Anim(), Anmf(0, 0, 32, 16, 100, ChunkOfSize("VP8L", 400, new byte[8]))),
        "no time" => Film(32, 16, 0, 0),
        "too many frames" => Film(2, 2, new int[WebPReader.MaxFrames + 1]),
        _ => throw new ArgumentException(kind),
    };
}
