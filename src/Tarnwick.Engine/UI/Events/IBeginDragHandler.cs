namespace Tarnwick.Engine.UI;

/// <summary>The pointer moved the drag threshold away from the press: a drag of the object begins. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
