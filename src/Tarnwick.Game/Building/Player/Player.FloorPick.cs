using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    // How far past the clicked surface the look for the floor below starts, so that a hit on a volume's front face
    // searches inside the room behind it.
    private const float FloorSearchStep = 0.01f;

    // The floor at the back of a stairwell lies under its flight, and the front edge of a floor is out of his reach:
    // the walkable point nearest to either can be a stair, so the look for ground to stand on moves along the floor,
    // towards the front and the back by turns, in these steps.
    private const float StandStep = 0.2f;
    private const int StandSteps = 13;
    private const float StandReach = 0.05f;

    // How far above the floor point the flat it lies in is looked for: a floor is the bottom face of its flat's volume
    // and the top face of the volume under it.
    private const float FlatSearchRise = 0.1f;

    private readonly List<RaycastHit> m_FloorHits = new();
    private readonly List<WayPoint> m_DoorPoints = new();

    /// <summary>Objects on this layer ("Floor") are the floors and the feet of the back walls that send the avatar where they are clicked.</summary>
    public int FloorLayer { get; set; } = 9;

    /// <summary>
    /// Where a click that walks sends the avatar: onto the floor of the room the pointer is in. What the ray meets
    /// first may stand in front of that floor (the darkness over a flat, furniture, the foot of a back wall, or a
    /// floor seen from beneath as the ceiling of the room under it), and the walkable point nearest to that can lie
    /// on the storey above or below; the floor straight under it cannot.
    /// </summary>
    public Vector3 WalkTarget(PhysicsSystem physics, Vector3 rayDirection, RaycastHit hit)
    {
        if (hit.Object.Layer == FloorLayer && hit.Normal.Y > 0.5f)
        {
            return StandingPoint(hit.Point);
        }

        var start = hit.Point + (Vector3.Normalize(rayDirection) * FloorSearchStep);
        physics.RaycastAll(new Ray(start, -Vector3.UnitY), float.PositiveInfinity, LayerMask.Of(FloorLayer), TriggerQuery.Ignore, m_FloorHits);
        var target = hit.Point;
        for (var i = 0; i < m_FloorHits.Count; i++)
        {
            var below = m_FloorHits[i];
            if (below.Collider != hit.Collider && below.Normal.Y > 0.5f)
            {
                target = below.Point;
                break;
            }
        }

        m_FloorHits.Clear();
        return StandingPoint(target);
    }

    /// <summary>
    /// Where he goes for a walk to a floor point: the point itself when he can get there, and when it lies in a flat
    /// locked to him, the landing before the nearest door he can reach, clear of its swing. Left to the path, a walk
    /// that cannot end at its point ends at the walkable point nearest to it, and under a flat's far room that is the
    /// floor of the storey below, not the landing the flat opens from. It still does for a point outside the flats, or
    /// when no landing before a door of the flat can be reached.
    /// </summary>
    public Vector3 ReachableTarget(Vector3 target)
    {
        if (m_Agent is null || World.GetSystem<NavigationSystem>() is not { } navigation)
        {
            return target;
        }

        m_ProbePath ??= new NavPath();
        if (navigation.CalculatePath(Object.Position, target, m_Agent.AreaMask, m_ProbePath) != NavPathStatus.Partial ||
            FlatAround(target) is not { } flat || !flat.IsLockedToPlayer())
        {
            return target;
        }

        m_DoorPoints.Clear();
        var best = target;
        var bestLength = float.PositiveInfinity;
        foreach (var door in flat.Doors)
        {
            door.Object.GetComponentsInChildren(m_DoorPoints);
            foreach (var point in m_DoorPoints)
            {
                var length = point.Object.Name == PoliceCall.OutsideWayPoint ? PathLength(navigation, point.Object.Position) : float.PositiveInfinity;
                if (length < bestLength)
                {
                    bestLength = length;
                    best = point.Object.Position;
                }
            }

            m_DoorPoints.Clear();
        }

        return best;
    }

    // The flat whose volume holds the floor point.
    private Apartment? FlatAround(Vector3 floor)
    {
        var inside = floor + (Vector3.UnitY * FlatSearchRise);
        foreach (var flat in ApartmentList.Of(World).All)
        {
            if (flat.Object.GetComponent<Collider>() is { } volume && volume.Contains(inside))
            {
                return flat;
            }
        }

        return null;
    }

    /// <summary>
    /// Ground he can stand on at the floor point's own height: the point itself, or the nearest such ground in front
    /// of it or behind; the point when there is none, and the walk then ends at the walkable point nearest to it.
    /// </summary>
    private Vector3 StandingPoint(Vector3 floor)
    {
        if (World.GetSystem<NavigationSystem>() is not { } navigation)
        {
            return floor;
        }

        var areas = m_Agent?.AreaMask ?? NavAreas.All;
        for (var i = 0; i <= 2 * StandSteps; i++)
        {
            var probe = floor with { Z = floor.Z + (((i + 1) / 2) * StandStep * (i % 2 == 1 ? -1 : 1)) };
            if (navigation.SamplePosition(probe, StandReach, areas, out var ground) && MathF.Abs(ground.Position.Y - floor.Y) < StandReach)
            {
                return i == 0 ? floor : ground.Position;
            }
        }

        return floor;
    }
}
