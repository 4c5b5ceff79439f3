using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Dialogue;

/// <summary>The listeners of the dialogue commands of one running game.</summary>
internal sealed class CommandListeners
{
    private readonly List<Action<string, string[]>> m_Listeners = new();

    public int Count => m_Listeners.Count;

    public static CommandListeners Of(World world) => world.Service(static _ => new CommandListeners());

    public static CommandListeners Current() =>
        World.Current is { } world ? Of(world) : throw new InvalidOperationException("ExampleDialogueUI: no game is running.");

    public void Add(Action<string, string[]>? listener)
    {
        if (listener is not null)
        {
            m_Listeners.Add(listener);
        }
    }

    public void Remove(Action<string, string[]>? listener)
    {
        if (listener is not null)
        {
            m_Listeners.Remove(listener);
        }
    }

    public void Clear() => m_Listeners.Clear();

    public bool Raise(string word, string[] arguments)
    {
        if (m_Listeners.Count == 0)
        {
            return false;
        }

        // A listener may leave or join while it is heard (a conversation partner unsubscribes when its dialogue
        // ends); this command goes to those who listened when it was given.
        var listeners = m_Listeners.ToArray();
        foreach (var listener in listeners)
        {
            listener(word, arguments);
        }

        return true;
    }
}
