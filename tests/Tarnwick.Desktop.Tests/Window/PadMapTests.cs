/*
 * Checks how SDL's pad readings and controls become the engine's. The theory covers the scaling
 * and direction of axes; the fact runs all of SDL's buttons and axes through PadMap and compares
 * what comes out with the engine's own enums.
 */
using SDL;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Input;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class PadMapTests
{
    /// <summary>
    /// Both ends of the uneven short range must reach exactly one: -32768 as well as 32767.
    /// </summary>
    [Theory]
    [InlineData(PadAxis.LeftX, 32767, 1f)]
    [InlineData(PadAxis.LeftX, -32768, -1f)]

    // SDL's sticks are positive pushed down; the engine's, like its screen, pushed up.
    [InlineData(PadAxis.LeftY, -32768, 1f)]
    [InlineData(PadAxis.RightY, 16384, -0.5f)]
    [InlineData(PadAxis.RightTrigger, 32767, 1f)]
    [InlineData(PadAxis.LeftTrigger, 0, 0f)]
    public void Axis_readings_run_from_minus_one_to_one_with_up_positive(PadAxis axis, short raw, float value)
    {
        Assert.Equal(value, PadMap.AxisValue(axis, raw), 3);
    }

    [Fact]
    public void Every_pad_control_of_the_engine_comes_from_some_control_of_the_pad()
    {
        // PadMap answers null for a control the engine lacks, such as the guide button, and OfType
        // drops those nulls before the sets are compared.
        var buttons = Enum.GetValues<SDL_GamepadButton>().Select(PadMap.Button).OfType<PadButton>().ToHashSet();
        var axes = Enum.GetValues<SDL_GamepadAxis>().Select(PadMap.Axis).OfType<PadAxis>().ToHashSet();

        Assert.Equal(Enum.GetValues<PadButton>().ToHashSet(), buttons);
        Assert.Equal(Enum.GetValues<PadAxis>().ToHashSet(), axes);
        Assert.Equal(PadButton.South, PadMap.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH));
        Assert.Null(PadMap.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE));
    }
}
