using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// The car of the police or of the ambulance: it drives in from the start of its route to its stop, waits while the
/// crew works and drives off to the end. With a navigation agent on its object it follows the agent; without one it
/// drives straight along its route, slowing into the stop, and mirrors its picture to face the way it drives (its
/// wheels are turned by a <c>Wheels</c> component on the body). The visible car is hidden while it is away.
/// </summary>
public sealed class PoliceCar : Component, IStep
{
    /// <summary>The visible car; its states advance on the trigger "next", once as a drive starts and once as it ends.</summary>
    public Animator? m_Animator { get; set; }

    /// <summary>
    /// The car that drives, shown while it is in the street: the animator's object when not given. Keep the route's
    /// points outside it, beside it under this object.
    /// </summary>
    public SceneObject? Body { get; set; }

    public SceneObject? m_StartWayPoint { get; set; }

    public SceneObject? m_StopWayPoint { get; set; }

    public SceneObject? m_EndWayPoint { get; set; }

    /// <summary>Units per second on the road, when the car drives without an agent.</summary>
    public float Speed { get; set; } = 6;

    /// <summary>The distance before the stop over which the car brakes.</summary>
    public float BrakingDistance { get; set; } = 3;

    /// <summary>The picture shows the car driving towards −x; it is mirrored when the car drives the other way.</summary>
    public bool FacesLeft { get; set; } = true;

    private const string NextTrigger = "next";

    private readonly List<Npc> m_Prisoners = new();
    private NavAgent? m_NavAgent;
    private SceneObject? m_CurrentWaypoint;
    private Action? m_Callback;
    private bool m_Force;
    private bool m_Arrived;

    /// <summary>The people taken away on this visit.</summary>
    public int prisonersCount => m_Prisoners.Count;

    private SceneObject? Shown => Body ?? m_Animator?.Object;

    private SceneObject Moving => Shown ?? Object;

    protected override void Start()
    {
        m_NavAgent = Moving.GetComponent<NavAgent>();
        Shown?.SetActive(false);
    }

    /// <summary>Shows the car at the start of its route and drives it to its stop; <paramref name="callback"/> runs on arrival.</summary>
    public void RaceIn(Action callback, bool force)
    {
        Shown?.SetActive(true);
        if (m_StartWayPoint is { } start)
        {
            Place(start.Position);
        }

        Race(callback, m_StopWayPoint, force);
    }

    /// <summary>Drives the car off to the end of its route, where it is hidden; <paramref name="callback"/> runs there.</summary>
    public void RaceOut(Action callback)
    {
        Race(() =>
        {
            callback();
            Shown?.SetActive(false);
        }, m_EndWayPoint, false);
        m_Prisoners.Clear();
    }

    public void AddPrisoners(Npc[] prisoners) => m_Prisoners.AddRange(prisoners);

    // A forced race puts the car at its goal at once and arrives on the next frame, without the animator's triggers.
    private void Race(Action callback, SceneObject? waypoint, bool force)
    {
        m_Callback = callback;
        m_CurrentWaypoint = waypoint;
        m_Force = force;
        m_Arrived = false;
        if (m_NavAgent is { } agent)
        {
            agent.Enabled = true;
        }

        if (waypoint is null)
        {
            return;
        }

        if (force)
        {
            Place(waypoint.Position);
            return;
        }

        if (m_NavAgent is { } navAgent && !navAgent.SetDestination(waypoint.Position))
        {
            // Off the mesh the car drives by itself.
            navAgent.Enabled = false;
        }

        m_Animator?.SetTrigger(NextTrigger);
    }

    public void Step()
    {
        if (m_Callback is null)
        {
            return;
        }

        if (m_CurrentWaypoint is { } goal && !m_Force && !m_Arrived)
        {
            m_Arrived = Drive(goal.Position, World.Time.DeltaTime);
            return;
        }

        // The arrival is told first, then the animator moves on. The race is cleared beforehand, so that a race the
        // callback starts (the drive off) is not undone.
        m_CurrentWaypoint = null;
        var callback = m_Callback;
        var forced = m_Force;
        m_Callback = null;
        if (m_NavAgent is { } agent)
        {
            agent.Enabled = false;
        }

        callback();
        if (!forced)
        {
            m_Animator?.SetTrigger(NextTrigger);
        }
    }

    // True on arrival.
    private bool Drive(Vector3 goal, float dt)
    {
        if (m_NavAgent is { Enabled: true } agent)
        {
            return agent.RemainingDistance <= agent.StoppingDistance;
        }

        var moving = Moving;
        var position = moving.Position;
        var offset = goal - position;
        var distance = offset.Length();
        var speed = Speed * Math.Clamp(distance / MathF.Max(BrakingDistance, 0.01f), 0.25f, 1);
        var step = speed * dt;
        if (distance <= step)
        {
            moving.Position = goal;
            return true;
        }

        moving.Position = position + (offset * (step / distance));
        Face(offset.X);
        return false;
    }

    private void Face(float dx)
    {
        if (dx == 0)
        {
            return;
        }

        var scale = Moving.LocalScale;
        var left = dx < 0;
        var x = MathF.Abs(scale.X) * (left == FacesLeft ? 1 : -1);
        if (x != scale.X)
        {
            Moving.LocalScale = new Vector3(x, scale.Y, scale.Z);
        }
    }

    private void Place(Vector3 position)
    {
        if (m_NavAgent is { } agent)
        {
            agent.Enabled = true;
            agent.Warp(position);
        }
        else
        {
            Moving.Position = position;
        }
    }
}
