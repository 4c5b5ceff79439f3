using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>
    /// The length of the walk from a position to a waypoint over the given areas; the largest finite float when the
    /// waypoint cannot be reached.
    /// </summary>
    public static float DistanceTo(WayPoint waypoint, Vector3 position, int areaMask)
    {
        if (waypoint.World.GetSystem<NavigationSystem>() is not { } navigation)
        {
            return Vector3.Distance(position, waypoint.Object.Position);
        }

        var path = new NavPath();
        return navigation.CalculatePath(position, waypoint.Object.Position, areaMask, path) == NavPathStatus.Complete
            ? path.Length
            : float.MaxValue;
    }

    /// <summary>
    /// The waypoint nearest to a position by the walk there, among those that are free or held by
    /// <paramref name="holder"/>; none when every one is taken. It plans a path per candidate: for small sets.
    /// </summary>
    public static WayPoint? GetNearestValid(List<WayPoint> waypoints, Vector3 position, Npc holder)
    {
        WayPoint? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var waypoint in waypoints)
        {
            if (!waypoint.IsAlive || !waypoint.IsFreeFor(holder))
            {
                continue;
            }

            var distance = DistanceTo(waypoint, position, NavAreas.All);
            if (distance < bestDistance)
            {
                best = waypoint;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The waypoint nearest to a position by the walk there over the given areas.</summary>
    public static WayPoint? GetNearestValid(List<WayPoint> waypoints, Vector3 position, int areaMask) => GetNearest(waypoints, position, areaMask);

    /// <summary>
    /// The waypoint nearest to a position by the walk there over the given areas; of equally near ones the first
    /// listed. One that cannot be reached is never left out: it counts as farthest, so with none reachable the first
    /// is returned. None only for an empty list.
    /// </summary>
    public static WayPoint? GetNearest(List<WayPoint> waypoints, Vector3 position, int areaMask)
    {
        WayPoint? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var waypoint in waypoints)
        {
            var distance = DistanceTo(waypoint, position, areaMask);
            if (best is null || distance < bestDistance)
            {
                best = waypoint;
                bestDistance = distance;
            }
        }

        return best;
    }
}
