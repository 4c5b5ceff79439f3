using System.Diagnostics;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Testing;

namespace Tarnwick.Benchmarks;

/// <summary>
/// How long the software renderer takes to draw a frame of the game scene: the whole block with its street at
/// 1280×720, by day, at the default picture quality, on a CPU surface. Every picture is parsed and rasterised first,
/// so what is measured is a steady frame; the median of many frames is given, which a stray slow one cannot move.
/// </summary>
internal static class BlockDrawing
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Measured = 120;

    public static double MedianMilliseconds()
    {
        using var game = new GameHarness("block");
        game.Display.Size = new System.Numerics.Vector2(Width, Height);
        using var renderer = new SkiaRenderer(game.Content);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;

        // Parsing and rasterising run on the thread pool; frames drawn meanwhile leave pictures out.
        for (var i = 0; i < 600; i++)
        {
            game.Frames(1);
            renderer.Render(game.Render.List, canvas);
            if (renderer.SkippedPictures == 0 && renderer.Pictures.WaitForAll(TimeSpan.Zero) && i > 30)
            {
                break;
            }

            renderer.Pictures.WaitForAll(TimeSpan.FromSeconds(10));
        }

        var times = new double[Measured];
        for (var i = 0; i < Measured; i++)
        {
            game.Frames(1);
            var start = Stopwatch.GetTimestamp();
            renderer.Render(game.Render.List, canvas);
            canvas.Flush();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Measured / 2];
    }
}
