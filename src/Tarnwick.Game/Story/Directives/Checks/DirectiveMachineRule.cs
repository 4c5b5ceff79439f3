/*
 * Walks the directive boards of every content template and reports authoring errors in their
 * states. The order in which GetComponentsInChildren returns the states is taken as the order of
 * publication. Check gathers the boards, CheckBoard tests each state against its paper and
 * neighbours, and LeadsOn looks for the way forward. An error does not stop the pass, so one run
 * lists the faults of all boards.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Directives.Checks;

/// <summary>
/// Every directive machine reads as written: each state names a paper, a paper's number is its place in the order of
/// publication, each state but the last leads on with the finished event, and a cancel list names states of the machine.
/// </summary>
public sealed class DirectiveMachineRule : IContentRule
{
    public void Check(RuleReport report)
    {
        var boards = new List<Directives>();
        foreach (var template in report.Templates)
        {
            template.GetComponentsInChildren(boards, includeInactive: true);
            foreach (var board in boards)
            {
                CheckBoard(report, board);
            }

            // The list is reused, so it is emptied before the next template.
            boards.Clear();
        }
    }

    private static void CheckBoard(RuleReport report, Directives board)
    {
        var states = board.Object.GetComponentsInChildren<Directive>(includeInactive: true);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in states)
        {
            // Names are collected before the main loop so that a paper may cancel a directive that
            // comes later.
            names.Add(state.Name);
        }

        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Paper is not { } paper)
            {
                report.Error(state, $"the directive {state.Name} names no paper");
                // The state keeps its index, so the numbers expected of later papers do not shift.
                continue;
            }

            // With a StartNumber of 5, the third state (i = 2) must carry 7.
            if (paper.Number != board.StartNumber + i)
            {
                report.Error(paper, $"{paper.Name} expects the number {paper.Number}, but its place in the machine gives it {board.StartNumber + i}");
            }

            foreach (var cancelled in paper.CancelDirectives)
            {
                if (!names.Contains(cancelled))
                {
                    report.Error(paper, $"{paper.Name} cancels \"{cancelled}\", which is no directive of the machine");
                }
            }

            // Of three states, only i = 0 and i = 1 need a way on.
            if (i + 1 < states.Count && !LeadsOn(state))
            {
                report.Error(state, $"the directive {state.Name} has no transition on the finished event, so the ones after it never come");
            }
        }
    }

    private static bool LeadsOn(Directive state)
    {
        if (state.Machine is not { } machine)
        {
            return false;
        }

        foreach (var transition in machine.Transitions)
        {
            // A transition without a From state counts for every state.
            if (transition.Event == StateMachine.Finished && (transition.From == state || transition.From is null))
            {
                return true;
            }
        }

        return false;
    }
}
