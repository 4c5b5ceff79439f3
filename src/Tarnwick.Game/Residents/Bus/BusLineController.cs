using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bus;

/// <summary>
/// The bus line of the street: a bus drives in to the stop, waits, takes away the people who wait at the stop, lets
/// out one by one the people it brings (new tenants, and tenants coming back), and drives off. It keeps the list of
/// people to bring and saves it. One trip runs at a time; whatever is asked for during a trip waits for the next.
/// </summary>
public sealed partial class BusLineController : BehaviourSingleton<BusLineController>, SaveLoadHandler, IStep
{
    /// <summary>The bus animator's trigger, set when the bus stops and again when it leaves.</summary>
    public const string NextTrigger = "next";

    // The people still to bring, in the order they were handed over; brought by the next trip to reach the stop.
    private readonly List<Npc> m_Npcs = new();

    // The waiting places of the stop, found when the line starts.
    private readonly List<WayPoint> m_Points = new();

    private bool m_InProgress;
    private int m_BusCalls;

    /// <summary>Seconds between a call and the bus setting off.</summary>
    public float StartDelay { get; init; } = 1;

    /// <summary>Seconds the bus stands at the stop before the passengers change.</summary>
    public float StopDelay { get; init; } = 5;

    /// <summary>Seconds between two passengers getting out.</summary>
    public float NpcDelay { get; init; } = 0.5f;

    /// <summary>Seconds of driving from the start to the stop, and from the stop to the finish.</summary>
    public float MoveTime { get; init; } = 5;

    /// <summary>Where the bus appears.</summary>
    public required SceneObject StartPoint { get; init; }

    /// <summary>Where the bus stops.</summary>
    public required SceneObject StopPoint { get; init; }

    /// <summary>Where the bus vanishes.</summary>
    public required SceneObject FinishPoint { get; init; }

    /// <summary>Where passengers get out, and where those who leave are sent.</summary>
    public required SceneObject LeavePoint { get; init; }

    /// <summary>The bus; shown only during a trip. Without one the trips still run, unseen.</summary>
    public SceneObject? Bus { get; init; }

    /// <summary>The bus's animator, which hears <see cref="NextTrigger"/> when the bus stops and when it leaves.</summary>
    public Animator? BusAnimation { get; init; }

    /// <summary>Where the stop's waiting places are: the waypoints below this object; the line's own when not given.</summary>
    public SceneObject? WaitingPlaces { get; init; }

    /// <summary>Only the waypoints of this name below <see cref="WaitingPlaces"/> are the stop's; every one when empty.</summary>
    public string? WaitingPlaceName { get; init; }

    /// <summary>A trip is running.</summary>
    public bool InProgress => m_InProgress;

    /// <summary>Calls waiting for a bus.</summary>
    public int Calls => m_BusCalls;

    /// <summary>Where the running trip is.</summary>
    public TripState State { get; private set; }

    /// <summary>The people the next trip brings, in order.</summary>
    public IReadOnlyList<Npc> Waiting => m_Npcs;

    /// <summary>The waiting places of the stop.</summary>
    public IReadOnlyList<WayPoint> Points => m_Points;

    /// <summary>Brings a person to the stop on the next trip: a new tenant, or one coming back.</summary>
    public void Bring(Npc npc)
    {
        Add(npc);
        m_BusCalls++;
    }

    /// <summary>Brings several people on the next trip, with one call.</summary>
    public void Bring(IEnumerable<Npc> npcs)
    {
        foreach (var npc in npcs)
        {
            Add(npc);
        }

        m_BusCalls++;
    }

    /// <summary>Asks for a bus.</summary>
    public void CallBus() => m_BusCalls++;

    /// <summary>Starts a trip unless one is running.</summary>
    public void StartBus()
    {
        if (m_InProgress)
        {
            return;
        }

        m_InProgress = true;
        State = TripState.Called;
        StartRoutine(Trip());
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        (WaitingPlaces ?? Object).GetComponentsInChildren(m_Points);
        m_Points.RemoveAll(IsNoWaitingPlace);
        Bus?.SetActive(false);
    }

    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress || m_InProgress)
        {
            return;
        }

        if (SomeoneWaits())
        {
            StartBus();
        }

        if (m_BusCalls > 0)
        {
            StartBus();
        }
    }

    private bool IsNoWaitingPlace(WayPoint point) =>
        point.Object == StartPoint || point.Object == StopPoint || point.Object == FinishPoint || point.Object == LeavePoint ||
        (!string.IsNullOrEmpty(WaitingPlaceName) && point.Object.Name != WaitingPlaceName);

    // A person holding a waiting place who has stopped walking stands at the stop.
    private bool SomeoneWaits()
    {
        for (var i = 0; i < m_Points.Count; i++)
        {
            if (WaitsAt(m_Points[i]) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static Npc? WaitsAt(WayPoint point) =>
        point.IsAlive && point.Holder is { IsAlive: true } holder && !holder.IsKeepGoing() ? holder : null;

    // A person is brought once, however often they are handed over; the destroyed are forgotten.
    private void Add(Npc? npc)
    {
        if (npc is { IsAlive: true } && !m_Npcs.Contains(npc) && !m_Passengers.Contains(npc))
        {
            m_Npcs.Add(npc);
        }
    }

    /// <summary>The stages of a trip.</summary>
    public enum TripState
    {
        Idle,
        Called,
        DrivingIn,
        AtStop,
        Changing,
        DrivingOut,
    }
}
