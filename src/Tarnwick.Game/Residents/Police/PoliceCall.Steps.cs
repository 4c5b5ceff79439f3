using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

public abstract partial class PoliceCall
{
    /// <summary>The name of the waypoint on a flat's landing from which its door is opened.</summary>
    public const string OutsideWayPoint = "outside_way_point";

    private readonly List<WayPoint> m_WayPoints = new();

    /// <summary>
    /// Wraps the next step of the chain so that it runs only while this call is still its crew member's: the
    /// completion of an action given by an ended or re-queued call can arrive later and is ignored.
    /// </summary>
    protected Action Step(Action next)
    {
        var generation = m_Generation;
        return () =>
        {
            if (generation == m_Generation && !m_Ended && Cop is { } cop && Service is { } service && service.IsCallOf(cop, this))
            {
                next();
            }
        };
    }

    /// <summary>
    /// Gives the crew member an action whose end, normal or early, runs <paramref name="next"/>. An action that is
    /// refused (missing, or its conditions or cooldown) moves the chain on at once, so a chain always goes on.
    /// </summary>
    protected void Give(NPCAction? action, SceneObject? target, Npc? partner, Action next, bool force = false)
    {
        var step = Step(next);
        var cop = Cop;
        if (cop is null || action is null || !cop.ApplyAction(action, target, partner, step))
        {
            step();
            return;
        }

        if (force)
        {
            cop.ForceActionComplete(null);
        }
    }

    /// <summary>
    /// The door step: when the flat is given and the crew member is not in it yet, walks to its landing waypoint and
    /// opens the door from there, then runs <paramref name="callback"/>; otherwise runs it at once. Returns the
    /// landing waypoint used, or none.
    /// </summary>
    protected WayPoint? TryOpenDoor(Apartment? apartment, Action callback)
    {
        if (apartment is null || Cop is not { } cop || cop.CurrentApatment == apartment)
        {
            callback();
            return null;
        }

        m_WayPoints.Clear();
        apartment.Object.GetComponentsInChildren(m_WayPoints);
        WayPoint? outside = null;
        foreach (var point in m_WayPoints)
        {
            if (point.Object.Name == OutsideWayPoint)
            {
                outside = point;
                break;
            }
        }

        m_WayPoints.Clear();
        if (outside is null)
        {
            callback();
            return null;
        }

        Give(OpenDoorAction, outside.Object, null, callback);
        return outside;
    }

    /// <summary>Ends the door step as soon as the crew member stands at the door and it is seen open.</summary>
    protected void OnDoorUpdate()
    {
        var cop = Cop;
        if (cop is null || OpenDoorAction is not { } open || cop.CurrentAction != open || cop.IsKeepGoing())
        {
            return;
        }

        if (cop.Target?.GetComponentInParent<Door>() is { } door && door.IsVisualOpened())
        {
            cop.ForceActionComplete(null);
        }
    }

    /// <summary>The active waypoint below the object nearest to the crew member by way walked over all areas, or none.</summary>
    protected SceneObject? NearestWaypoint(SceneObject? of)
    {
        if (of is null)
        {
            return null;
        }

        m_WayPoints.Clear();
        of.GetComponentsInChildren(m_WayPoints);
        var nearest = Nearest(m_WayPoints);
        m_WayPoints.Clear();
        return nearest?.Object;
    }

    /// <summary>The waypoint of the list nearest to the crew member by way walked over all areas, or none.</summary>
    protected WayPoint? Nearest(List<WayPoint> waypoints)
    {
        if (Cop is not { } cop)
        {
            return null;
        }

        WayPoint? best = null;
        var bestLength = float.PositiveInfinity;
        foreach (var point in waypoints)
        {
            var length = Misc.DistanceTo(point, cop.Object.Position, NavAreas.All);
            if (best is null || length < bestLength)
            {
                best = point;
                bestLength = length;
            }
        }

        return best;
    }
}
