using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A screen area that takes elements of one type dropped on it. While an element is being dragged
/// (<see cref="draggingItem"/>), the area tells when the pointer enters and leaves it with something it would take;
/// <see cref="Drop"/> hands it an element.
/// </summary>
/// <typeparam name="T">The element type: dossier evidence, a matched interest, an inventory item.</typeparam>
public abstract class DropHandler<T> : BaseBehaviour, IStep
    where T : class
{
    /// <summary>The drop area, tested against the pointer's screen position; without one the target never tracks the pointer.</summary>
    public UiRect? m_Collider { get; set; }

    /// <summary>Whether the pointer was inside the drop area at the last check.</summary>
    public bool m_OverlapMouse { get; private set; }

    /// <summary>The element being dragged in the current game, or null when nothing is.</summary>
    public static T? draggingItem
    {
        get => DragState<T>.Current?.Item;
        set
        {
            if (DragState<T>.Current is { } state)
            {
                state.Item = value;
            }
        }
    }

    /// <summary>Hands the target an element: taken when it can be, and the hover highlight goes off either way.</summary>
    /// <returns>Whether the target took the element.</returns>
    public bool Drop(T? item)
    {
        if (item is not null && CanDrop(item))
        {
            OnDrop(item);
            OnDragExit();
            return true;
        }

        OnDragExit();
        return false;
    }

    /// <summary>Whether the screen point (pixels, y up) lies in the drop area.</summary>
    public bool Contains(Vector2 screen) => m_Collider is { IsAlive: true } area && area.ScreenBounds.Contains(screen);

    public abstract void OnDrop(T item);

    public abstract bool CanDrop(T item);

    /// <summary>An element this target would take came over it.</summary>
    public virtual void OnDragEnter()
    {
    }

    /// <summary>The element left the area, or was dropped.</summary>
    public virtual void OnDragExit()
    {
    }

    public virtual void Step() => TrackPointer();

    /// <summary>Follows the pointer in and out of the drop area; only a change calls the hover slots.</summary>
    protected void TrackPointer()
    {
        if (m_Collider is null)
        {
            return;
        }

        var inside = Contains(World.Input.MousePosition);
        if (inside == m_OverlapMouse)
        {
            return;
        }

        m_OverlapMouse = inside;
        var dragged = draggingItem;
        if (dragged is null || !CanDrop(dragged))
        {
            return;
        }

        if (inside)
        {
            OnDragEnter();
        }
        else
        {
            OnDragExit();
        }
    }
}
