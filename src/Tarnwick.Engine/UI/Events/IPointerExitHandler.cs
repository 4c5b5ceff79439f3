namespace Tarnwick.Engine.UI;

/// <summary>The pointer left the object and everything below it. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
