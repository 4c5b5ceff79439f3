using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.StateMachines;

/// <summary>
/// A machine of states that are components on the objects below it, moved by named events along its transitions.
/// Only its current state is enabled, so only that one runs. A machine may itself be a state of a machine above it: it
/// runs its own states while it is current there, and starts again from its initial state when entered anew.
/// </summary>
public sealed class StateMachine : MachineState, IStep
{
    /// <summary>The event a state sends to say that it is done.</summary>
    public const string Finished = "FINISHED";

    private readonly List<MachineState> m_States = new();
    private readonly List<string> m_Events = new();
    private readonly Queue<string> m_Pending = new();
    private bool m_Switching;

    /// <summary>The state entered first; the first state below the machine when not given.</summary>
    public MachineState? Initial { get; set; }

    /// <summary>Tried in order: those from the current state first, then those from any state.</summary>
    public List<MachineTransition> Transitions { get; set; } = new();

    public MachineState? Current { get; private set; }

    /// <summary>Raised with the new current state after each change; with null when the machine is left without one.</summary>
    public SceneEvent<MachineState?> OnStateChanged { get; init; } = new();

    /// <summary>The states of this machine, in the order of the objects below it.</summary>
    public IReadOnlyList<MachineState> States => m_States;

    /// <summary>
    /// The states on the objects below the machine as they stand now, not those of a machine nested in it; unlike
    /// <see cref="States"/>, this needs no wake, so the content checks can read a machine as built.
    /// </summary>
    public List<MachineState> FindStates()
    {
        var states = new List<MachineState>();
        Collect(Object, states);
        return states;
    }

    /// <summary>The number of an event named by some transition, or -1.</summary>
    public int EventId(string name) => m_Events.IndexOf(name);

    public bool SendEvent(int id) => id >= 0 && id < m_Events.Count && SendEvent(m_Events[id]);

    /// <summary>
    /// Moves along the transition for this event from the current state (or from any state) and reports whether one was
    /// taken. An event that no transition names is logged.
    /// </summary>
    public bool SendEvent(string name)
    {
        if (!m_Events.Contains(name))
        {
            World.Log.Warning($"{Object.Path}: no transition of the state machine takes the event '{name}'");
            return false;
        }

        if (m_Switching)
        {
            m_Pending.Enqueue(name);
            return true;
        }

        var to = Target(name);
        if (to is null)
        {
            return false;
        }

        GoTo(to);
        return true;
    }

    /// <summary>Leaves the current state and enters <paramref name="state"/>, which may be the same one again.</summary>
    public void GoTo(MachineState state)
    {
        if (state.Machine != this)
        {
            World.Log.Error($"{Object.Path}: {state.Object.Path} is not a state of this machine");
            return;
        }

        m_Switching = true;
        try
        {
            var from = Current;
            Current = state;
            if (from is not null)
            {
                from.Enabled = false;
            }

            // A state whose flag was left on never started as current; turning it off first makes it enter properly.
            if (state.Enabled && from != state)
            {
                state.Enabled = false;
            }

            state.Enabled = true;
        }
        finally
        {
            m_Switching = false;
        }

        OnStateChanged.Invoke(Current);
        while (m_Pending.Count > 0 && !m_Switching)
        {
            SendEvent(m_Pending.Dequeue());
        }
    }

    public void Step()
    {
        if (Current is { IsActiveAndEnabled: true } state)
        {
            state.RunStep();
        }
    }

    protected internal override void Awake()
    {
        Collect(Object, m_States);
        foreach (var t in Transitions)
        {
            if (!m_Events.Contains(t.Event))
            {
                m_Events.Add(t.Event);
            }
        }

        // The machine owns its states' flags: only the state it starts in may be on.
        var start = Initial ?? (m_States.Count > 0 ? m_States[0] : null);
        foreach (var state in m_States)
        {
            state.Enabled = Enabled && state == start;
        }
    }

    protected override void OnEnter()
    {
        if (Current is not null)
        {
            return;
        }

        foreach (var state in m_States)
        {
            if (state.Enabled)
            {
                Current = state;
                return;
            }
        }

        if ((Initial ?? (m_States.Count > 0 ? m_States[0] : null)) is { } initial)
        {
            GoTo(initial);
        }
    }

    // Only turning the machine off leaves its state; switching its object off only pauses everything below.
    protected override void OnExit()
    {
        if (!Enabled && Current is { } current)
        {
            current.Enabled = false;
        }
    }

    // True when the state was enabled from outside and has just become current; its state then announces the change.
    internal bool Entered(MachineState state)
    {
        if (Current == state || m_Switching)
        {
            return false;
        }

        var previous = Current;
        Current = state;
        if (previous is not null)
        {
            previous.Enabled = false;
        }

        return true;
    }

    internal void Left(MachineState state)
    {
        if (Current == state && !state.Enabled && !m_Switching)
        {
            Current = null;
            OnStateChanged.Invoke(null);
        }
    }

    private MachineState? Target(string name)
    {
        foreach (var t in Transitions)
        {
            if (t.Event == name && t.From is not null && t.From == Current)
            {
                return t.To;
            }
        }

        foreach (var t in Transitions)
        {
            if (t.Event == name && t.From is null)
            {
                return t.To;
            }
        }

        return null;
    }

    // A machine below this one keeps the states under its own object.
    private static void Collect(SceneObject parent, List<MachineState> into)
    {
        foreach (var child in parent.Children)
        {
            var nested = false;
            foreach (var component in child.Components)
            {
                if (component is MachineState state)
                {
                    into.Add(state);
                    nested |= state is StateMachine;
                }
            }

            if (!nested)
            {
                Collect(child, into);
            }
        }
    }
}
