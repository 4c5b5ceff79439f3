using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Tests.Window;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

[Collection(AloneOnTheDisplay.Name)]
public sealed class FilmWindowTests
{
    [WindowFact]
    public void A_film_played_on_the_window_shows_each_frame_as_the_CPU_draws_it()
    {
        // On GL a frame's pixels are read when the frame is sent, after the next one has begun decoding: a decode
        // into pixels still to be read would show here as a frame unlike the CPU's.
        var log = new Log();
        using var sdl = SdlRuntime.Start(log);
        using var window = SdlWindow.Open(1280, 720, fullScreen: false, vsync: false, log);
        var content = FolderContent.Repository();
        var film = new Film { Name = "logo", File = "films/logo.webp" };
        using (var stream = content.OpenRead(film.File))
        {
            film.Read(stream);
        }

        using var gpu = new SkiaRenderer(content, log);
        using var cpu = new SkiaRenderer(content, log);
        var list = new DrawList { ScreenSize = new Vector2(film.Width, film.Height) };
        var worst = (Frame: -1, Difference: 0);
        for (var tick = 0; tick < 2 * film.FrameCount; tick++)
        {
            // Two screen frames to each film frame, as a 60 Hz screen shows a 30 fps film.
            list.Clear();
            ref var c = ref list.Add(DrawKind.Film, Matrix3.Identity);
            c.Film = film;
            c.FilmFrame = tick / 2;
            c.Dest = new Rect(0, 0, film.Width, film.Height);
            gpu.Render(list, window.BeginFrame());
            window.EndFrame();
            if (tick % 2 == 0)
            {
                continue;
            }

            using var shown = window.Snapshot()!;
            using var drawn = SkiaScreenshot.Render(cpu, list);
            var difference = Largest(shown, drawn);
            if (difference > worst.Difference)
            {
                worst = (tick / 2, difference);
            }
        }

        Assert.True(worst.Difference <= 2, $"frame {worst.Frame} differs by up to {worst.Difference} in a channel");
    }

    private static int Largest(SKImage a, SKImage b)
    {
        using var left = SKBitmap.FromImage(a);
        using var right = SKBitmap.FromImage(b);
        var p = left.GetPixelSpan();
        var q = right.GetPixelSpan();
        var largest = 0;
        for (var i = 0; i < p.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(p[i] - q[i]));
        }

        return largest;
    }
}
