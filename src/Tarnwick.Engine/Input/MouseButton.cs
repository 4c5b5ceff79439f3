/*
 * Names the mouse buttons; their values 0 to 2 index InputState's button arrays.
 */
namespace Tarnwick.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
