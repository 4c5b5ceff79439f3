using Tarnwick.Engine.Content;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// Every state of a quest machine is reached from its first state along the transitions, and every state but the
/// end can be left: a step nothing leads to never runs, and a quest without a way out holds its line for ever.
/// </summary>
public sealed class QuestReachRule : IContentRule
{
    public void Check(RuleReport report)
    {
        foreach (var machine in QuestMachines.All(report))
        {
            var states = QuestMachines.States(machine);
            if (states.Count == 0)
            {
                continue;
            }

            var reached = Reached(machine, machine.Initial ?? states[0]);
            foreach (var state in states)
            {
                // An end that nothing reaches is told by the step that cannot be left.
                if (!reached.Contains(state) && state is not AutoFinish)
                {
                    report.Error(state, $"{state.FullName} can't be reached: no transition of {machine.Name} leads to it");
                }
                else if (reached.Contains(state) && state is not AutoFinish && !Leaves(machine, state))
                {
                    report.Error(state, $"{state.FullName} can't be left: it has no way on to another step");
                }
            }
        }
    }

    private static HashSet<MachineState> Reached(StateMachine machine, MachineState start)
    {
        var reached = new HashSet<MachineState> { start };
        var todo = new Queue<MachineState>();
        todo.Enqueue(start);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var transition in machine.Transitions)
            {
                if ((transition.From is null || transition.From == from) && reached.Add(transition.To))
                {
                    todo.Enqueue(transition.To);
                }
            }
        }

        return reached;
    }

    private static bool Leaves(StateMachine machine, MachineState state)
    {
        foreach (var transition in machine.Transitions)
        {
            if ((transition.From is null || transition.From == state) && transition.To != state)
            {
                return true;
            }
        }

        return false;
    }
}
