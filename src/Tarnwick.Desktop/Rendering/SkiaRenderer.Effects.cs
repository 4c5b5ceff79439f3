using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    private const int GrainTile = 128;

    private static readonly SKColor s_Ink = new(0x1B, 0x22, 0x38);

    private readonly Dictionary<int, SKShader> m_ScanLines = new();
    private SKShader? m_Grain;
    private SKShader? m_Vignette;
    private SKSize m_VignetteSize;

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
            case EffectKind.Vignette:
                paint.Shader = Vignette(screen.Size);
                paint.Color = SKColors.White.WithAlpha((byte)(strength * 255));
                break;
            case EffectKind.Grain:
                paint.Shader = m_Grain ??= MakeGrain();
                paint.Color = SKColors.White.WithAlpha((byte)(strength * 255));
                break;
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

    /// <summary>Clear in the middle, Ink towards the corners.</summary>
    private SKShader Vignette(SKSize size)
    {
        if (m_Vignette is null || m_VignetteSize != size)
        {
            m_Vignette?.Dispose();
            m_VignetteSize = size;
            var radius = MathF.Sqrt((size.Width * size.Width) + (size.Height * size.Height)) / 2;
            m_Vignette = SKShader.CreateRadialGradient(
                new SKPoint(size.Width / 2, size.Height / 2),
                radius,
                [s_Ink.WithAlpha(0), s_Ink.WithAlpha(0), s_Ink],
                [0, 0.55f, 1],
                SKShaderTileMode.Clamp);
        }

        return m_Vignette;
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
        m_Vignette?.Dispose();
        ClearTints();
    }
}
