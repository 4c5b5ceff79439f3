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
}
