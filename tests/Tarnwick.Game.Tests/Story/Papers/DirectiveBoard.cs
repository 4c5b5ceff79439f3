using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>
/// A directive machine as the scene has one: a <see cref="Directives"/> object whose machine has a state per paper, each
/// leading to the next on the finished event. Built switched off and then switched on, as a loaded scene is.
/// </summary>
internal static class DirectiveBoard
{
    public static Directives Build(World world, params DirectivePaper[] papers)
    {
        var root = world.CreateObject("directives");
        root.SetActive(false);
        root.AddComponent(new UniqueId { UID = "directives" });
        var directives = (Directives)root.AddComponent(new Directives());
        var machineObject = Child(root, "machine");
        var states = new List<Directive>();
        foreach (var paper in papers)
        {
            states.Add((Directive)Child(machineObject, paper.Name).AddComponent(new Directive { Paper = paper }));
        }

        var transitions = new List<MachineTransition>();
        for (var i = 0; i + 1 < states.Count; i++)
        {
            transitions.Add(new MachineTransition { From = states[i], Event = StateMachine.Finished, To = states[i + 1] });
        }

        machineObject.AddComponent(new StateMachine { Transitions = transitions });
        root.SetActive(true);
        return directives;
    }

    /// <summary>A paper out on <paramref name="day"/> (0: at once) forbidding the items and actions.</summary>
    public static DirectivePaper Paper(string name, int day = 0, InventoryItemBase[]? items = null, NPCAction[]? actions = null, string[]? cancels = null)
    {
        var objects = new List<Directive.ForbiddenObject>();
        foreach (var item in items ?? [])
        {
            objects.Add(new Directive.ForbiddenObject { Object = item });
        }

        var forbidden = new List<Directive.ForbiddenAction>();
        foreach (var action in actions ?? [])
        {
            forbidden.Add(new Directive.ForbiddenAction { Action = action });
        }

        return new DirectivePaper
        {
            Name = name,
            Day = day,
            Text = "$" + name,
            ForbiddenObjects = [.. objects],
            ForbiddenActions = [.. forbidden],
            CancelDirectives = cancels ?? [],
        };
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }
}
