using SkiaSharp;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    // Outline sizes are kept to half pixels so that a zooming or gliding outline reuses a handful of filters.
    private const float OutlineStep = 2;

    private readonly Dictionary<(uint Color, int Spread, int Blur), SKImageFilter> m_Outlines = new();
    private readonly SKPaint m_OutlinePaint = new();

    /// <summary>
    /// Draws the picture into a layer whose filter grows its shape, blurs it and fills it with the outline's colour:
    /// only the alpha of the picture counts.
    /// </summary>
    private void DrawPictureOutline(in DrawCommand c)
    {
        if (c.Picture is null || c.Color.A <= 0 || c.Dest.Width == 0 || c.Dest.Height == 0 || c.Radius + c.Params.X <= 0)
        {
            return;
        }

        var matrix = SKMatrix.Concat(m_Flip, SkiaConvert.ToSkia(c.Transform));
        var scale = MathF.Sqrt(MathF.Abs((matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY)));
        var spread = (int)MathF.Round(Math.Max(c.Radius, 0) * scale * OutlineStep);
        var blur = (int)MathF.Round(Math.Max(c.Params.X, 0) * scale * OutlineStep);
        if (spread + blur <= 0 || OutlineFilter(SkiaConvert.ToSkia(c.Color), spread, blur) is not { } filter)
        {
            return;
        }

        // The layer covers the picture and the reach of its outline; an unbounded one would be the whole screen.
        var reach = ((spread / OutlineStep) + (3 * blur / OutlineStep)) + 1;
        var bounds = matrix.MapRect(SkiaConvert.ToSkia(c.Dest));
        bounds.Inflate(reach, reach);
        m_Canvas.SetMatrix(SKMatrix.Identity);
        m_OutlinePaint.ImageFilter = filter;
        m_OutlinePaint.BlendMode = SkiaConvert.ToSkia(c.Blend);
        m_Canvas.SaveLayer(bounds, m_OutlinePaint);
        var shape = c;
        shape.Kind = DrawKind.Picture;
        shape.Color = Color.White;
        shape.Blend = BlendMode.Normal;
        DrawPicture(shape);
        m_Canvas.Restore();
    }

    private SKImageFilter? OutlineFilter(SKColor color, int spread, int blur)
    {
        var key = ((uint)color, spread, blur);
        if (m_Outlines.TryGetValue(key, out var filter))
        {
            return filter;
        }

        if (m_Outlines.Count > 64)
        {
            ClearOutlines();
        }

        // Filters are applied to the layer in device pixels, as the layer is taken under an identity matrix.
        var grown = spread > 0 ? SKImageFilter.CreateDilate(spread / OutlineStep, spread / OutlineStep) : null;
        var soft = blur > 0 ? SKImageFilter.CreateBlur(blur / OutlineStep, blur / OutlineStep, grown) : grown;
        using var fill = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        filter = SKImageFilter.CreateColorFilter(fill, soft);
        if (soft != grown)
        {
            grown?.Dispose();
        }

        soft?.Dispose();
        m_Outlines[key] = filter;
        return filter;
    }

    private void ClearOutlines()
    {
        foreach (var filter in m_Outlines.Values)
        {
            filter.Dispose();
        }

        m_Outlines.Clear();
    }

    private void DisposeOutlines()
    {
        ClearOutlines();
        m_OutlinePaint.Dispose();
    }
}
