namespace Tarnwick.Engine.UI;

/// <summary>The object stopped being the selected one. Found on the object the event is for, or on the nearest parent that has one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UiEventData data);
}
