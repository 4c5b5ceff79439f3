namespace Tarnwick.Engine.UI;

/// <summary>A drag ended over the object. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData data);
}
