using Tarnwick.Engine.Content;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Dialogue;

public sealed partial class ExampleDialogueUI
{
    /// <summary>
    /// Carries out a command line of a script at once: "goto", "npc" and "player" here, every other word raised on
    /// <see cref="CommandEvent"/> with its arguments' bracketed variables replaced. A command without the arguments
    /// it needs, or with a resource path that leaves the content, is logged and skipped.
    /// </summary>
    public void RunCommand(string command)
    {
        World.Log.Info("Command: " + command);
        var words = command.Split(' ');
        if (words.Length == 0 || words[0].Length == 0)
        {
            return;
        }

        var word = words[0];
        if (!DialogueCommands.HasArguments(words))
        {
            World.Log.Warning($"Command: '{command}' lacks an argument that '{word}' needs; skipped");
            return;
        }

        switch (word)
        {
            case "goto":
                m_RestartId = words[1];
                return;
            case "npc":
                SetSpeaker(words.Length > 1 ? words[1] : "");
                ShowBubble(true);
                return;
            case "player":
                ShowBubble(false);
                return;
            case "quest":
                // The id goes to the story as written, variables and all.
                QuestManager.InvokeCondition<DialogueCondition, string>(words[1]);
                return;
        }

        if (CommandListenerCount == 0)
        {
            return;
        }

        var arguments = new string[words.Length - 1];
        for (var i = 0; i < arguments.Length; i++)
        {
            arguments[i] = CheckVars(words[i + 1]);
        }

        if (DialogueCommands.PathArgument(word) is var path && path >= 0 && !ContentPaths.IsSafe(arguments[path]))
        {
            World.Log.Warning($"Command: '{command}' names a resource outside the content; skipped");
            return;
        }

        RaiseCommand(word, arguments);
    }
}
