using System.Numerics;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // How near the mesh a waypoint must lie to count as reachable.
    private const float OnMeshDistance = 0.1f;

    // Scratch lists of the waypoint search, kept so that a search allocates nothing.
    private readonly List<WayPoint> m_Candidates = new();
    private readonly List<WayPoint> m_Scratch = new();
    private readonly List<string> m_WantedNames = new();

    /// <summary>
    /// The waypoint where the person would perform the action: of a name the action's templates give, free or its
    /// own, in its home flat (or its partner's place), among the global waypoints or at the landlord; the nearest one
    /// on the navigation mesh, else the nearest of all.
    /// </summary>
    public WayPoint? FindWaypoint(NPCAction? action, Npc? partner)
    {
        if (action is null || action.WayPoints.Length == 0)
        {
            return null;
        }

        if (m_ActionPartner is not null)
        {
            partner = m_ActionPartner;
        }

        GatherCandidates(partner);
        CollectWantedNames(action);
        return Nearest(m_Candidates);
    }

    /// <summary>
    /// Of a list of waypoints, the nearest reachable one with a wanted name; <paramref name="onMesh"/> tells whether it
    /// lies on the mesh. A reachable one is returned before any other once found.
    /// </summary>
    public WayPoint? CompareActionWaypoints(NPCAction? action, List<WayPoint>? waypoints, ref bool onMesh)
    {
        if (action is null || waypoints is null)
        {
            return null;
        }

        CollectWantedNames(action);
        var found = Nearest(waypoints, out var sampled);
        onMesh |= sampled;
        return found;
    }

    private void GatherCandidates(Npc? partner)
    {
        m_Candidates.Clear();
        if (apartment is { } home)
        {
            var root = home.Object.Parent is { Tag: WayPoint.Tag } holder ? holder : home.Object;
            root.GetComponentsInChildren(m_Candidates);
        }
        else if (partner is not null)
        {
            partner.Object.GetComponentsInChildren(m_Candidates, includeInactive: true);
        }
        else if (CurrentApatment is { } here)
        {
            here.Object.GetComponentsInChildren(m_Candidates);
        }

        m_GlobalWaypoints?.GetComponentsInChildren(m_Candidates);
        World.FindWithTag(Apartment.PlayerTag)?.GetComponentsInChildren(m_Candidates, includeInactive: true);
        if (apartment is null && partner?.CurrentApatment is { } partnersFlat)
        {
            partnersFlat.Object.GetComponentsInChildren(m_Candidates);
        }
    }

    private void CollectWantedNames(NPCAction action)
    {
        m_WantedNames.Clear();
        foreach (var template in action.WayPoints)
        {
            if (template is null)
            {
                World.Log.Error($"Npc ({Object.Name}) Action {action} has null waypoint");
                continue;
            }

            // A template's own object stands outside every scene, so it never counts as active: its waypoints are
            // taken by their own flags.
            m_Scratch.Clear();
            World.TemplateObject(template).GetComponentsInChildren(m_Scratch, includeInactive: true);
            var named = false;
            foreach (var waypoint in m_Scratch)
            {
                if (waypoint.Object.ActiveSelf)
                {
                    m_WantedNames.Add(waypoint.Object.Name);
                    named = true;
                }
            }

            if (!named)
            {
                World.Log.Error($"{CurrentAction?.ToString() ?? ""} has wrong waypoints [{template}]!");
            }
        }
    }

    private WayPoint? Nearest(List<WayPoint> candidates) => Nearest(candidates, out _);

    private WayPoint? Nearest(List<WayPoint> candidates, out bool onMesh)
    {
        var navigation = World.GetSystem<NavigationSystem>();
        var from = Object.Position;
        WayPoint? nearestOnMesh = null;
        WayPoint? nearest = null;
        var onMeshDistance = float.PositiveInfinity;
        var nearestDistance = float.PositiveInfinity;
        foreach (var waypoint in candidates)
        {
            if (!m_WantedNames.Contains(waypoint.Object.Name) || !waypoint.IsFreeFor(this))
            {
                continue;
            }

            var distance = Vector3.Distance(from, waypoint.Object.Position);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = waypoint;
            }

            // Sampling the mesh is the dear part: only for a candidate that would beat the best reachable one.
            if (distance < onMeshDistance && navigation is not null &&
                navigation.SamplePosition(waypoint.Object.Position, OnMeshDistance, NavAreas.All, out _))
            {
                onMeshDistance = distance;
                nearestOnMesh = waypoint;
            }
        }

        onMesh = nearestOnMesh is not null;
        return nearestOnMesh ?? nearest;
    }

    /// <summary>Picks a waypoint for the current action and sends the agent; an action without places is done here.</summary>
    public bool UpdateDestination()
    {
        if (CurrentAction is { } action && action.WayPoints.Length > 0)
        {
            if (FindWaypoint(action, null) is { } waypoint)
            {
                Target = waypoint.Object;
            }

            return UpdateNavMesh() && Target is not null;
        }

        UpdateNavMesh();
        return true;
    }

    /// <summary>Sends the agent toward <see cref="Target"/>, or stops it when there is none.</summary>
    public bool UpdateNavMesh()
    {
        if (Target is { } target && target != Object)
        {
            var agent = m_NavAgent;
            if (agent is not null && Vector3.Distance(Object.Position, target.Position) <= agent.StoppingDistance)
            {
                return true;
            }

            if (agent is not { IsActiveAndEnabled: true })
            {
                World.Log.Error($"Npc ({Object.Name}) has disabled NavMeshAgent!");
                return false;
            }

            if (agent.SetDestination(target.Position))
            {
                return true;
            }

            World.Log.Error($"Npc ({Object.Name}) SetDestination FAILED! {CurrentAction?.ToString() ?? ""} has wrong waypoint [{target}]!");
            return false;
        }

        if (m_NavAgent is { IsActiveAndEnabled: true } idle)
        {
            idle.Stop();
        }

        return true;
    }

    /// <summary>Whether the person is still on its way. A link on the way (a stair) is crossed at once.</summary>
    public bool IsKeepGoing()
    {
        if (m_NavAgent is not { IsActiveAndEnabled: true } agent)
        {
            return false;
        }

        if (agent.IsOnLink)
        {
            Object.Position = agent.CurrentLink.End;
            agent.CompleteLink();
            return true;
        }

        return agent.HasPath && agent.RemainingDistance > agent.StoppingDistance;
    }

    /// <summary>Reserves the waypoint on <see cref="Target"/> for this person.</summary>
    public void LockTarget()
    {
        if (Target?.GetComponent<WayPoint>() is { } waypoint)
        {
            waypoint.Holder = this;
        }
    }

    /// <summary>Frees the waypoint on <see cref="Target"/> when this person holds it.</summary>
    public void UnlockTarget()
    {
        if (Target?.GetComponent<WayPoint>() is { } waypoint && waypoint.Holder == this)
        {
            waypoint.Holder = null;
        }
    }

    /// <summary>Nudges the person a little down, then up, alternately, to free an agent that is stuck.</summary>
    public void AddOffsetForFixNavAgent()
    {
        Object.Position += navOffsetDirflag ? navOffset : -navOffset;
        navOffsetDirflag = !navOffsetDirflag;
    }
}
