using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Residents.Tenants;

// Sight: what a tenant notices around it (posters, the dead) and how it reacts.
public sealed partial class Npc
{
    /// <summary>The eyes' height above the person's position.</summary>
    public static readonly Vector3 ViewDelta = new(0, 1, 0);

    /// <summary>The tag of a wall slot that holds a poster.</summary>
    public const string PosterTag = "Poster";

    // Reused every frame, so that looking around allocates nothing.
    private readonly List<Collider> m_InSight = new();
    private readonly List<WayPoint> m_WaypointScratch = new();

    /// <summary>The point the person looks from.</summary>
    public Vector3 ViewPoint => Object.Position + ViewDelta;

    /// <summary>
    /// One look around, in the frame step: everything within sight whose tag the person minds and that no wall hides is
    /// judged in turn. Only a tenant at home in the block looks.
    /// </summary>
    partial void Perceive()
    {
        if (Object.Tag != Apartment.NpcTag || apartment is null || !IsAvailable()
            || World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return;
        }

        var eye = ViewPoint;
        m_InSight.Clear();
        physics.OverlapSphere(eye, ViewDistance, LayerMask.Everything, TriggerQuery.Hit, m_InSight);
        var walls = LayerMask.Everything.Without(PhysicsLayers.IgnoreRaycast);
        for (var i = 0; i < m_InSight.Count; i++)
        {
            var seen = m_InSight[i];
            if (!seen.IsAlive || seen.Object == Object || !Minds(seen.Object.Tag) || !WouldReact(seen.Object))
            {
                continue;
            }

            if (!physics.Linecast(eye, seen.Object.Position, walls, TriggerQuery.Ignore))
            {
                React(seen);
            }
        }
    }

    // Whether seeing the thing could change anything, checked before the costly look through the walls: the wait
    // after a reaction runs down with every sight, and only a hung poster or a body is reacted to.
    private bool WouldReact(SceneObject seen) => m_ReactionWaitTime > 0 || seen.Tag switch
    {
        PosterTag => seen.GetComponent<PosterController>() is { } poster && !poster.IsEmpty(),
        Apartment.NpcTag => seen.GetComponent<Npc>() is { Dead: true },
        _ => false,
    };

    private bool Minds(string tag)
    {
        foreach (var minded in ViewTags)
        {
            if (minded == tag)
            {
                return true;
            }
        }

        return false;
    }

    // One seen thing. A reaction holds off the next for a while; what was not reacted to leaves the next look free.
    private void React(Collider seen)
    {
        if (m_ReactionWaitTime > 0)
        {
            m_ReactionWaitTime -= World.Time.DeltaTime;
            return;
        }

        var settings = GameSettings.Get(World);
        switch (seen.Object.Tag)
        {
            case PosterTag:
                ReactToPoster(seen.Object, settings);
                break;
            case Apartment.NpcTag:
                ReactToBody(seen.Object, settings);
                break;
        }
    }

    private void ReactToPoster(SceneObject seen, GameSettings settings)
    {
        if (!IsKeepGoing() || CurrentAction is { Priority: > 1 } || settings.m_SeeIt is not { } look
            || seen.GetComponent<PosterController>() is not { } poster || poster.IsEmpty()
            || NearestWaypointUnder(seen) is not { } waypoint)
        {
            return;
        }

        var interrupted = m_CurrentElement;
        if (ForceApplyAction(look, waypoint))
        {
            // The interrupted action is taken up again right after the look.
            if (interrupted is not null)
            {
                AddToTail(interrupted);
            }
        }
        else if (poster.Icon is { } icon)
        {
            ThoughtAbout(icon, false);
        }

        m_ReactionWaitTime = ReactionWaitTime;
    }

    private void ReactToBody(SceneObject seen, GameSettings settings)
    {
        if (CurrentAction is { Priority: > 1 } || seen.GetComponent<Npc>() is not { Dead: true } body
            || settings.m_CryAction is not { } cry || NearestWaypointUnder(body.Object) is not { } waypoint)
        {
            return;
        }

        ForceApplyAction(cry, waypoint);
        m_ReactionWaitTime = ReactionWaitTime;
    }

    /// <summary>Cries over a body, at the waypoint of the body nearest to this person that is free or its own.</summary>
    public void MournOver(Npc body)
    {
        if (GameSettings.Get(World).m_CryAction is { } cry)
        {
            ForceApplyAction(cry, NearestWaypointUnder(body.Object), null, null);
        }
    }

    /// <summary>The active waypoint under an object nearest to this person by path, among those free or held by it.</summary>
    public SceneObject? NearestWaypointUnder(SceneObject owner)
    {
        m_WaypointScratch.Clear();
        CollectWaypoints(owner, m_WaypointScratch);
        return m_WaypointScratch.Count == 0 ? null : Misc.GetNearestValid(m_WaypointScratch, Object.Position, this)?.Object;
    }

    private static void CollectWaypoints(SceneObject under, List<WayPoint> into)
    {
        foreach (var child in under.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<WayPoint>() is { } waypoint)
            {
                into.Add(waypoint);
            }

            CollectWaypoints(child, into);
        }
    }
}
