using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// Passes the pointer and trigger events of its object's colliders on to whoever holds the proxy, so that a component
/// elsewhere can hear about an object it does not sit on.
/// </summary>
public sealed class BehaviourProxy : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ITriggerHandler
{
    private bool m_Pressed;

    /// <summary>The left button was released over the collider it was pressed on.</summary>
    public event Action? MouseUpAsButtonEvent;

    public event Action? MouseEnterEvent;

    public event Action? MouseExitEvent;

    /// <summary>Another collider came into this object's trigger volume.</summary>
    public event Action<Collider>? TriggerEnterEvent;

    /// <summary>Another collider left this object's trigger volume.</summary>
    public event Action<Collider>? TriggerExitEvent;

    public void OnPointerDown(PointerEventData data) => m_Pressed |= data.Button == MouseButton.Left;

    public void OnPointerUp(PointerEventData data)
    {
        if (data.Button != MouseButton.Left || !m_Pressed)
        {
            return;
        }

        m_Pressed = false;

        // Unlike a click, a release counts however far the pointer went, as long as it is back over this object.
        if (OwnerOf(data.CurrentHit?.Object) == this)
        {
            MouseUpAsButtonEvent?.Invoke();
        }
    }

    public void OnPointerEnter(PointerEventData data) => MouseEnterEvent?.Invoke();

    public void OnPointerExit(PointerEventData data) => MouseExitEvent?.Invoke();

    public void OnTriggerEnter(Collider other) => TriggerEnterEvent?.Invoke(other);

    public void OnTriggerExit(Collider other) => TriggerExitEvent?.Invoke(other);

    private static BehaviourProxy? OwnerOf(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<BehaviourProxy>() is { } proxy)
            {
                return proxy;
            }
        }

        return null;
    }
}
