using SkiaSharp;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    /// <summary>Pictures larger than this on screen are always drawn as vector.</summary>
    private const int MaxRasterSize = 2048;

    private static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Dictionary<uint, SKColorFilter> m_Tints = new();
    private long m_Frame;
    private bool m_RasterCache = true;

    /// <summary>
    /// Whether whole pictures are drawn from images rasterised at (just above) their on-screen scale rather than as
    /// vector every frame. Images are made on the thread pool; until one is ready the picture is drawn as vector,
    /// so art stays sharp at any zoom and on any pixel density.
    /// </summary>
    public bool RasterCache
    {
        get => m_RasterCache;
        set
        {
            // Pictures come out a little differently from their images, so the kept frame no longer holds.
            if (value != m_RasterCache)
            {
                m_Difference.Forget();
            }

            m_RasterCache = value;
        }
    }

    private void DrawPicture(in DrawCommand c)
    {
        if (c.Picture is not { } picture || c.Color.A <= 0 || c.Dest.Width == 0 || c.Dest.Height == 0)
        {
            return;
        }

        var entry = Pictures.Find(picture, false);
        if (entry?.Picture is not { } drawing)
        {
            if (entry?.Failure is null)
            {
                SkippedPictures++;
            }

            return;
        }

        var paint = PaintFor(c);
        var tinted = PrepareTint(paint, c.Color, c.Blend);
        var local = SkiaConvert.ToSkia(c.Transform);
        switch (c.Mode)
        {
            case ImageMode.Sliced when picture.Slice != Vector4.Zero:
                DrawSliced(drawing, picture, c.Dest, local, tinted);
                break;
            case ImageMode.FilledHorizontal or ImageMode.FilledVertical or ImageMode.FilledRadial when c.Fill < 1:
                if (c.Fill > 0)
                {
                    m_Canvas.Save();
                    ClipFill(c);
                    DrawWhole(entry, drawing, c.Dest, local, tinted);
                    m_Canvas.Restore();
                }

                break;
            default:
                DrawWhole(entry, drawing, c.Dest, local, tinted);
                break;
        }
    }

    /// <summary>The paint a picture is drawn through, or null when it needs none (drawing through one costs a layer).</summary>
    private SKPaint? PrepareTint(SKPaint paint, Color tint, BlendMode blend)
    {
        var opaqueWhite = tint.R >= 1 && tint.G >= 1 && tint.B >= 1 && tint.A >= 1;
        if (opaqueWhite && blend == BlendMode.Normal)
        {
            return null;
        }

        paint.Color = new SKColor(255, 255, 255, SkiaConvert.ToSkia(tint).Alpha);
        if (!(tint.R >= 1 && tint.G >= 1 && tint.B >= 1))
        {
            var key = SkiaConvert.ToSkia(tint with { A = 1 });
            if (!m_Tints.TryGetValue((uint)key, out var filter))
            {
                // Tints are few (a handful of named colours), but a fade through colours must not grow this forever.
                if (m_Tints.Count > 256)
                {
                    ClearTints();
                }

                m_Tints[(uint)key] = filter = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
            }

            paint.ColorFilter = filter;
        }

        return paint;
    }

    private void DrawWhole(PictureEntry entry, SKPicture drawing, Rect dest, SKMatrix local, SKPaint? paint)
    {
        var matrix = Placed(drawing, dest, local);
        m_Canvas.SetMatrix(SKMatrix.Identity);
        var scale = RasterScale(drawing, matrix);
        var cull = drawing.CullRect;
        if (scale > 0 && entry.Level(scale, m_Frame) is { Image: not null } level)
        {
            if (m_Canvas.Context is GRContext gpu)
            {
                level.Upload(gpu);
            }

            var image = level.Image!;
            m_Canvas.SetMatrix(in matrix);
            m_Canvas.DrawImage(image, cull, s_Sampling, paint);
            return;
        }

        // Drawn as vector until its image at this scale is ready: slower, never blurred.
        m_Unsettled |= scale > 0;
        m_Canvas.DrawPicture(drawing, in matrix, paint);
    }

    /// <summary>From the picture's recorded space to the device, drawn whole into <paramref name="dest"/>.</summary>
    private SKMatrix Placed(SKPicture drawing, Rect dest, SKMatrix local) =>
        SKMatrix.Concat(m_Flip, SKMatrix.Concat(local, SkiaConvert.PictureToLocal(drawing.CullRect, dest)));

    /// <summary>The scale a picture placed so is drawn from an image at; 0 when it is drawn as vector.</summary>
    private float RasterScale(SKPicture drawing, in SKMatrix placed)
    {
        var cull = drawing.CullRect;
        var scale = RasterCache ? ScreenScale(placed, cull) : 0;
        return scale > 0 && MathF.Max(cull.Width, cull.Height) * scale <= MaxRasterSize ? scale : 0;
    }

    /// <summary>The most device pixels one recorded unit covers, along the edges of the picture as placed.</summary>
    private static float ScreenScale(in SKMatrix matrix, SKRect cull)
    {
        var a = matrix.MapPoint(cull.Left, cull.Top);
        var b = matrix.MapPoint(cull.Right, cull.Top);
        var c = matrix.MapPoint(cull.Right, cull.Bottom);
        var d = matrix.MapPoint(cull.Left, cull.Bottom);
        var across = MathF.Max(SKPoint.Distance(a, b), SKPoint.Distance(d, c)) / cull.Width;
        var down = MathF.Max(SKPoint.Distance(a, d), SKPoint.Distance(b, c)) / cull.Height;
        var scale = MathF.Max(across, down);
        return float.IsFinite(scale) ? scale : 0;
    }

    /// <summary>Nine pieces: the corners kept, the edges stretched one way and the middle both ways.</summary>
    private void DrawSliced(SKPicture drawing, Picture picture, Rect dest, SKMatrix local, SKPaint? paint)
    {
        var b = picture.Bounds;
        var inset = picture.Slice;
        Span<float> sx = [b.X, b.X + inset.X, b.XMax - inset.Z, b.XMax];
        Span<float> sy = [b.Y, b.Y + inset.Y, b.YMax - inset.W, b.YMax];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Edges(dest.X, dest.Width, inset.X, inset.Z, dx);
        Edges(dest.Y, dest.Height, inset.Y, inset.W, dy);
        var whole = SkiaConvert.PictureToLocal(drawing.CullRect, b);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var sw = sx[i + 1] - sx[i];
                var sh = sy[j + 1] - sy[j];
                var dw = dx[i + 1] - dx[i];
                var dh = dy[j + 1] - dy[j];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0)
                {
                    continue;
                }

                var cell = new SKMatrix(dw / sw, 0, dx[i] - (sx[i] * dw / sw), 0, dh / sh, dy[j] - (sy[j] * dh / sh), 0, 0, 1);
                var placed = SKMatrix.Concat(m_Flip, SKMatrix.Concat(local, cell));
                m_Canvas.Save();

                // Pieces meet on whole pixels with no antialiasing, so no seam shows between them.
                m_Canvas.SetMatrix(SKMatrix.Concat(m_Flip, local));
                m_Canvas.ClipRect(new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]), SKClipOperation.Intersect, false);
                m_Canvas.SetMatrix(SKMatrix.Identity);
                var matrix = SKMatrix.Concat(placed, whole);
                m_Canvas.DrawPicture(drawing, in matrix, paint);
                m_Canvas.Restore();
            }
        }
    }

    /// <summary>The four edges of a sliced run; insets that do not fit are shrunk in proportion.</summary>
    private static void Edges(float start, float length, float low, float high, Span<float> into)
    {
        var fit = low + high > length && low + high > 0 ? length / (low + high) : 1;
        into[0] = start;
        into[1] = start + (low * fit);
        into[2] = start + length - (high * fit);
        into[3] = start + length;
    }

    private void ClipFill(in DrawCommand c)
    {
        m_Canvas.SetMatrix(SKMatrix.Concat(m_Flip, SkiaConvert.ToSkia(c.Transform)));
        var d = c.Dest;
        switch (c.Mode)
        {
            case ImageMode.FilledHorizontal:
                m_Canvas.ClipRect(new SKRect(d.X, d.Y, d.X + (d.Width * c.Fill), d.YMax), SKClipOperation.Intersect, true);
                break;
            case ImageMode.FilledVertical:
                m_Canvas.ClipRect(new SKRect(d.X, d.Y, d.XMax, d.Y + (d.Height * c.Fill)), SKClipOperation.Intersect, true);
                break;
            default:
                // A sweep from the top, clockwise as seen on screen; in this y-up space that is towards lower angles.
                var center = d.Center;
                var r = MathF.Sqrt((d.Width * d.Width) + (d.Height * d.Height));
#pragma warning disable CS0618 // the shared path is refilled, as in BuildPath
                m_Path.Rewind();
                m_Path.FillType = SKPathFillType.Winding;
                m_Path.MoveTo(center.X, center.Y);
                m_Path.ArcTo(new SKRect(center.X - r, center.Y - r, center.X + r, center.Y + r), 90, -360 * c.Fill, false);
                m_Path.Close();
#pragma warning restore CS0618
                m_Canvas.ClipPath(m_Path, SKClipOperation.Intersect, true);
                break;
        }
    }

    private void ClearTints()
    {
        foreach (var filter in m_Tints.Values)
        {
            filter.Dispose();
        }

        m_Tints.Clear();
    }
}
