/*
 * Moves the content by left-button drags and by the wheel. A drag records where pointer and
 * content began, and each OnDrag places the content from those two points, not from the previous
 * event. IsDragging links this to LateStep, which measures velocity while it is set and lets Glide
 * coast or spring back once it is cleared.
 */
using Tarnwick.Engine.Input;

namespace Tarnwick.Engine.UI;

public sealed partial class ScrollView : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 m_PointerStart;
    private Vector2 m_ContentStart;

    /// <summary>A touch stops the glide, so a list can be caught.</summary>
    public void OnInitializePotentialDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left)
        {
            Velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != MouseButton.Left || !Draggable)
        {
            return;
        }

        IsDragging = true;
        m_PointerStart = View.ScreenToLocal(data.Position);
        m_ContentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || data.Button != MouseButton.Left)
        {
            return;
        }

        var position = m_ContentStart + (View.ScreenToLocal(data.Position) - m_PointerStart);
        // Offset adds its argument to where the content is now, so it takes the step from there,
        // not from the drag's start.
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (offset.Get(axis) != 0)
                {
                    // The position now sits exactly at the end, and the offset points back
                    // inwards, so subtracting lets the content out again by a reduced amount.
                    // Pulled 100 past the end of a view of 300, it shows about 46.
                    position = position.With(axis, position.Get(axis) - Rubber(offset.Get(axis), view.Get(axis)));
                }
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == MouseButton.Left)
        {
            IsDragging = false;
        }
    }

    /// <summary>A step of the wheel moves the content by <see cref="WheelStep"/>; the wheel never pulls past the ends.</summary>
    public void OnScroll(PointerEventData data)
    {
        var delta = data.ScrollDelta;
        // A view that scrolls only sideways turns a mostly vertical wheel step into a horizontal
        // one; a Y of 1 moves the content right by WheelStep.
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta = new Vector2(-delta.Y, 0);
        }

        var position = Content.AnchoredPosition - (delta * WheelStep);
        if (Movement != ScrollMovement.Unrestricted)
        {
            // Elastic content is corrected in full too, without the give that dragging has.
            position += Offset(position - Content.AnchoredPosition);
        }

        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    // Past an end the content follows the pointer less and less, never more than the view's size.
    private static float Rubber(float overstretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overstretch) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overstretch);
}
