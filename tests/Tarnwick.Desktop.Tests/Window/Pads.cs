/*
 * Builds the engine's pad events by hand, so a test can push them into a game's input without a
 * real pad. The Id ties events together: a press must carry the number its pad was added with.
 */
using Tarnwick.Engine.Input;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>Pad events as the window layer sends them.</summary>
internal static class Pads
{
    public static InputEvent Added(long pad, string name) => new(InputEventKind.PadAdded) { Id = pad, Text = name };

    public static InputEvent Removed(long pad) => new(InputEventKind.PadRemoved) { Id = pad };

    public static InputEvent Down(long pad, PadButton button) => new(InputEventKind.PadDown) { Id = pad, PadButton = button };

    public static InputEvent Up(long pad, PadButton button) => new(InputEventKind.PadUp) { Id = pad, PadButton = button };

    public static InputEvent Axis(long pad, PadAxis axis, float value) =>
        new(InputEventKind.PadAxisMoved) { Id = pad, PadAxis = axis, Value = value };
}
