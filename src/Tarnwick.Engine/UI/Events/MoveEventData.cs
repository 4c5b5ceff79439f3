namespace Tarnwick.Engine.UI;

/// <summary>A move between controls, from the arrow keys or the pad.</summary>
public sealed class MoveEventData(EventSystem eventSystem) : UiEventData(eventSystem)
{
    public MoveDirection Direction { get; internal set; }

    /// <summary>The direction as a unit vector, y up.</summary>
    public Vector2 Vector => Direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };
}
