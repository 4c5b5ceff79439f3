using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    private const int GrainTile = 128;

    private static readonly SKColor s_Ink = new(0x1B, 0x22, 0x38);
    private static readonly SKSamplingOptions s_Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);

    private readonly Dictionary<int, SKShader> m_ScanLines = new();
    private SKShader? m_Grain;
    private SKImage? m_GrainImage;
    private SKImage? m_VignetteImage;
    private SKRegion? m_VignetteRing;

    private void DrawEffect(in DrawCommand c)
    {
        var paint = PaintFor(c);
        m_Canvas.SetMatrix(m_Base);
        var strength = Math.Clamp(c.Params.X, 0, 1);
        if (strength <= 0)
        {
            return;
        }

        var screen = m_Screen;
        switch (c.Effect)
        {
            // The two screen-wide effects are drawn once into an image of the screen and then only copied over it:
            // a gradient or a repeated tile filled every frame costs several times as much as a copy.
            case EffectKind.Vignette:
                paint.Color = SKColors.White.WithAlpha((byte)(strength * 255));
                if (!Fits(m_VignetteImage, screen))
                {
                    m_VignetteImage?.Dispose();
                    using var vignette = Vignette(screen.Size);
                    m_VignetteImage = ScreenImage(screen, vignette);
                    m_VignetteRing?.Dispose();
                    m_VignetteRing = Ring(m_VignetteImage);
                }

                // The clear middle would only be blended with nothing; only the ring around it is drawn.
                var ring = m_Base.IsIdentity && m_VignetteRing is not null;
                if (ring)
                {
                    m_Canvas.Save();
                    m_Canvas.ClipRegion(m_VignetteRing!);
                }

                m_Canvas.DrawImage(m_VignetteImage, 0, 0, s_Nearest, paint);
                if (ring)
                {
                    m_Canvas.Restore();
                }

                return;
            case EffectKind.Grain:
                paint.Color = SKColors.White.WithAlpha((byte)(strength * 255));
                if (!Fits(m_GrainImage, screen))
                {
                    m_GrainImage?.Dispose();
                    m_GrainImage = ScreenImage(screen, m_Grain ??= MakeGrain());
                }

                m_Canvas.DrawImage(m_GrainImage, 0, 0, s_Nearest, paint);
                return;
            case EffectKind.ScanLines:
                paint.Shader = ScanLines(Math.Max(2, (int)MathF.Round(c.Params.Y)));
                paint.Color = SKColors.White.WithAlpha((byte)(strength * 255));
                break;
            default:
                return;
        }

        m_Canvas.DrawRect(screen, paint);
        paint.Shader = null;
    }

    private static bool Fits(SKImage? image, SKRect screen) =>
        image is not null && image.Width == Math.Max(1, (int)MathF.Ceiling(screen.Width)) &&
        image.Height == Math.Max(1, (int)MathF.Ceiling(screen.Height));

    /// <summary>A screen-wide effect's shader drawn once into an image of the screen's size.</summary>
    private static SKImage ScreenImage(SKRect screen, SKShader shader)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(screen.Width));
        var height = Math.Max(1, (int)MathF.Ceiling(screen.Height));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(new SKRect(0, 0, width, height), paint);
        return surface.Snapshot();
    }

    /// <summary>The pixels of an image that are not wholly clear, in bands of rows, or null when it cannot be read.</summary>
    private static SKRegion? Ring(SKImage image)
    {
        const int Band = 8;
        using var pixels = image.PeekPixels();
        // Alpha is the fourth byte in either order of the colour channels.
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return null;
        }

        var span = pixels.GetPixelSpan();
        var stride = pixels.RowBytes;
        var width = image.Width;
        var region = new SKRegion(new SKRectI(0, 0, width, image.Height));
        for (var y0 = 0; y0 < image.Height; y0 += Band)
        {
            var y1 = Math.Min(image.Height, y0 + Band);
            var (left, right) = (0, width);
            for (var y = y0; y < y1 && left < right; y++)
            {
                // The clear run through the middle of the row, narrowed to what all rows of the band share.
                var middle = width / 2;
                var row = span.Slice(y * stride, width * 4);
                if (row[(middle * 4) + 3] != 0)
                {
                    (left, right) = (0, 0);
                    break;
                }

                var a = middle;
                while (a > 0 && row[((a - 1) * 4) + 3] == 0)
                {
                    a--;
                }

                var b = middle + 1;
                while (b < width && row[(b * 4) + 3] == 0)
                {
                    b++;
                }

                (left, right) = (Math.Max(left, a), Math.Min(right, b));
            }

            if (left < right)
            {
                region.Op(new SKRectI(left, y0, right, y1), SKRegionOperation.Difference);
            }
        }

        return region;
    }

    /// <summary>Clear in the middle, Ink towards the corners.</summary>
    private static SKShader Vignette(SKSize size)
    {
        var radius = MathF.Sqrt((size.Width * size.Width) + (size.Height * size.Height)) / 2;
        return SKShader.CreateRadialGradient(
            new SKPoint(size.Width / 2, size.Height / 2),
            radius,
            [s_Ink.WithAlpha(0), s_Ink.WithAlpha(0), s_Ink],
            [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
    }

    /// <summary>A tile of light and dark specks, repeated over the screen; the same every run.</summary>
    private static SKShader MakeGrain()
    {
        // Written straight into the pixels: SetPixel draws through a canvas of its own for each one, which for the
        // whole tile took most of a second. An SKColor's value is a pixel in the BGRA order.
        using var bitmap = new SKBitmap(GrainTile, GrainTile, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / sizeof(uint);
        var random = new Random(7);
        for (var y = 0; y < GrainTile; y++)
        {
            for (var x = 0; x < GrainTile; x++)
            {
                var v = random.NextSingle() - 0.5f;
                var alpha = (byte)(MathF.Abs(v) * 2 * 255);
                pixels[(y * stride) + x] = (uint)(v > 0 ? new SKColor(0xFF, 0xF8, 0xE8, alpha) : s_Ink.WithAlpha(alpha));
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
    }

    /// <summary>One line of Ink every <paramref name="spacing"/> pixels.</summary>
    private SKShader ScanLines(int spacing)
    {
        if (!m_ScanLines.TryGetValue(spacing, out var shader))
        {
            using var bitmap = new SKBitmap(1, spacing, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            for (var y = 0; y < spacing; y++)
            {
                bitmap.SetPixel(0, y, y == 0 ? s_Ink : SKColors.Transparent);
            }

            using var image = SKImage.FromBitmap(bitmap);
            m_ScanLines[spacing] = shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        }

        return shader;
    }

    private void DisposeEffects()
    {
        foreach (var shader in m_ScanLines.Values)
        {
            shader.Dispose();
        }

        m_ScanLines.Clear();
        m_Grain?.Dispose();
        m_GrainImage?.Dispose();
        m_VignetteImage?.Dispose();
        m_VignetteRing?.Dispose();
        ClearTints();
    }
}
