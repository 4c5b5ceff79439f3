/*
 * Gives move events their direction; Left, being zero, is the default.
 */
namespace Tarnwick.Engine.UI;

public enum MoveDirection : byte
{
    Left,
    Up,
    Right,
    Down,
}
