using Tarnwick.Engine.Input;

namespace Tarnwick.Testing;

/// <summary>The player's small gestures as scripted input, each step a frame apart.</summary>
public static class InputGestures
{
    /// <summary>Moves the mouse to a screen point (pixels, y up) and clicks there, press and release a frame apart.</summary>
    public static void Click(ScriptedInput input, Vector2 at, Action frame)
    {
        input.Push(InputEvent.MouseMove(at));
        frame();
        input.Push(InputEvent.MouseDown(MouseButton.Left, at));
        frame();
        input.Push(InputEvent.MouseUp(MouseButton.Left, at));
        frame();
    }

    /// <summary>One press of a key: down in one frame, up in the next.</summary>
    public static void Press(ScriptedInput input, Key key, Action frame)
    {
        input.Push(InputEvent.KeyDown(key));
        frame();
        input.Push(InputEvent.KeyUp(key));
        frame();
    }
}
