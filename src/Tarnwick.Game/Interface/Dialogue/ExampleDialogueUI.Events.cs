using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    /// <summary>
    /// Every dialogue command that the window and the runner do not handle themselves: the command word and the
    /// remaining words, with bracketed variables already replaced. Listeners are called in the order they came, and
    /// belong to the running game; the window drops them all when it wakes in a new scene.
    /// </summary>
    public static event Action<string, string[]>? CommandEvent
    {
        add => CommandListeners.Current().Add(value);
        // A listener leaving while its game shuts down has nothing left to leave.
        remove
        {
            if (World.Current is { } world)
            {
                CommandListeners.Of(world).Remove(value);
            }
        }
    }

    /// <summary>How many listeners hear the dialogue commands now.</summary>
    public static int CommandListenerCount => World.Current is { } world ? CommandListeners.Of(world).Count : 0;

    /// <summary>Raises <see cref="CommandEvent"/>; false when nobody listens and the command is dropped.</summary>
    public static bool RaiseCommand(string word, string[] arguments)
    {
        if (World.Current is not { } world)
        {
            return false;
        }

        return CommandListeners.Of(world).Raise(word, arguments);
    }
}
