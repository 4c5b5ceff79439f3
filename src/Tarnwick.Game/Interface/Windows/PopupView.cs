using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>One kind of notice the toast can show, as a child of the toast; only the view of the notice's kind is active.</summary>
public abstract class PopupView : Component
{
    /// <summary>The size the toast takes while this view shows.</summary>
    public Vector2 Size => (Object.GetComponent<UiRect>() is { } rect ? rect.SizeDelta : Vector2.Zero);

    /// <summary>Takes a notice; true when it is of this view's kind, which the view then shows.</summary>
    public abstract bool OnNewEvent(object item);

    /// <summary>Called once the toast is fully in view.</summary>
    public virtual void OnShown()
    {
    }

    /// <summary>Called for a left press on the toast.</summary>
    public virtual void OnMouseDown()
    {
    }
}
