namespace Tarnwick.Engine.UI;

/// <summary>Confirm was pressed (Enter, the pad's bottom button) while the object is selected. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UiEventData data);
}
