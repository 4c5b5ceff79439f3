/*
 * Draws film frames through SkiaRenderer and checks them by pixel, by allocation and against
 * Skia's own codec. Film reads a file from a content source, Add lays one of its frames over the
 * whole screen of the shared draw list, and an image drawn from that list is sampled by Pixel. The
 * renderer made in the constructor reads the fixtures folder and lives until Dispose. The logo
 * test makes its own renderer over the repository's content but shares the list, so it sets the
 * screen size before it adds anything.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class FilmDecodeTests : IDisposable
{
    private static readonly SKColor Ink = new(0x1B, 0x22, 0x38);

    private readonly FolderContent m_Fixtures = new(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures"));
    private readonly SkiaRenderer m_Renderer;
    private readonly DrawList m_List = new() { ScreenSize = new Vector2(320, 160) };

    public FilmDecodeTests() => m_Renderer = new SkiaRenderer(m_Fixtures);

    public void Dispose() => m_Renderer.Dispose();

    [Fact]
    public void Each_frame_is_composed_over_the_frames_it_builds_on_in_any_order_asked()
    {
        // Frame 0 is Ink navy; frame 1 adds a red square at (2, 2), frame 2 a blue one at (20, 4), each only the
        // 8×8 it changes. Asked out of order, forwards, again and from the start, each must still be whole.
        var film = Film(m_Fixtures, "three.webp");
        // Starting at 2 asks for a frame whose predecessors were not shown yet; 2, 1, 0 steps
        // back, 2, 2 repeats, and 0, 2 skips one.
        foreach (var frame in new[] { 2, 1, 0, 1, 2, 2, 0, 2 })
        {
            using var image = Render(film, frame);
            var where = $"frame {frame}";
            // The frame's name sits in both tuples, so a failure says which frame was wrong.
            // Sample points are screen pixels, as the film is stretched to 320 by 160.
            Assert.Equal((where, Ink), (where, Pixel(image, 150, 140)));
            Assert.Equal((where, frame >= 1 ? SKColors.Red : Ink), (where, Pixel(image, 55, 55)));
            Assert.Equal((where, frame == 2 ? SKColors.Blue : Ink), (where, Pixel(image, 235, 75)));
        }
    }

    // The second order is drawn on an image of the platform's order and copied over.
    [Theory]
    [InlineData(SKColorType.Bgra8888)]
    [InlineData(SKColorType.Rgba8888)]
    public void Drawing_the_frame_already_shown_allocates_nothing(SKColorType order)
    {
        var film = Film(m_Fixtures, "three.webp");
        using var surface = SKSurface.Create(new SKImageInfo(320, 160, order, SKAlphaType.Premul));
        Add(film, 1);
        // These frames do the decoding and any other first-time allocation before the count
        // begins.
        for (var i = 0; i < 20; i++)
        {
            m_Renderer.Render(m_List, surface.Canvas);
        }

        // The counter covers this thread alone, so allocations on other threads are not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            m_Renderer.Render(m_List, surface.Canvas);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_engine_reads_the_logo_film_as_Skia_decodes_it_and_its_frames_show_on_ink()
    {
        var content = FolderContent.Repository();
        var film = Film(content, "films/logo.webp");
        using (var codec = SKCodec.Create(Path.Combine(content.Root, "films", "logo.webp")))
        {
            Assert.Equal((codec.Info.Width, codec.Info.Height, codec.FrameCount), (film.Width, film.Height, film.FrameCount));
            var frames = codec.FrameInfo;
            for (var i = 0; i < frames.Length; i++)
            {
                // Skia gives whole milliseconds and the film gives seconds: 33 would have to read
                // as 0.033, to nine decimals.
                Assert.Equal(frames[i].Duration / 1000.0, film.FrameDuration(i), 9);
            }
        }

        using var renderer = new SkiaRenderer(content);
        m_List.ScreenSize = new Vector2(film.Width, film.Height);
        foreach (var frame in new[] { 0, 15, 30, 60, 75, film.FrameCount - 1 })
        {
            m_List.Clear();
            Add(film, frame);
            using var image = SkiaScreenshot.Render(renderer, m_List);
            Shots.Save(image, $"film-logo-{frame:000}");

            // Lossy frames keep the ground within a step or two of Ink navy.
            var corner = Pixel(image, 4, 4);
            Assert.True(Math.Abs(corner.Red - Ink.Red) + Math.Abs(corner.Green - Ink.Green) + Math.Abs(corner.Blue - Ink.Blue) <= 6, $"frame {frame}: {corner}");
        }
    }

    private static Film Film(IContentSource content, string file)
    {
        var film = new Film { Name = Path.GetFileNameWithoutExtension(file), File = file };
        using var stream = content.OpenRead(file);
        film.Read(stream);
        return film;
    }

    private void Add(Film film, int frame)
    {
        // The ref points at the command in the list, so the assignments below fill it in place.
        ref var c = ref m_List.Add(DrawKind.Film, Matrix3.Identity);
        c.Film = film;
        c.FilmFrame = frame;
        // Reads the screen size as it stands now; a size set later would not stretch this command.
        c.Dest = new Rect(0, 0, m_List.ScreenSize.X, m_List.ScreenSize.Y);
    }

    private SKImage Render(Film film, int frame)
    {
        m_List.Clear();
        // White is none of the colours expected, so a place the film failed to cover cannot pass
        // for Ink.
        m_List.Background = new Color(1, 1, 1);
        Add(film, frame);
        return SkiaScreenshot.Render(m_Renderer, m_List);
    }

    private static SKColor Pixel(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }
}
