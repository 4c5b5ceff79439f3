/*
 * Tests the text form of input bindings and the making of a binding from an input event. Text has
 * a device, a dot and a control name, and for pad axes a sign for the direction.
 */
using Tarnwick.Engine.Input;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class InputBindingTests
{
    public static TheoryData<string, InputBinding> Written => new()
    {
        { "Key.W", InputBinding.Of(Key.W) },
        { "Key.Digit1", InputBinding.Of(Key.Digit1) },
        { "Mouse.Right", InputBinding.Of(MouseButton.Right) },
        { "Pad.Start", InputBinding.Of(PadButton.Start) },
        { "Pad.LeftY+", InputBinding.Positive(PadAxis.LeftY) },
        { "Pad.RightX-", InputBinding.Negative(PadAxis.RightX) },
        { "Pad.LeftTrigger+", InputBinding.Positive(PadAxis.LeftTrigger) },
    };

    /// <summary>
    /// Checks both directions, so the text is the one exact form and not merely one that the parser
    /// accepts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void A_binding_is_written_and_read_back_as_the_same_text(string text, InputBinding binding)
    {
        Assert.Equal(binding, InputBinding.Parse(text));
        Assert.Equal(text, binding.ToString());
    }

    /// <summary>
    /// Case matters, a number does not stand in for a key name, an axis needs its + or -, and a
    /// button must not have one.
    /// </summary>
    [Theory]
    [InlineData("W")]
    [InlineData("Key.")]
    [InlineData("Key.Nope")]
    [InlineData("Key.27")]
    [InlineData("key.W")]
    [InlineData("Mouse.X1")]
    [InlineData("Pad.LeftY")]
    [InlineData("Pad.South+")]
    [InlineData("Pad.LeftY*")]
    [InlineData("Joystick.South")]
    public void Text_that_names_no_control_is_refused(string text)
    {
        Assert.False(InputBinding.TryParse(text, out _));
        Assert.Throws<FormatException>(() => InputBinding.Parse(text));
    }

    /// <summary>
    /// The text is the binding expected from the event, or null where it is no press: a release, a
    /// mouse move, or an axis moved only 0.3. For axes the sign of the push picks the direction.
    /// </summary>
    public static TheoryData<InputEvent, string?> Presses => new()
    {
        { InputEvent.KeyDown(Key.F5), "Key.F5" },
        { InputEvent.MouseDown(MouseButton.Middle, Vector2.Zero), "Mouse.Middle" },
        { Pads.Down(1, PadButton.LeftShoulder), "Pad.LeftShoulder" },
        { Pads.Axis(1, PadAxis.RightTrigger, 0.7f), "Pad.RightTrigger+" },
        { Pads.Axis(1, PadAxis.LeftX, -0.9f), "Pad.LeftX-" },
        { Pads.Axis(1, PadAxis.LeftX, 0.3f), null },
        { InputEvent.KeyUp(Key.F5), null },
        { InputEvent.MouseMove(Vector2.One), null },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_rebinding_screen_takes_the_control_that_an_event_pressed(InputEvent e, string? expected)
    {
        var found = InputBinding.TryFromPress(e, out var binding);

        Assert.Equal(expected is not null, found);
        // The binding is looked at only when one was found; otherwise null is compared with null.
        Assert.Equal(expected, found ? binding.ToString() : null);
    }
}
