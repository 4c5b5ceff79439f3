using SkiaSharp;

namespace Tarnwick.Testing;

/// <summary>Looks at screenshots the way a test can: how much changed between two, what colour a point is.</summary>
public static class Screenshots
{
    /// <summary>The folder that playthroughs leave their screenshots in, from TARNWICK_SHOTS; null when unset.</summary>
    public static string? Folder => Environment.GetEnvironmentVariable("TARNWICK_SHOTS") is { Length: > 0 } dir ? dir : null;

    /// <summary>The share of pixels (0 to 1) whose colour differs by more than a little between two images of one size.</summary>
    public static double Difference(string a, string b)
    {
        using var first = SKBitmap.Decode(a) ?? throw new InvalidDataException($"{a} is not an image.");
        using var second = SKBitmap.Decode(b) ?? throw new InvalidDataException($"{b} is not an image.");
        if (first.Width != second.Width || first.Height != second.Height)
        {
            return 1;
        }

        long changed = 0;
        for (var y = 0; y < first.Height; y += 2)
        {
            for (var x = 0; x < first.Width; x += 2)
            {
                var p = first.GetPixel(x, y);
                var q = second.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24)
                {
                    changed++;
                }
            }
        }

        return changed / (double)((first.Width + 1) / 2 * ((first.Height + 1) / 2));
    }

    /// <summary>How many distinct colours (in coarse steps) an image has: a blank or single-colour window has one or two.</summary>
    public static int ColourCount(string path)
    {
        using var image = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image.");
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var c = image.GetPixel(x, y);
                colours.Add((c.Red >> 4 << 8) | (c.Green >> 4 << 4) | (c.Blue >> 4));
            }
        }

        return colours.Count;
    }

    /// <summary>Copies a screenshot into <see cref="Folder"/> under a name, when screenshots are wanted.</summary>
    public static void Keep(string path, string name)
    {
        if (Folder is { } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(path, Path.Combine(folder, name + ".png"), overwrite: true);
        }
    }
}
