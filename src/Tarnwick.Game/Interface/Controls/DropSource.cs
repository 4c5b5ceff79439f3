using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A dragged view that hands its element to the drop target it is released over: the topmost active
/// <see cref="DropHandler{T}"/> whose area holds the pointer gets <see cref="DropHandler{T}.Drop"/>, and
/// <see cref="OnDropped"/> hears when it took the element.
/// </summary>
/// <typeparam name="T">The element type.</typeparam>
public abstract class DropSource<T> : DraggableDossierView<T>
    where T : class
{
    private readonly List<DropHandler<T>> m_Targets = new();

    /// <summary>Whether the view may be dragged now; by default whenever it shows an element.</summary>
    protected override bool CanDrag() => item is not null;

    protected override void OnBeginDragStep(PointerEventData data)
    {
    }

    protected override void OnDragStep(PointerEventData data)
    {
    }

    protected override void OnEndDragStep(PointerEventData data)
    {
        if (item is not { } element || TargetAt(data.Position) is not { } target)
        {
            return;
        }

        if (target.Drop(element))
        {
            OnDropped(element, target);
        }
    }

    /// <summary>The drop target under a screen point; of several, the one found last, which draws on top.</summary>
    public DropHandler<T>? TargetAt(Vector2 screen)
    {
        m_Targets.Clear();
        World.FindObjectsOfType(m_Targets);
        DropHandler<T>? found = null;
        for (var i = 0; i < m_Targets.Count; i++)
        {
            if (m_Targets[i].IsActiveAndEnabled && m_Targets[i].Contains(screen))
            {
                found = m_Targets[i];
            }
        }

        m_Targets.Clear();
        return found;
    }

    /// <summary>The target took the element.</summary>
    protected virtual void OnDropped(T element, DropHandler<T> target)
    {
    }
}
