using Tarnwick.Engine.Input;

namespace Tarnwick.Testing;

/// <summary>Input that a test queues; the next frame receives everything queued since the last one.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputEvent> m_Queue = new();

    public void Push(InputEvent e) => m_Queue.Add(e);

    public void Poll(List<InputEvent> into)
    {
        into.AddRange(m_Queue);
        m_Queue.Clear();
    }
}
