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
/// door; and it still can while any one door's leaf stands open either way. A place off the floor or inside an
/// obstacle, a room cut from its door or a leaf that cuts a passage fails here and not in play, where a person would
/// walk to it for ever or never get the way at all.
/// </summary>
public sealed class WaypointReachRule : IContentRule
{
    // The search takes a waypoint as reachable only this near the mesh.
    private const float OnFloor = 0.1f;

    public void Check(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            var walks = Walks(report, scene);
            if (walks.Count == 0)
            {
                continue;
            }

            var sources = SceneTargets.Of(scene, report.Content.Layers).Sources;
            var path = new NavPath();
            var navigation = NavigationSystem.Detached(sources, new Log());
            var reported = new HashSet<WayPoint>();
            foreach (var (door, waypoint) in walks)
            {
                if (reported.Contains(waypoint))
                {
                    continue;
                }

                var at = waypoint.Object;
                if (!navigation.SamplePosition(at.Position, OnFloor, NavAreas.All, out _))
                {
                    report.Error(waypoint, $"the waypoint {at.Path} is not on the walkable floor (within {OnFloor})");
                    reported.Add(waypoint);
                }
                else if (!Reaches(navigation, path, door, waypoint))
                {
                    report.Error(waypoint, $"the waypoint {at.Path} cannot be walked to from the door {door.Object.Path} ({path.Status})");
                    reported.Add(waypoint);
                }
            }

            CheckOpenLeaves(report, walks, sources, reported, path);
        }
    }

    // Each door's leaf in turn swung open each way, its obstacle laid over the floor as an open door's is.
    private static void CheckOpenLeaves(RuleReport report, List<(Door Door, WayPoint WayPoint)> walks, List<NavMeshSource> sources, HashSet<WayPoint> reported, NavPath path)
    {
        var doors = new List<Door>();
        foreach (var (door, _) in walks)
        {
            if (!doors.Contains(door))
            {
                doors.Add(door);
            }
        }

        var withLeaf = new List<NavMeshSource>(sources.Count + 1);
        foreach (var door in doors)
        {
            if (door.DoorMesh is not { } leaf || leaf.GetComponentInChildren<NavObstacle>(includeInactive: true) is not { } obstacle)
            {
                continue;
            }

            var shut = leaf.Rotation;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                leaf.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * door.Angle * (MathF.PI / 180));
                withLeaf.Clear();
                withLeaf.AddRange(sources);
                withLeaf.Add(obstacle);
                var navigation = NavigationSystem.Detached(withLeaf, new Log());
                foreach (var (from, waypoint) in walks)
                {
                    if (!reported.Contains(waypoint) && !Reaches(navigation, path, from, waypoint))
                    {
                        report.Error(obstacle, $"the leaf of {door.Object.Path}, open {side * door.Angle} degrees, cuts the way from the door {from.Object.Path} to the waypoint {waypoint.Object.Path} ({path.Status})");
                        break;
                    }
                }
            }

            leaf.Rotation = shut;
        }
    }

    private static bool Reaches(NavigationSystem navigation, NavPath path, Door from, WayPoint to) =>
        navigation.CalculatePath(from.Object.Position, to.Object.Position, NavAreas.All, path) == NavPathStatus.Complete;

    // Each flat's door with each waypoint of a used name that a person living there may be sent to.
    private static List<(Door Door, WayPoint WayPoint)> Walks(RuleReport report, Scene scene)
    {
        var walks = new List<(Door, WayPoint)>();
        var flats = new List<Apartment>();
        SceneObject? global = null;
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(flats, includeInactive: true);
            global ??= Find(root, "GlobalWaypoints");
        }

        if (flats.Count == 0)
        {
            return walks;
        }

        var used = UsedNames(report, scene.World);
        var waypoints = new List<WayPoint>();
        foreach (var flat in flats)
        {
            if (flat.Object.GetComponentInChildren<Door>(includeInactive: true) is not { } door)
            {
                continue;
            }

            waypoints.Clear();
            var holder = flat.Object.Parent is { Tag: WayPoint.Tag } parent ? parent : flat.Object;
            holder.GetComponentsInChildren(waypoints, includeInactive: true);
            global?.GetComponentsInChildren(waypoints, includeInactive: true);
            foreach (var waypoint in waypoints)
            {
                if (used.Contains(waypoint.Object.Name) && Active(waypoint.Object))
                {
                    walks.Add((door, waypoint));
                }
            }
        }

        return walks;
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
