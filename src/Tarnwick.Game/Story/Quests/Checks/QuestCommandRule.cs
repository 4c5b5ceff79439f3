using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// A quest that waits for a conversation to reach the command "quest" with an id waits for ever when no dialogue
/// script gives that command: every such id is one that some script of the content writes as <c>!quest id</c>.
/// </summary>
public sealed class QuestCommandRule : IContentRule
{
    public void Check(RuleReport report)
    {
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var script in report.Content.Assets<DialogueScript>())
        {
            AddCommands(script.Text, given);
        }

        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is not Quest quest)
                {
                    continue;
                }

                foreach (var completion in quest.Completions)
                {
                    foreach (var condition in completion.CompleteConditions)
                    {
                        if (condition is DialogueCondition { Id: var id } && !given.Contains(id))
                        {
                            report.Error(quest, $"{quest.FullName} waits for the dialogue command \"quest {id}\", which no script gives");
                        }
                    }
                }
            }
        }
    }

    // A command is a line "!word arguments" with its words split at single spaces.
    private static void AddCommands(string text, HashSet<string> into)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("!quest ", StringComparison.Ordinal))
            {
                continue;
            }

            var words = line[1..].Split(' ');
            if (words.Length > 1 && words[1].Length > 0)
            {
                into.Add(words[1]);
            }
        }
    }
}
