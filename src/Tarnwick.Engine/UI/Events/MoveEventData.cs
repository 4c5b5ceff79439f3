namespace Tarnwick.Engine.UI;

/// <summary>A move between controls, from the arrow keys or the pad.</summary>
public sealed class MoveEventData(EventSystem eventSystem) : UiEventData(eventSystem)
{
    public MoveDirection Direction { get; internal set; }

    /// <summary>The direction as a unit vector, y up.</summary>
    public Vector2 Vector => Direction.ToVector();
}
