using Tarnwick.Engine.Input;

namespace Tarnwick.Testing;

/// <summary>
/// Input that a test queues; the next frame receives everything queued since the last one. Besides raw events it has
/// the player's hands on keys and pads, as the platform reports them.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputEvent> m_Queue = new();

    public void Push(InputEvent e) => m_Queue.Add(e);

    public void Poll(List<InputEvent> into)
    {
        into.AddRange(m_Queue);
        m_Queue.Clear();
    }

    /// <summary>Queues a press and its release, so that both arrive in one frame.</summary>
    public void Tap(InputEvent down, InputEvent up)
    {
        Push(down);
        Push(up);
    }

    public void Key(Key key) => Tap(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    public void PadAdded(long pad, string name) => Push(new InputEvent(InputEventKind.PadAdded) { Id = pad, Text = name });

    public void PadDown(long pad, PadButton button) => Push(new InputEvent(InputEventKind.PadDown) { Id = pad, PadButton = button });

    public void PadUp(long pad, PadButton button) => Push(new InputEvent(InputEventKind.PadUp) { Id = pad, PadButton = button });

    /// <summary>Queues a press and release of a pad button.</summary>
    public void PadButton(long pad, PadButton button)
    {
        PadDown(pad, button);
        PadUp(pad, button);
    }

    public void PadAxis(long pad, PadAxis axis, float value) =>
        Push(new InputEvent(InputEventKind.PadAxisMoved) { Id = pad, PadAxis = axis, Value = value });
}
