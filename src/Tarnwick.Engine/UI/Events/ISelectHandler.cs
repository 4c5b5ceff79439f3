namespace Tarnwick.Engine.UI;

/// <summary>The object became the selected one. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface ISelectHandler
{
    void OnSelect(UiEventData data);
}
