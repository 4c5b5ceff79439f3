namespace Tarnwick.Engine.UI;

/// <summary>The button of a drag of the object was released. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
