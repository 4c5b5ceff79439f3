/*
 * Measures screenshots by decoding the image file on each call and sampling its pixels. Callers
 * count y upwards from the bottom while a bitmap counts rows from the top, so each read turns y
 * into height - 1 - y. Share and Difference return a fraction from 0 to 1, and 0 when nothing was
 * sampled. Share passes over points outside the image; for Difference and At the caller keeps to
 * the inside.
 */
using SkiaSharp;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Game.Tests.Interface;

/// <summary>Reads screenshots in the game's screen space (pixels, y up).</summary>
internal static class Pixels
{
    /// <summary>The share of a rectangle's pixels that are close to a colour.</summary>
    public static double Share(string path, Rect area, Color colour)
    {
        using var image = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image.");
        var e = colour.ToRgba32();
        // Red sits in the top byte, then green, then blue; the lowest byte is left out of the
        // comparison.
        int r = (int)(e >> 24), g = (int)((e >> 16) & 0xFF), b = (int)((e >> 8) & 0xFF);
        int near = 0, all = 0;
        // Stepping by 3 both ways reads about one pixel in nine: a 30 by 30 area gives 100
        // samples.
        for (var y = (int)area.Y; y < (int)area.YMax; y += 3)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x += 3)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height)
                {
                    continue;
                }

                var p = image.GetPixel(x, image.Height - 1 - y);
                all++;
                // The three channel gaps are added up: 20 + 10 + 9 = 39 is still near, 40 is not.
                if (Math.Abs(p.Red - r) + Math.Abs(p.Green - g) + Math.Abs(p.Blue - b) < 40)
                {
                    near++;
                }
            }
        }

        return all == 0 ? 0 : near / (double)all;
    }

    /// <summary>The share of a rectangle's pixels whose colours differ by more than a tolerance (summed over red, green, blue).</summary>
    public static double Difference(string a, string b, Rect area, int tolerance = 24)
    {
        using var first = SKBitmap.Decode(a) ?? throw new InvalidDataException($"{a} is not an image.");
        using var second = SKBitmap.Decode(b) ?? throw new InvalidDataException($"{b} is not an image.");
        int changed = 0, all = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y += 2)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x += 2)
            {
                var p = first.GetPixel(x, first.Height - 1 - y);
                var q = second.GetPixel(x, second.Height - 1 - y);
                all++;
                // The sum must exceed the tolerance: with 24, gaps of 8, 8 and 8 count as
                // unchanged and 25 in one channel as changed.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > tolerance)
                {
                    changed++;
                }
            }
        }

        return all == 0 ? 0 : changed / (double)all;
    }

    /// <summary>The colour at a screen point.</summary>
    public static Color At(string path, Vector2 at)
    {
        using var image = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image.");
        // Fractions are cut off, so x 10.9 reads column 10; in an image 720 high, y 0 reads row
        // 719.
        var p = image.GetPixel((int)at.X, image.Height - 1 - (int)at.Y);
        return new Color(p.Red / 255f, p.Green / 255f, p.Blue / 255f);
    }
}
