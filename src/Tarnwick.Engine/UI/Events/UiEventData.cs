namespace Tarnwick.Engine.UI;

/// <summary>What an interface event carries.</summary>
public class UiEventData(EventSystem eventSystem)
{
    public EventSystem EventSystem { get; } = eventSystem;
}
