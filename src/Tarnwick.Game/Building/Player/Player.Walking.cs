using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Cursors;
using Tarnwick.Game.Residents.Bubbles;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>A click or tap in the world, with its screen position: an object's menu, or a walk to the point.</summary>
    public void MouseClick(Vector3 screenPosition)
    {
        // A paused clock turns the avatar's steps off but not his ears: a click then still talks or walks, and the
        // walk begins when time runs again.
        if (m_Dead || !Object.ActiveInHierarchy || IsBlocked())
        {
            return;
        }

        PlayerActionsUI.Hide();
        m_ClickFrame = World.Time.FrameCount;
        if (CameraObj is null || m_Agent is null || World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return;
        }

        var ray = CameraObj.ScreenToRay(new Vector2(screenPosition.X, screenPosition.Y));
        if (!physics.Raycast(ray, float.PositiveInfinity, Mask, TriggerQuery.Hit, out var hit))
        {
            return;
        }

        hit = PersonOverFloor(physics, ray, hit);
        m_Agent.Speed = NormalSpeed;
        if (Interact(hit))
        {
            return;
        }

        if (hit.Object.Layer == IgnoreMoveLayer)
        {
            return;
        }

        m_PointerAnimator?.SetTrigger("show");
        m_HitPosition = hit.Point;
        CancelAction();
        var before = m_Agent.Destination;
        var wasWalking = m_Agent.Velocity != Vector3.Zero;
        Move(ReachableTarget(WalkTarget(physics, ray.Direction, hit)), onFloor: false);
        if (wasWalking && Vector3.DistanceSquared(before, m_Agent.Destination) < RunSpeedEpsilon)
        {
            m_Agent.Speed = RunSpeed;
        }
    }

    /// <summary>
    /// A person is drawn over the floors, but on the stairs the floor of the storey above (and the flight itself) lies
    /// in front of him: a ray that meets only walking surfaces before a person, and meets him within
    /// <see cref="PersonOverFloorReach"/> of the first, is a click on the person. Anything else in between (a dark
    /// room, a flat's volume) keeps the click.
    /// </summary>
    private RaycastHit PersonOverFloor(PhysicsSystem physics, Ray ray, RaycastHit hit)
    {
        if (hit.Object.Layer != FloorLayer)
        {
            return hit;
        }

        physics.RaycastAll(ray, hit.Distance + PersonOverFloorReach, Mask, TriggerQuery.Hit, m_ClickHits);
        var person = hit;
        foreach (var behind in m_ClickHits)
        {
            if (behind.Object.Tag == NpcTag && behind.Object.GetComponent<Residents.Tenants.Npc>() is not null)
            {
                person = behind;
                break;
            }

            if (behind.Object.Layer != FloorLayer)
            {
                break;
            }
        }

        m_ClickHits.Clear();
        return person;
    }

    /// <summary>How far behind the walking surface a click first meets a person may still find him, in world units.</summary>
    public float PersonOverFloorReach { get; set; } = 3;

    private readonly List<RaycastHit> m_ClickHits = new();

    /// <summary>Walks to a point; a floor walk lets the camera glide to the anchor on arrival.</summary>
    public bool Move(Vector3 point, bool onFloor)
    {
        // The pad's picking starts again from the avatar wherever he goes.
        Controls.Gamepad.GamepadCameraController.instance?.Deselect();
        m_IsMovingOnFloor = onFloor;
        if (FixedZ)
        {
            point.Z = Object.Position.Z;
        }

        return SetDestination(point);
    }

    /// <summary>Hands the point to the agent; an accepted walk ends the running action.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (m_Agent is not null && m_Agent.SetDestination(point))
        {
            CancelAction();
            return true;
        }

        World.Log.Error("SetDestination FAILED! Player has wrong destination!");
        return false;
    }

    /// <summary>
    /// Whether an interface element of the blocking layer lies under the pointer, or a tenant's bubble that has just
    /// taken the click: one that recorded what the tenant does keeps the click from the furniture behind it, while a
    /// click that recorded nothing goes through any bubble to the person or the furniture beneath.
    /// </summary>
    public bool IsBlocked()
    {
        if (CursorLocker.instance is { CursorDisabled: true })
        {
            return false;
        }

        var hits = RaycastCache.RaycastFromMousePos();
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Object;
            var layer = hit.Layer;
            if (layer is >= 0 and < 32 && (1u << layer) == BlockingMask.Bits)
            {
                return true;
            }

            if (hit.GetComponentInParent<BubbleController>() is { } bubble && bubble.TookClick)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The agent still has way to go, is finding a path or is crossing a link.</summary>
    public bool IsMoving()
    {
        if (m_Agent is not { IsActiveAndEnabled: true } agent)
        {
            return false;
        }

        return agent.IsOnLink || (agent.HasPath && agent.RemainingDistance > agent.StoppingDistance);
    }

    /// <summary>Stands still where it is, idle, with no arrival pending.</summary>
    public void ResetPath()
    {
        m_ActivityState = ActivityState.IdleOrWalk;
        if (m_Agent is { IsActiveAndEnabled: true })
        {
            m_Agent.Stop();
        }

        m_NavFinishCallback = null;
    }

    /// <summary>Turns the figure the way it goes; the art faces left, so right is a mirror.</summary>
    public void Flip(float direction)
    {
        if (MathF.Abs(direction) < 0.1f || m_Skeleton is null)
        {
            return;
        }

        var body = m_Skeleton.Object;
        var scale = body.LocalScale;
        var x = direction >= 0 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X);
        if (scale.X != x)
        {
            body.LocalScale = scale with { X = x };
        }
    }

    /// <summary>Faces a target; a waypoint stands for the object above it.</summary>
    public void RotateToTarget(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }

        if (target.Tag == WayPoint.Tag && target.Parent is { } parent)
        {
            target = parent;
        }

        Flip(target.Position.X - Object.Position.X);
    }
}
