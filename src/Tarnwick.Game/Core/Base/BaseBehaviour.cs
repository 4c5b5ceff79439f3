using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// Base of the components the player can click, and of every scene manager. A short press and release of the primary
/// button over the object becomes one <see cref="OnClick"/> with the world position under the press.
/// </summary>
public abstract class BaseBehaviour : Component, IPointerDownHandler, IPointerUpHandler
{
    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <summary>
    /// A release of the left button nearer to the press than the drag threshold is a click; the world position is
    /// the one recorded at the press, even if the pointer moved a little since.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }

        var distance = Vector2.Distance(eventData.Position, eventData.PressPosition);
        if (distance < eventData.EventSystem.DragThreshold)
        {
            OnClick(eventData.PressWorldPosition);
        }
    }

    /// <summary>Called for a click on this object, with the world position of the ray-cast hit at the press.</summary>
    public virtual void OnClick(Vector3 worldPosition)
    {
    }
}
