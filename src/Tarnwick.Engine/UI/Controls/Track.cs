namespace Tarnwick.Engine.UI;

/// <summary>What sliders and scrollbars share: the axis of their direction and the anchors of their moving parts.</summary>
internal static class Track
{
    public static int Axis(SliderDirection direction) => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>The rectangle a part slides in: the part's parent.</summary>
    public static UiRect? Of(UiRect? part) => part?.Object.Parent?.GetComponent<UiRect>();

    /// <summary>Where a screen point lies along a track's axis, as a fraction of its length from its low end.</summary>
    public static float Fraction(UiRect track, Vector2 screen, int axis, float offset)
    {
        var local = track.ScreenToLocal(screen).Get(axis) - offset;
        var rect = track.Rect;
        var length = axis == 0 ? rect.Width : rect.Height;
        var start = axis == 0 ? rect.X : rect.Y;
        return length > 0 ? UiMath.Clamp01((local - start) / length) : 0;
    }

    /// <summary>Anchors a part to a span of its track along one axis, leaving the other axis as authored.</summary>
    public static void Anchor(UiRect part, int axis, float min, float max)
    {
        part.AnchorMin = part.AnchorMin.With(axis, min);
        part.AnchorMax = part.AnchorMax.With(axis, max);
    }
}
