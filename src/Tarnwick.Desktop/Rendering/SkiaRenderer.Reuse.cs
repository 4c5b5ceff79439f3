using SkiaSharp;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    private readonly FrameDifference m_Difference = new();
    private readonly FrameSplit m_Split = new();
    private readonly SKPaint m_CopyPaint = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? m_Kept;
    private GRRecordingContext? m_KeptContext;
    private SKMatrix m_KeptBase;
    private Vector2 m_KeptScreen;
    private Color m_KeptBackground;
    private int m_KeptSplit = -1;
    private bool m_Unsettled;

    /// <summary>
    /// Whether frames are drawn onto a kept image of the last frame, redrawing only the region under the commands that
    /// changed, and then copied to the target. The picture is the same either way; a still street with a walker and
    /// the rain costs a fraction of a whole frame.
    /// </summary>
    public bool ReuseFrames { get; set; } = true;

    /// <summary>Whether the last frame was drawn over the kept one, only where its list changed.</summary>
    public bool ReusedLastFrame { get; private set; }

    /// <summary>How many commands of the last frame's list were drawn into the kept image; the rest were drawn afresh.</summary>
    public int KeptCommands { get; private set; }

    /// <summary>The kept frame's canvas, made again whenever the target's size or device changes.</summary>
    private SKCanvas? KeptCanvas(SKCanvas target, SKRectI bounds)
    {
        var width = bounds.Right;
        var height = bounds.Bottom;
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        var context = target.Context;
        if (m_Kept is null || m_Kept.Canvas.DeviceClipBounds.Right != width || m_Kept.Canvas.DeviceClipBounds.Bottom != height ||
            !ReferenceEquals(context, m_KeptContext))
        {
            m_Kept?.Dispose();
            // On the CPU the platform's channel order is several times faster to draw on; a GPU target keeps its own.
            var order = context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888;
            var info = new SKImageInfo(width, height, order, SKAlphaType.Premul);
            m_Kept = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
            m_KeptContext = context;
            m_Difference.Forget();
        }

        return m_Kept?.Canvas;
    }

    /// <summary>
    /// Brings the kept image up to date with the commands before the split, copies it to the target and draws the
    /// commands after the split over it.
    /// </summary>
    private void DrawReusing(DrawList list, SKCanvas kept, SKCanvas target, SKRectI bounds)
    {
        var device = new SKRectI(0, 0, bounds.Right, bounds.Bottom);
        var same = m_Difference.HasKept && !m_Unsettled && m_KeptBase == m_Base && m_KeptScreen == list.ScreenSize &&
            m_KeptBackground == list.Background;
        var compared = m_Difference.Compare(list, m_Flip, device, this);
        var split = m_Split.Choose(m_Difference, m_KeptSplit, device);
        var reuse = same && compared && m_KeptSplit >= 0;
        m_Unsettled = false;
        SKRegion? region = null;
        if (reuse)
        {
            // Commands that move across the split are drawn into, or taken out of, the kept image where they lie.
            m_Difference.Gather(Math.Max(split, m_KeptSplit));
            region = m_Difference.Region;
            var pixels = m_Difference.Pixels;
            for (var i = Math.Min(split, m_KeptSplit); i < Math.Max(split, m_KeptSplit) && i < pixels.Length; i++)
            {
                region.Op(pixels[i], SKRegionOperation.Union);
            }
        }

        ReusedLastFrame = reuse;
        KeptCommands = split;
        var commands = list.Commands;
        if (region is null || !region.IsEmpty)
        {
            Draw(list, kept, region, 0, split, true);
        }

        // A frame that left a picture out, or drew one as vector until its image is made, is not kept as it stands.
        m_Unsettled |= SkippedPictures > 0;
        m_Difference.Keep(list);
        m_KeptBase = m_Base;
        m_KeptScreen = list.ScreenSize;
        m_KeptBackground = list.Background;
        m_KeptSplit = split;

        target.Save();
        target.ResetMatrix();
        m_Kept!.Draw(target, 0, 0, m_CopyPaint);
        target.Restore();
        if (split < commands.Length)
        {
            // What is drawn afresh every frame leaves no mark on the kept image, so it cannot unsettle it.
            var unsettled = m_Unsettled;
            Draw(list, target, null, split, commands.Length, false);
            m_Unsettled = unsettled;
        }
    }

    private void DisposeKept()
    {
        m_Kept?.Dispose();
        m_Difference.Dispose();
        m_CopyPaint.Dispose();
    }
}
