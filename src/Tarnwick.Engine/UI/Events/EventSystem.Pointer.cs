/*
 * Turns pointer and touch input into handler calls on scene objects, with a PointerRecord for each
 * pointer and a PointerEventData for each of its buttons. Move finds what lies under the position,
 * lets Hover send exits and enters, then feeds Drag for the buttons held. Press picks the objects
 * that will get the release, click and drag, and Release settles them against the hit of the last
 * Move, so a Move has to come before either. Touch runs a finger through the same steps as the
 * left button.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

public sealed partial class EventSystem
{
    private void Move(PointerRecord pointer, Vector2 position)
    {
        // A pointer's first position has nothing to be measured from, so it counts as no movement.
        var delta = pointer.Seen ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        pointer.Seen = true;
        var hit = RaycastFirst(position);
        Hover(pointer, hit);
        foreach (var data in pointer.Buttons)
        {
            if (!data.IsPressed)
            {
                continue;
            }

            data.Position = position;
            data.Delta = delta;
            data.CurrentHit = hit;
            data.PointerEnter = hit?.Object;
            Drag(data);
        }
    }

    private void Drag(PointerEventData data)
    {
        var far = data.DistanceFromPress >= DragThreshold;
        if (far)
        {
            // This comes before the early return, so a long move rules out the click even when
            // nothing under the press can be dragged. It stays ruled out until the next press.
            data.EligibleForClick = false;
        }

        if (data.PointerDrag is not { } dragged || data.Delta == Vector2.Zero)
        {
            return;
        }

        // A handler that turned the threshold off, as Slider does, starts dragging on the first
        // movement that isn't zero.
        if (!data.IsDragging && (far || !data.UseDragThreshold))
        {
            data.IsDragging = true;
            Execute<IBeginDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnBeginDrag(d));

            // A drag takes the press over: a button under a scrolled list lets go of it.
            if (data.PointerPress is { } pressed && pressed != dragged)
            {
                Execute<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
                // With the press forgotten, Release sends neither a second OnPointerUp nor a
                // click, and the next press counts as a first one.
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }

        if (data.IsDragging)
        {
            Execute<IDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Press(PointerRecord pointer, MouseButton button)
    {
        var data = pointer.Buttons[(int)button];
        if (data.IsPressed)
        {
            return;
        }

        var hit = pointer.Hit;
        var target = hit?.Object;
        var now = World.Time.RealTime;
        data.IsPressed = true;
        data.IsDragging = false;
        // The default must be set before OnInitializePotentialDrag runs below, since that is where
        // a handler may turn it off for this press.
        data.UseDragThreshold = true;
        data.EligibleForClick = true;
        data.Position = data.PressPosition = pointer.Position;
        data.Delta = Vector2.Zero;
        data.PressHit = data.CurrentHit = hit;
        data.PressWorldPosition = hit?.WorldPosition ?? default;
        data.PressTime = now;
        data.PressedObject = data.PointerEnter = target;

        if (button == MouseButton.Left)
        {
            SetSelectedObject(FindHandler<ISelectHandler>(target));
        }

        // An object that only handles clicks is still remembered as pressed, because Release
        // compares the click's target with it.
        var pressed = ExecuteUpwards<IPointerDownHandler, PointerEventData>(target, data, static (h, d) => h.OnPointerDown(d)) ??
            FindHandler<IPointerClickHandler>(target);
        // Time runs from press to press. With a DoubleClickTime of 0.3, presses on one object at
        // 10.0, 10.2 and 10.6 count 1, 2 and 1.
        data.ClickCount = pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.PointerDrag = FindHandler<IDragHandler>(target);
        if (data.PointerDrag is { } dragged)
        {
            Execute<IInitializePotentialDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void Release(PointerRecord pointer, MouseButton button)
    {
        var data = pointer.Buttons[(int)button];
        if (!data.IsPressed)
        {
            return;
        }

        var target = pointer.Hit?.Object;
        data.IsPressed = false;
        if (data.PointerPress is { } pressed)
        {
            Execute<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
            // The click goes through only if the nearest click handler under the release is the
            // pressed object. Letting go over a child without its own click handler still counts;
            // a child that took the press keeps its parent from being clicked.
            if (data.EligibleForClick && FindHandler<IPointerClickHandler>(target) == pressed)
            {
                Execute<IPointerClickHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.IsDragging && data.PointerDrag is { } dragged)
        {
            // The object under the pointer hears of the drop before the dragged one hears that the
            // drag ended.
            ExecuteUpwards<IDropHandler, PointerEventData>(target, data, static (h, d) => h.OnDrop(d));
            Execute<IEndDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnEndDrag(d));
        }

        data.LastPress = data.PointerPress;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.IsDragging = false;
    }

    /// <summary>Lets go of every held button without a click, as when the window loses the focus.</summary>
    private void CancelPresses(PointerRecord pointer)
    {
        // All flags are cleared before the first Release, as that already runs handlers. A drag
        // under way still gets its drop and end.
        foreach (var data in pointer.Buttons)
        {
            data.EligibleForClick = false;
        }

        for (var i = 0; i < pointer.Buttons.Length; i++)
        {
            Release(pointer, (MouseButton)i);
        }
    }

    private void Scroll(PointerRecord pointer, Vector2 delta)
    {
        if (!pointer.Seen)
        {
            return;
        }

        m_ScrollData.Position = pointer.Position;
        m_ScrollData.ScrollDelta = delta;
        m_ScrollData.CurrentHit = pointer.Hit;
        m_ScrollData.PointerEnter = pointer.Hit?.Object;
        ExecuteUpwards<IScrollHandler, PointerEventData>(pointer.Hit?.Object, m_ScrollData, static (h, d) => h.OnScroll(d));
    }

    private void Touch(in InputEvent e)
    {
        PointerRecord? touch = null;
        for (var i = 0; i < m_Touches.Count; i++)
        {
            if (m_Touches[i].Id == e.Id)
            {
                touch = m_Touches[i];
            }
        }

        if (touch is null)
        {
            // Only a touch down starts a record; a move or lift with an unknown id is dropped.
            if (e.Kind != InputEventKind.TouchDown)
            {
                return;
            }

            touch = new PointerRecord(this, e.Id);
            m_Touches.Add(touch);
        }

        // Moving first gives Press and Release the hit and position of this very event.
        Move(touch, e.Position);
        if (e.Kind == InputEventKind.TouchDown)
        {
            Press(touch, MouseButton.Left);
        }
        else if (e.Kind == InputEventKind.TouchUp)
        {
            Release(touch, MouseButton.Left);
            // A lifted finger hovers over nothing, so exits are sent, but only after Release has
            // used the hit.
            Hover(touch, null);
            m_Touches.Remove(touch);
        }
    }

    /// <summary>Sends exits to what the pointer left and enters to what it came over, up to the parent both share.</summary>
    private void Hover(PointerRecord pointer, PointerHit? hit)
    {
        // The hit is refreshed even when the object stays the same, since the point on it may have
        // changed.
        pointer.Hit = hit;
        var target = hit?.Object;
        var old = pointer.Hovered;
        if (old == target)
        {
            return;
        }

        var data = pointer.Buttons[0];
        data.PointerEnter = target;
        data.CurrentHit = hit;
        // Going from A/B/C to A/D, the shared parent is A: C and B get exits, D gets an enter, and
        // A hears nothing. Moving onto a child of the old object sends no exits at all.
        var shared = SharedParent(old, target);
        pointer.Hovered = target;
        for (var o = old; o is not null && o != shared; o = o.Parent)
        {
            // The object hovered before may have been destroyed since the last move.
            if (o.IsAlive)
            {
                Execute<IPointerExitHandler, PointerEventData>(o, data, static (h, d) => h.OnPointerExit(d));
            }
        }

        for (var o = target; o is not null && o != shared; o = o.Parent)
        {
            Execute<IPointerEnterHandler, PointerEventData>(o, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private static SceneObject? SharedParent(SceneObject? a, SceneObject? b)
    {
        // Walking up from a, the first object also found above b is the nearest one they share. If
        // either is null there is none, and Hover then goes right up to the root.
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }
}
