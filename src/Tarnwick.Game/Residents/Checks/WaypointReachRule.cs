using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Block.Checks;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Checks;

/// <summary>
/// Every waypoint that a person's action can be sent to lies on the walkable floor and can be walked to from the door
/// of its flat: the waypoints of a flat from that flat's door, the shared ones ("GlobalWaypoints") from every flat's
/// door. A place off the floor or inside an obstacle, or a room cut from its door, fails here and not in play, where a
/// person would walk to it for ever or never get the way at all.
/// </summary>
public sealed class WaypointReachRule : IContentRule
{
    // The search takes a waypoint as reachable only this near the mesh.
    private const float OnFloor = 0.1f;

    public void Check(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            var flats = new List<Apartment>();
            SceneObject? global = null;
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(flats, includeInactive: true);
                global ??= Find(root, "GlobalWaypoints");
            }

            if (flats.Count == 0)
            {
                continue;
            }

            var used = UsedNames(report, scene.World);
            var targets = SceneTargets.Of(scene, report.Content.Layers);
            var navigation = NavigationSystem.Detached(targets.Sources, new Log());
            var path = new NavPath();
            var waypoints = new List<WayPoint>();
            foreach (var flat in flats)
            {
                if (flat.Object.GetComponentInChildren<Door>(includeInactive: true) is not { } door)
                {
                    continue;
                }

                var holder = flat.Object.Parent is { Tag: WayPoint.Tag } parent ? parent : flat.Object;
                waypoints.Clear();
                holder.GetComponentsInChildren(waypoints, includeInactive: true);
                Check(report, navigation, path, door, waypoints, used);
                if (global is not null)
                {
                    waypoints.Clear();
                    global.GetComponentsInChildren(waypoints, includeInactive: true);
                    Check(report, navigation, path, door, waypoints, used);
                }
            }
        }
    }

    private static void Check(RuleReport report, NavigationSystem navigation, NavPath path, Door door, List<WayPoint> waypoints, HashSet<string> used)
    {
        var from = door.Object.Position;
        foreach (var waypoint in waypoints)
        {
            var at = waypoint.Object;
            if (!used.Contains(at.Name) || !Active(at))
            {
                continue;
            }

            if (!navigation.SamplePosition(at.Position, OnFloor, NavAreas.All, out _))
            {
                report.Error(waypoint, $"the waypoint {at.Path} is not on the walkable floor (within {OnFloor})");
            }
            else if (navigation.CalculatePath(from, at.Position, NavAreas.All, path) != NavPathStatus.Complete)
            {
                report.Error(waypoint, $"the waypoint {at.Path} cannot be walked to from the door {door.Object.Path} ({path.Status})");
            }
        }
    }

    // The names of the waypoints that actions send people to: those of the active waypoints under their templates.
    private static HashSet<string> UsedNames(RuleReport report, World world)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<WayPoint>();
        foreach (var action in report.Content.Assets<NPCAction>())
        {
            foreach (var template in action.WayPoints)
            {
                if (template is null)
                {
                    continue;
                }

                found.Clear();
                world.TemplateObject(template).GetComponentsInChildren(found, includeInactive: true);
                foreach (var waypoint in found)
                {
                    if (waypoint.Object.ActiveSelf)
                    {
                        names.Add(waypoint.Object.Name);
                    }
                }
            }
        }

        return names;
    }

    // The scenes are built but not loaded, so activity is read from the objects' own flags.
    private static bool Active(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (!obj.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
