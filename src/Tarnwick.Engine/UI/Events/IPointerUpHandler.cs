namespace Tarnwick.Engine.UI;

/// <summary>The button pressed over the object was released, wherever the pointer is now; also when a drag takes the press over. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
