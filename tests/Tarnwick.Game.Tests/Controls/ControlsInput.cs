using Tarnwick.Engine.Input;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Controls;

/// <summary>The player's pointer on the test's input, as the platform reports it; keys and pads are the input's own.</summary>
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
}
