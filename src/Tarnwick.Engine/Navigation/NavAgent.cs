using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination, corner by corner at <see cref="Speed"/> in scaled time.
/// At a link it stops and reports <see cref="IsOnLink"/>; the walker crosses and calls <see cref="CompleteLink"/>.
/// Writing the object's position is allowed: the agent puts it back on the mesh and finds its way from there.
/// Without a path the agent has arrived.
/// </summary>
public sealed partial class NavAgent : Component
{
    private NavPath m_Path = new();
    private NavPath m_Spare = new();
    private Vector3 m_Destination;
    private Vector3 m_Position;
    private int m_AreaMask = NavAreas.All;
    private int m_NextCorner;
    private int m_MeshVersion;
    private bool m_HasPath;
    private bool m_OnLink;
    private bool m_Placed;
    private bool m_FindAgain;

    internal NavigationSystem? System;

    /// <summary>Walking speed, units per second of scaled time.</summary>
    public float Speed { get; set; } = 2;

    /// <summary>The agent has arrived once it is this near the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The areas the agent may walk and take links of, one bit per area (<see cref="NavAreas"/>).</summary>
    public int AreaMask
    {
        get => m_AreaMask;
        set
        {
            m_FindAgain |= m_AreaMask != value;
            m_AreaMask = value;
        }
    }

    /// <summary>Where the agent is going; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => m_Destination;
        set => SetDestination(value);
    }

    /// <summary>While set, the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => m_HasPath;

    /// <summary>The status of the last path found: complete, partial (it walks as near as it can) or invalid.</summary>
    public NavPathStatus PathStatus => m_Path.Status;

    /// <summary>The path's corners, from where the path was found to its end.</summary>
    public NavPath Path => m_Path;

    /// <summary>The way left along the path; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>How fast the agent moved in the last frame, in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The agent stands at a link's start and waits for its walker to cross it.</summary>
    public bool IsOnLink => m_OnLink;

    /// <summary>The link being crossed, while <see cref="IsOnLink"/>.</summary>
    public NavLinkInfo CurrentLink { get; private set; }

    /// <summary>Whether the agent stands on the mesh; false when it was put too far from it.</summary>
    public bool IsOnMesh { get; private set; }

    /// <summary>Finds a path to the point and walks it. False, keeping the old path, when no path can be found.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (System is null)
        {
            return false;
        }

        TakePosition();
        var status = System.CalculatePath(m_Position, target, m_AreaMask, m_Spare);
        if (status == NavPathStatus.Invalid)
        {
            return false;
        }

        m_Destination = target;
        UsePath();
        return true;
    }

    /// <summary>Drops the path: the agent stands where it is and has arrived.</summary>
    public void Stop()
    {
        m_HasPath = false;
        m_OnLink = false;
        m_Path.ClearCorners();
        Velocity = Vector3.Zero;
        RemainingDistance = 0;
    }

    /// <summary>Puts the agent at a point (on the mesh when it is near) without walking there, and drops the path.</summary>
    public bool Warp(Vector3 position)
    {
        Stop();
        var onMesh = PlaceAt(position);
        World.GetSystem<PhysicsSystem>()?.Teleported(Object);
        return onMesh;
    }

    /// <summary>Ends the link being crossed: the agent stands at its end and walks on.</summary>
    public void CompleteLink()
    {
        if (!m_OnLink)
        {
            return;
        }

        m_OnLink = false;
        PlaceAt(CurrentLink.End);
        World.GetSystem<PhysicsSystem>()?.Teleported(Object);
        m_NextCorner += 2;
        if (m_NextCorner >= m_Path.Corners.Count)
        {
            Arrive();
        }
        else
        {
            RemainingDistance = Remaining();
        }
    }

    protected internal override void OnEnable()
    {
        m_Placed = false;
        World.GetSystem<NavigationSystem>()?.AddAgent(this);
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        System?.RemoveAgent(this);
    }
}
