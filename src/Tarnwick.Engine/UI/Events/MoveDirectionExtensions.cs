namespace Tarnwick.Engine.UI;

public static class MoveDirectionExtensions
{
    /// <summary>The direction as a unit vector, y up.</summary>
    public static Vector2 ToVector(this MoveDirection direction) => direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };
}
