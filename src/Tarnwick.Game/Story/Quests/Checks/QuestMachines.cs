using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// The quest machines the content checks look at: every machine that has a quest or a passing or finishing state,
/// and every machine below a quest manager, in the scenes and templates as built (nothing in them has woken).
/// </summary>
internal static class QuestMachines
{
    public static List<StateMachine> All(RuleReport report)
    {
        var machines = new List<StateMachine>();
        var found = new List<StateMachine>();
        foreach (var root in Roots(report))
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            foreach (var machine in found)
            {
                if (IsQuestMachine(machine) && !machines.Contains(machine))
                {
                    machines.Add(machine);
                }
            }
        }

        return machines;
    }

    /// <summary>The machine's own states: the states on the objects below it, not those of a machine nested in it.</summary>
    public static List<MachineState> States(StateMachine machine) => machine.FindStates();

    public static bool IsBelowManager(StateMachine machine) => machine.Object.Parent?.GetComponentInParent<QuestManager>() is not null;

    private static bool IsQuestMachine(StateMachine machine)
    {
        if (IsBelowManager(machine))
        {
            return true;
        }

        foreach (var state in States(machine))
        {
            if (state is Quest or AutoInvoke or AutoFinish)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<SceneObject> Roots(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                yield return root;
            }
        }

        // A story line's own template is checked as the copy the quest manager's template holds, named as in play.
        foreach (var template in report.Templates)
        {
            if (!Files.QuestFiles.IsLineTemplate(template.Name))
            {
                yield return template;
            }
        }
    }
}
