namespace Tarnwick.Engine.Input;

public enum InputEventKind : byte
{
    KeyDown,
    KeyUp,
    Text,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    PadAdded,
    PadRemoved,
    PadDown,
    PadUp,
    PadAxisMoved,
    WindowResized,
    WindowMinimized,
    WindowRestored,
    WindowFocusLost,
    WindowFocusGained,
    Quit,

    /// <summary>The pointer has gone out of the window; its position stays where it was last seen.</summary>
    PointerLeft,

    /// <summary>The pointer is over the window again.</summary>
    PointerEntered,
}
