namespace Tarnwick.Game.Controls;

public static partial class InputService
{
    /// <summary>The kinds of input the interface can be shaped for.</summary>
    public enum InputTypes
    {
        Default = 0,
        XBoxController = 1,
        PSController = 2,
        UnknownController = 3,
    }
}
