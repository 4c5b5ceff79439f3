using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    private SKSurface? m_Native;
    private SKCanvas? m_Checked;
    private SKPixmap? m_Reordered;
    private SKImageInfo m_ReorderedInfo;

    /// <summary>
    /// Whether the canvas is a CPU target whose channels lie in another order than the platform's, drawn whole. Skia
    /// blends, filters and copies in the platform's order several times faster than in any other, so such a target is
    /// drawn on an image of the platform's order and its pixels copied over.
    /// </summary>
    private bool IsReordered(SKCanvas canvas)
    {
        // What the target's surface says is asked once per canvas: asking allocates.
        if (!ReferenceEquals(canvas, m_Checked))
        {
            m_Checked = canvas;
            m_Reordered?.Dispose();
            m_Reordered = canvas.Context is null ? canvas.Surface?.PeekPixels() : null;
            m_ReorderedInfo = m_Reordered?.Info ?? default;
            var info = m_ReorderedInfo;
            if (m_Reordered is not null && (info.ColorType == SKImageInfo.PlatformColorType || info.BytesPerPixel != 4 ||
                info.AlphaType != SKAlphaType.Premul || info.ColorSpace is not null))
            {
                m_Reordered.Dispose();
                m_Reordered = null;
            }
        }

        return m_Reordered is not null && canvas.IsClipRect &&
            canvas.DeviceClipBounds == new SKRectI(0, 0, m_ReorderedInfo.Width, m_ReorderedInfo.Height);
    }

    /// <summary>The canvas of an image of the platform's order at the target's size, with the target's matrix.</summary>
    private SKCanvas NativeCanvas(in SKMatrix matrix)
    {
        var info = m_ReorderedInfo;
        if (m_Native is null || m_Native.Canvas.DeviceClipBounds != new SKRectI(0, 0, info.Width, info.Height))
        {
            m_Native?.Dispose();
            m_Native = SKSurface.Create(new SKImageInfo(info.Width, info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }

        var canvas = m_Native.Canvas;
        canvas.RestoreToCount(1);
        canvas.SetMatrix(in matrix);
        return canvas;
    }

    /// <summary>Copies the image drawn in the platform's order into the target's pixels, swapping the channels.</summary>
    private void CopyNative()
    {
        m_Native!.Canvas.Flush();
        m_Native.ReadPixels(m_ReorderedInfo, m_Reordered!.GetPixels(), m_Reordered.RowBytes, 0, 0);
    }

    private void DisposeNative()
    {
        m_Native?.Dispose();
        m_Reordered?.Dispose();
    }
}
