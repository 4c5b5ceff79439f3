namespace Tarnwick.Engine.Input;

/// <summary>Gamepad buttons by position (South is the bottom face button).</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Back,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>A press of the touch pad that some pads have between the sticks.</summary>
    Touchpad,
}

/// <summary>Gamepad axes, each from -1 to 1 (triggers from 0 to 1).</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
