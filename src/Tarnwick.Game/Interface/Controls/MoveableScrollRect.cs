using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>Scrolls a view so that one of its items comes to the middle, at once or smoothly in real time.</summary>
public sealed class MoveableScrollRect : Component
{
    public required ScrollView ScrollRect { get; init; }

    private UiRect Mask => ScrollRect.Viewport ?? ScrollRect.Object.GetComponent<UiRect>()!;

    public void CenterOnItem(Component component)
    {
        if (component.GetComponent<UiRect>() is { } rect)
        {
            CenterOnItem(rect);
        }
    }

    public void CenterOnItem(UiRect rectangle) => ScrollRect.NormalizedPosition = GetNormalizedPosition(rectangle);

    /// <summary>Moves to the item over <paramref name="duration"/> real seconds; the routine runs on this component.</summary>
    public Routine CenterOnItemSmooth(UiRect rectangle, float duration) => StartRoutine(Smooth(rectangle, duration));

    /// <summary>
    /// The normalised position that centres an item: the item's top-left corner measured from the content's
    /// top-left corner, a quarter of the item's size in, against the content less half the view.
    /// </summary>
    public Vector2 GetNormalizedPosition(UiRect rectangle)
    {
        var mask = Mask.Rect;
        var content = ScrollRect.Content;
        var target = rectangle.CanvasBounds;
        var box = content.CanvasBounds;
        float mw = mask.Width, mh = mask.Height, cw = box.Width, ch = box.Height;
        var px = target.X - box.X;
        var py = target.YMax - box.YMax;
        var x0 = Clamp01((px + (target.Width * 0.25f)) / (cw - (mw * 0.5f)));
        var x = x0 - (cw > 0 ? mw * 0.5f / cw : 0) * (1 - x0);
        var y0 = 1 - Clamp01((py + (target.Height * 0.25f)) / -(ch - (mh * 0.5f)));
        var y = y0 + ((ch > 0 ? mh * 0.5f / ch : 0) * y0);
        return new Vector2(Clamp01(x), Clamp01(y));
    }

    private IEnumerator Smooth(UiRect rectangle, float duration)
    {
        var start = ScrollRect.NormalizedPosition;
        var end = GetNormalizedPosition(rectangle);
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                yield break;
            }

            elapsed += World.Time.UnscaledDeltaTime;
            ScrollRect.NormalizedPosition = start + ((end - start) * Clamp01(duration > 0 ? elapsed / duration : 1));
            yield return null;
        }
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
}
