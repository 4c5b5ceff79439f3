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

    private void DrawEffect(in DrawCommand c)
    {
        var paint = Prepare(c);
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
                }

                m_Canvas.DrawImage(m_VignetteImage, 0, 0, s_Nearest, paint);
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
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(new SKRect(0, 0, width, height), paint);
        return surface.Snapshot();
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
        using var bitmap = new SKBitmap(GrainTile, GrainTile, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var random = new Random(7);
        for (var y = 0; y < GrainTile; y++)
        {
            for (var x = 0; x < GrainTile; x++)
            {
                var v = random.NextSingle() - 0.5f;
                var alpha = (byte)(MathF.Abs(v) * 2 * 255);
                bitmap.SetPixel(x, y, v > 0 ? new SKColor(0xFF, 0xF8, 0xE8, alpha) : s_Ink.WithAlpha(alpha));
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
        ClearTints();
    }
}
