namespace Tarnwick.Engine.Input;

/// <summary>
/// One thing the platform saw happen, in the order it happened. Positions are screen pixels with y up from the
/// bottom-left corner; the window layer converts.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public Key Key { get; init; }

    public MouseButton Button { get; init; }

    public PadButton PadButton { get; init; }

    public PadAxis PadAxis { get; init; }

    /// <summary>Pointer position; wheel delta; the new size of a resized window.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Touch finger or pad id.</summary>
    public long Id { get; init; }

    /// <summary>Touch pressure from 0 to 1, or a pad axis value.</summary>
    public float Value { get; init; }

    /// <summary>Typed text, for <see cref="InputEventKind.Text"/>; the pad's name, for <see cref="InputEventKind.PadAdded"/>.</summary>
    public string? Text { get; init; }

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove) { Position = position };

    public static InputEvent MouseDown(MouseButton button, Vector2 position) =>
        new(InputEventKind.MouseDown) { Button = button, Position = position };

    public static InputEvent MouseUp(MouseButton button, Vector2 position) =>
        new(InputEventKind.MouseUp) { Button = button, Position = position };

    public static InputEvent Wheel(Vector2 delta) => new(InputEventKind.Wheel) { Position = delta };
}
