using Tarnwick.Engine.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Controls;

/// <summary>The player's hands on the test's input: pointer, keys and pads, as the platform reports them.</summary>
internal static class ControlsInput
{
    public static void Press(this ScriptedInput input, Vector2 at, long id = 0)
    {
        input.Push(InputEvent.MouseMove(at) with { Id = id });
        input.Push(InputEvent.MouseDown(MouseButton.Left, at) with { Id = id });
    }

    public static void MoveTo(this ScriptedInput input, Vector2 at, long id = 0) => input.Push(InputEvent.MouseMove(at) with { Id = id });

    public static void Release(this ScriptedInput input, Vector2 at, long id = 0) =>
        input.Push(InputEvent.MouseUp(MouseButton.Left, at) with { Id = id });

    public static void Tap(this ScriptedInput input, InputEvent down, InputEvent up)
    {
        input.Push(down);
        input.Push(up);
    }

    public static void Key(this ScriptedInput input, Key key) => input.Tap(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public static void PadAdded(this ScriptedInput input, long pad, string name) =>
        input.Push(new InputEvent(InputEventKind.PadAdded) { Id = pad, Text = name });

    public static void PadDown(this ScriptedInput input, long pad, PadButton button) =>
        input.Push(new InputEvent(InputEventKind.PadDown) { Id = pad, PadButton = button });

    public static void PadUp(this ScriptedInput input, long pad, PadButton button) =>
        input.Push(new InputEvent(InputEventKind.PadUp) { Id = pad, PadButton = button });

    public static void PadButton(this ScriptedInput input, long pad, PadButton button)
    {
        input.PadDown(pad, button);
        input.PadUp(pad, button);
    }

    public static void PadAxis(this ScriptedInput input, long pad, PadAxis axis, float value) =>
        input.Push(new InputEvent(InputEventKind.PadAxisMoved) { Id = pad, PadAxis = axis, Value = value });
}
