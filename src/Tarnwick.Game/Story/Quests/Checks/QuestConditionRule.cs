using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// What a step's own words must match elsewhere in the content, each a wait that is never met or a text or sign that
/// goes wrong when it does not: a started step's name is the name of a step of some line; a money target read from
/// the tuning, and each value that fills a step's text, is one of the tuning's dialogue variables (a missing target
/// is -1, met at once); a search finds ordinary items (a spy device found in furniture is told to no condition); and
/// a step that shows its giver's flag has a giver.
/// </summary>
public sealed class QuestConditionRule : IContentRule
{
    public void Check(RuleReport report)
    {
        var quests = new List<Quest>();
        var steps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is Quest quest)
                {
                    quests.Add(quest);
                    steps.Add(quest.Name);
                }
            }
        }

        if (quests.Count == 0)
        {
            return;
        }

        var variables = new HashSet<string>(StringComparer.Ordinal);
        foreach (var settings in report.Content.Assets<GameSettings>())
        {
            foreach (var variable in settings.DialogueVariables)
            {
                variables.Add(variable.name);
            }
        }

        foreach (var quest in quests)
        {
            if (quest.GiverFlag && quest.Giver is null)
            {
                report.Error(quest, $"{quest.FullName} shows its giver's flag (flag) and names no giver");
            }

            foreach (var name in quest.DescriptionVariables)
            {
                if (!variables.Contains(name))
                {
                    report.Error(quest, $"{quest.FullName} fills its text with the dialogue variable \"{name}\", which the tuning does not have");
                }
            }

            foreach (var completion in quest.Completions)
            {
                foreach (var condition in completion.CompleteConditions)
                {
                    CheckCondition(report, quest, condition, steps, variables);
                }
            }
        }
    }

    private static void CheckCondition(RuleReport report, Quest quest, QuestCondition? condition, HashSet<string> steps, HashSet<string> variables)
    {
        switch (condition)
        {
            case StartedQuestCondition { StateName: var step } when !steps.Contains(step):
                report.Error(quest, $"{quest.FullName} waits for the step \"{step}\" to start, and no line has a step of that name");
                break;
            case MoneyCondition { VariableName: { Length: > 0 } name } when !variables.Contains(name):
                report.Error(quest, $"{quest.FullName} waits for the money of the dialogue variable \"{name}\", which the tuning does not have");
                break;
            case FindObjectCondition { Item: InventoryItemSpyDevice device }:
                report.Error(quest, $"{quest.FullName} waits for a search to find {device.Name}, a spy device: a search tells only of ordinary items");
                break;
        }
    }
}
