namespace Tarnwick.Engine.UI;

/// <summary>A button was pressed over the object. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
