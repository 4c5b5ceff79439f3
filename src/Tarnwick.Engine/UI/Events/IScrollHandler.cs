namespace Tarnwick.Engine.UI;

/// <summary>The wheel turned over the object. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
