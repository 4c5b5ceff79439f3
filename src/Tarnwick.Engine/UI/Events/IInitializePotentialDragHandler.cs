namespace Tarnwick.Engine.UI;

/// <summary>A press that may become a drag of the object; the place to turn the drag threshold off or stop movement. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
