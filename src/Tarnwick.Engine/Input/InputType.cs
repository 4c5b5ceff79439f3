namespace Tarnwick.Engine.Input;

/// <summary>The kind of input the player used last; hints and focus follow it.</summary>
public enum InputType
{
    MouseKeyboard,
    Pad,
    Touch,
}
