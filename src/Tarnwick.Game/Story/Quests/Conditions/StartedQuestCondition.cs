using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A quest of this state name has been started: it runs or has finished. The state's own name is compared, not its
/// full name, so like-named quests of different machines count alike.
/// </summary>
public sealed class StartedQuestCondition : QuestCondition, IConditionCheck
{
    [Main]
    public string StateName { get; init; } = "";

    public override void OnActivated()
    {
        if (CheckCondition())
        {
            OnComplete();
        }
    }

    public bool CheckCondition()
    {
        if (QuestManager.instance is not { } manager)
        {
            return false;
        }

        return Holds(manager.activeQuests) || Holds(manager.inactiveQuests);
    }

    private bool Holds(IReadOnlyList<Quest> quests)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (string.Equals(quests[i].Name, StateName, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
