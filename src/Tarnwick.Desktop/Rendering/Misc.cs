using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Raster helpers. They live beside the renderer because the engine and the game draw only vector pictures; pixel
/// images exist on this side alone.
/// </summary>
public static class Misc
{
    /// <summary>
    /// A copy of <paramref name="texture"/> at the given size, in the same colour and alpha type, each pixel sampled
    /// bilinearly from the source at (x / width, y / height). A negative width follows the height and keeps the
    /// proportions, and the other way round; with both negative the texture itself is returned.
    /// </summary>
    public static SKBitmap ScaleToSize(SKBitmap texture, int width, int height)
    {
        if (width < 0 && height < 0)
        {
            return texture;
        }

        if (width < 0)
        {
            return Scale(texture, (float)height / texture.Height);
        }

        if (height < 0)
        {
            return Scale(texture, (float)width / texture.Width);
        }

        var result = new SKBitmap(new SKImageInfo(width, height, texture.ColorType, texture.AlphaType));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result.SetPixel(x, y, Bilinear(texture, (float)x / width, (float)y / height));
            }
        }

        return result;
    }

    /// <summary><see cref="ScaleToSize"/> to the texture's size times <paramref name="ratio"/>, each side truncated.</summary>
    public static SKBitmap Scale(SKBitmap texture, float ratio) =>
        ScaleToSize(texture, (int)(texture.Width * ratio), (int)(texture.Height * ratio));

    // u and v run from 0 to 1 over the whole image; pixel centres sit half a pixel in, and the edges are held.
    private static SKColor Bilinear(SKBitmap source, float u, float v)
    {
        var fx = Math.Clamp((u * source.Width) - 0.5f, 0, source.Width - 1);
        var fy = Math.Clamp((v * source.Height) - 0.5f, 0, source.Height - 1);
        var x0 = (int)fx;
        var y0 = (int)fy;
        var x1 = Math.Min(x0 + 1, source.Width - 1);
        var y1 = Math.Min(y0 + 1, source.Height - 1);
        var tx = fx - x0;
        var ty = fy - y0;
        var top = Mix(source.GetPixel(x0, y0), source.GetPixel(x1, y0), tx);
        var bottom = Mix(source.GetPixel(x0, y1), source.GetPixel(x1, y1), tx);
        return Mix(top, bottom, ty);
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0, 255);
}
