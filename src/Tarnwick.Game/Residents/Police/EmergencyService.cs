using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// The dispatcher under the police and the ambulance: a queue of calls, a car that brings the crew when calls wait
/// and takes them away when every one of them is back, and the call each crew member runs. The two services differ
/// only in their crew, actions, kinds of call and what they do as the car comes and goes.
/// </summary>
/// <typeparam name="TSelf">The service itself.</typeparam>
/// <typeparam name="TCall">The kind of call it runs.</typeparam>
public abstract partial class EmergencyService<TSelf, TCall> : BehaviourSingleton<TSelf>, IStep, SaveLoadHandler, ICallDispatcher
    where TSelf : EmergencyService<TSelf, TCall>
    where TCall : PoliceCall
{
    /// <summary>The states of the car's cycle.</summary>
    public enum CarStates
    {
        /// <summary>The car is away.</summary>
        Free = 0,

        /// <summary>Driving in or out.</summary>
        InAction = 1,

        /// <summary>Parked; the crew at work.</summary>
        IsHere = 2,
    }

    /// <summary>The save format from which the record exists.</summary>
    public const string SAVE_VERSION = "2.3";

    // Waiting calls; available ones first as they were when queued.
    private readonly List<TCall> m_CallQueue = new();

    // By crew member, in crew order: the call it runs, whether it is back at the car, and the number of its walk to
    // the car, so that the end of an earlier walk cannot count it back while it is out again.
    private TCall?[] m_Calls = [];
    private bool[] m_Back = [];
    private int[] m_Walks = [];
    private Npc[] m_Crew = [];

    private CarStates m_CarState = CarStates.Free;
    private Action<string, string[]>? m_Commands;

    /// <summary>The officers or doctors, in a fixed order.</summary>
    protected abstract Npc[] CrewMembers { get; }

    /// <summary>The car that brings them.</summary>
    protected abstract PoliceCar? Vehicle { get; }

    /// <summary>Where the crew stands when the car has arrived.</summary>
    protected abstract WayPoint? CrewWaypoint { get; }

    /// <summary>A crew member walks back to the car.</summary>
    protected abstract NPCAction? GotoCar { get; }

    /// <summary>A crew member opens a flat's door from the landing.</summary>
    public abstract NPCAction? OpenDoorAction { get; }

    /// <summary>The state of the car's cycle.</summary>
    public CarStates CarState => m_CarState;

    /// <summary>Crew members not yet back at the parked car.</summary>
    public int CrewOut
    {
        get
        {
            if (m_CarState != CarStates.IsHere)
            {
                return 0;
            }

            var count = 0;
            foreach (var back in m_Back)
            {
                count += back ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>The calls waiting for a crew member.</summary>
    public IReadOnlyList<TCall> WaitingCalls => m_CallQueue;

    /// <summary>Whether the frame step runs while a save is being applied.</summary>
    protected virtual bool StepsWhileLoading => false;

    /// <summary>Whether <see cref="GetCallsCount{T}"/> counts the running calls as well as the waiting ones.</summary>
    protected virtual bool CountsRunningCalls => true;

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        m_Crew = CrewMembers;
        m_Calls = new TCall?[m_Crew.Length];
        m_Back = new bool[m_Crew.Length];
        m_Walks = new int[m_Crew.Length];

        // The crew comes with the car.
        foreach (var crew in m_Crew)
        {
            if (crew.Object.ActiveSelf)
            {
                crew.Object.SetActive(false);
            }
        }

        m_Commands ??= OnDialogCommand;
        ExampleDialogueUI.CommandEvent += m_Commands;
    }

    protected override void OnDestroy()
    {
        if (m_Commands is not null)
        {
            ExampleDialogueUI.CommandEvent -= m_Commands;
        }
    }

    /// <summary>A command of a dialogue script; the service acts on its own word only.</summary>
    public abstract void OnDialogCommand(string command, string[] args);

    /// <summary>The call the crew member runs, or none.</summary>
    public TCall? CallOf(Npc crew)
    {
        var index = IndexOf(crew);
        return index < 0 ? null : m_Calls[index];
    }

    /// <summary>The number of calls of kind T or a kind derived from it, waiting (and, for the police, running).</summary>
    public int GetCallsCount<T>()
        where T : TCall
    {
        var count = 0;
        foreach (var call in m_CallQueue)
        {
            count += call is T ? 1 : 0;
        }

        if (CountsRunningCalls)
        {
            foreach (var call in m_Calls)
            {
                count += call is T ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Hands the crew member of that call its next call; nothing else calls for this.</summary>
    public void EventCompleted(TCall call) => FindNextCall(call.Cop);

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    bool ICallDispatcher.IsCallOf(Npc crew, PoliceCall call)
    {
        var index = IndexOf(crew);
        return index >= 0 && ReferenceEquals(m_Calls[index], call);
    }

    void ICallDispatcher.FindNextCall(Npc? crew) => FindNextCall(crew);

    /// <summary>Whether the person is one of this service's crew.</summary>
    public bool IsCrew(Npc npc) => IndexOf(npc) >= 0;

    private int IndexOf(Npc? crew)
    {
        if (crew is null)
        {
            return -1;
        }

        for (var i = 0; i < m_Crew.Length; i++)
        {
            if (ReferenceEquals(m_Crew[i], crew))
            {
                return i;
            }
        }

        return -1;
    }
}
