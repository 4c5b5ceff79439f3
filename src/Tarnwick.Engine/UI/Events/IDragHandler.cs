namespace Tarnwick.Engine.UI;

/// <summary>The pointer moved during a drag of the object. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
