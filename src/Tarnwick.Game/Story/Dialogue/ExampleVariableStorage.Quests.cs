using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Story.Dialogue;

// Variables answered from the quest lines.
public sealed partial class ExampleVariableStorage
{
    private const string RunningQuest = "$__quest_";
    private const string StartedQuest = "$__started_quest_";

    /// <summary>
    /// "$__quest_STATE": true while a quest of that state name runs; "$__started_quest_STATE": true once it runs or has
    /// finished. The state's own name is compared, as the started-quest condition does. False when the name is
    /// neither of these.
    /// </summary>
    private static bool TryQuestValue(string name, out DialogueValue value)
    {
        value = DialogueValue.Null;
        var manager = QuestManager.instance;
        if (name.Contains(RunningQuest, StringComparison.Ordinal))
        {
            var state = name.Replace(RunningQuest, "", StringComparison.Ordinal);
            value = DialogueValue.FromBool(manager is not null && Holds(manager.activeQuests, state));
            return true;
        }

        if (name.Contains(StartedQuest, StringComparison.Ordinal))
        {
            var state = name.Replace(StartedQuest, "", StringComparison.Ordinal);
            value = DialogueValue.FromBool(manager is not null && (Holds(manager.activeQuests, state) || Holds(manager.inactiveQuests, state)));
            return true;
        }

        return false;
    }

    private static bool Holds(IReadOnlyList<Quest> quests, string state)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (string.Equals(quests[i].Name, state, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
