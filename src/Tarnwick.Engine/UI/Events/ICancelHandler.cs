namespace Tarnwick.Engine.UI;

/// <summary>Cancel was pressed (Escape, the pad's right button) while the object is selected. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface ICancelHandler
{
    void OnCancel(UiEventData data);
}
