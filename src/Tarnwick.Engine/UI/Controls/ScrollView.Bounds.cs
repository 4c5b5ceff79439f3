/*
 * Measures the content against the viewport, with axis 0 horizontal and axis 1 vertical.
 * ContentBounds supplies the edges that the other methods work from: Offset turns them into a
 * correction for a proposed move, Normalized and VisibleShare into the values shown on scrollbars.
 * SetNormalized is the inverse of Normalized and the one method here that moves the content.
 */
namespace Tarnwick.Engine.UI;

public sealed partial class ScrollView
{
    /// <summary>
    /// The content's bounds in the viewport's space, where it is now (it may have moved since the last layout).
    /// Content smaller than the view counts as the view's size, grown about its pivot, so it rests where its pivot says.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var rect = Content.Rect;
        var moved = Content.AnchoredPosition - Content.LaidOutPosition;
        var min = rect.Min + moved;
        var max = rect.Max + moved;
        var view = View.Rect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = view.Get(axis) - (max.Get(axis) - min.Get(axis));
            if (excess > 0)
            {
                // Content 100 high in a view of 300 has an excess of 200; with pivot 1 all of it
                // goes below, so the content rests at the top.
                var pivot = Content.Pivot.Get(axis);
                min = min.With(axis, min.Get(axis) - (excess * pivot));
                max = max.With(axis, max.Get(axis) + (excess * (1 - pivot)));
            }
        }

        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = View.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                continue;
            }

            var viewMin = view.Min.Get(axis);
            var viewMax = view.Max.Get(axis);
            // ContentBounds is never smaller than the view, so at most one end can show a gap.
            // Content from 20 to 620 in a view from 0 to 300 gives -20.
            if (min.Get(axis) > viewMin)
            {
                offset = offset.With(axis, viewMin - min.Get(axis));
            }
            else if (max.Get(axis) < viewMax)
            {
                offset = offset.With(axis, viewMax - max.Get(axis));
            }
        }

        return offset;
    }

    private float Normalized(int axis)
    {
        var (min, max) = ContentBounds();
        var view = View.Rect;
        var hidden = max.Get(axis) - min.Get(axis) - view.Size.Get(axis);
        // Nothing is hidden, so dividing would fail; the answer is one end or the other.
        if (hidden <= 0)
        {
            return view.Min.Get(axis) > min.Get(axis) ? 1 : 0;
        }

        // Content from -150 to 450 in a view from 0 to 300 hides 300, which gives 150 / 300 = 0.5.
        return (view.Min.Get(axis) - min.Get(axis)) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        var (min, max) = ContentBounds();
        var view = View.Rect;
        var hidden = max.Get(axis) - min.Get(axis) - view.Size.Get(axis);
        var wanted = view.Min.Get(axis) - (UiMath.Clamp01(value) * hidden);
        var position = Content.AnchoredPosition;
        // The anchored position and the lower edge move together, so the edge's distance to its
        // wanted place is added to the position.
        position = position.With(axis, position.Get(axis) + wanted - min.Get(axis));
        // Otherwise a glide under way would carry the content off the position just set.
        Velocity = Velocity.With(axis, 0);
        if (Scrolls(axis))
        {
            Content.AnchoredPosition = position;
        }
    }

    private float VisibleShare(int axis)
    {
        var (min, max) = ContentBounds();
        var size = max.Get(axis) - min.Get(axis);
        return size > 0 ? UiMath.Clamp01(View.Rect.Size.Get(axis) / size) : 1;
    }
}
