/*
 * Checks that the transitions of each quest machine fit the events its states wait to send. Check
 * goes once through a machine's states, hands each quest to CheckQuest, judges passing and end
 * states on the spot, and notes whether an end was seen. CheckQuest compares in both directions,
 * ways against transitions and then transitions against ways. The helpers scan the machine's
 * transitions afresh at each call and keep nothing between calls.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// The shape every quest machine must have: each quest has a transition on "FINISHED" followed by each of its ways'
/// positions and none beyond them, no way waits on an empty condition, a passing state goes on along "FINISHED",
/// the end state leads nowhere, and each machine below the quest manager has an end.
/// </summary>
public sealed class QuestMachineRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var machine in QuestMachines.All(report))
        {
            var hasEnd = false;
            foreach (var state in QuestMachines.States(machine))
            {
                switch (state)
                {
                    case Quest quest:
                        CheckQuest(report, machine, quest);
                        break;
                    case AutoInvoke invoke when Transition(machine, invoke, StateMachine.Finished) is null:
                        report.Error(invoke, $"{invoke.FullName} makes its calls and has no transition on {StateMachine.Finished} to go on");
                        break;
                    case AutoFinish end:
                        hasEnd = true;
                        if (From(machine, end) > 0)
                        {
                            report.Error(end, $"{end.FullName} ends its line and cannot have transitions");
                        }

                        break;
                }
            }

            // Can be judged only after the last state. A machine outside a manager is among those
            // checked because of its states, and may do without an end.
            if (!hasEnd && QuestMachines.IsBelowManager(machine))
            {
                report.Error(machine, $"Quest machine {machine.Name} has no AutoFinish block");
            }
        }
    }

    private static void CheckQuest(RuleReport report, StateMachine machine, Quest quest)
    {
        for (var i = 0; i < quest.Completions.Count; i++)
        {
            var completion = quest.Completions[i];
            // Ways count from 1 and the list from 0, so the completion at index 0 needs a
            // transition on FinishedEvent(1).
            var finished = QuestCompletion.FinishedEvent(i + 1);
            if (!completion.IsValid())
            {
                report.Error(quest, $"Quest {quest.Name} has null condition reference in completion {finished}");
            }

            if (Transition(machine, quest, finished) is null)
            {
                report.Error(quest, $"{quest.FullName}: its way {i + 1} has no transition on {finished}");
            }
        }

        foreach (var transition in machine.Transitions)
        {
            // With two completions the events of ways 1 and 2 pass and that of way 3 is reported;
            // with none, any transition from the quest is.
            if (transition.From == quest && !IsWay(transition.Event, quest.Completions.Count))
            {
                report.Error(quest, $"{quest.FullName} has a transition on {transition.Event}, which none of its {quest.Completions.Count} ways sends");
            }
        }
    }

    private static bool IsWay(string evt, int ways)
    {
        for (var i = 1; i <= ways; i++)
        {
            if (evt == QuestCompletion.FinishedEvent(i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compares From exactly, so a transition with a null From, which QuestReachRule counts as
    /// leaving any state, isn't found here.
    /// </summary>
    private static MachineTransition? Transition(StateMachine machine, MachineState from, string evt)
    {
        foreach (var transition in machine.Transitions)
        {
            if (transition.From == from && transition.Event == evt)
            {
                return transition;
            }
        }

        return null;
    }

    private static int From(StateMachine machine, MachineState state)
    {
        var count = 0;
        foreach (var transition in machine.Transitions)
        {
            if (transition.From == state)
            {
                count++;
            }
        }

        return count;
    }
}
