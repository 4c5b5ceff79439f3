using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// A quest's header is a string key, since it titles the quest and names the saves it starts; and a quest with a
/// header is shown somewhere, or the player never sees what the save is named after.
/// </summary>
public sealed class QuestHeaderRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is not Quest { Header.Length: > 0 } quest)
                {
                    continue;
                }

                if (!quest.Header.StartsWith('$'))
                {
                    report.Error(quest, $"{quest.FullName} header doesn't localised");
                }

                if (!quest.ShowInBook && !quest.ShowInLog)
                {
                    report.Error(quest, $"{quest.FullName}: not empty header, but quest will not shown");
                }
            }
        }
    }
}
