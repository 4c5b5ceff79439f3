namespace Tarnwick.Engine.UI;

/// <summary>A button was pressed and released over the object without the pointer moving the drag threshold in between. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
