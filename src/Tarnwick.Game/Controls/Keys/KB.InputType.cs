namespace Tarnwick.Game.Controls.Keys;

public static partial class KB
{
    /// <summary>What a key binder takes: a keyboard key or a mouse button.</summary>
    public enum InputType
    {
        Keyboard = 0,
        Mouse = 1,
    }
}
