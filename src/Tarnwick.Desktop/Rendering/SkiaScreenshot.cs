using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Draws a draw list through the real renderer onto a CPU image, for screenshots of headless games.</summary>
public static class SkiaScreenshot
{
    /// <summary>
    /// Renders the list at its screen size (times <paramref name="density"/>, for a high-density shot), first parsing
    /// every picture it uses, so nothing is left out as it would be in a live frame.
    /// </summary>
    public static SKImage Render(SkiaRenderer renderer, DrawList list, float density = 1)
    {
        var size = list.ScreenSize;
        var width = Math.Max(1, (int)MathF.Round(size.X * density));
        var height = Math.Max(1, (int)MathF.Round(size.Y * density));
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Picture is not null)
            {
                renderer.Pictures.LoadNow(c.Picture);
            }
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Scale(density);
        renderer.Render(list, canvas);
        canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Renders the list and writes it as a PNG file, making its folder if needed.</summary>
    public static void Save(SkiaRenderer renderer, DrawList list, string path, float density = 1)
    {
        using var image = Render(renderer, list, density);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
