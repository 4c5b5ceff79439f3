using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.StateMachines;

/// <summary>
/// A state of a <see cref="StateMachine"/>: a component on an object below the machine's object. A state runs while it
/// is enabled, and the machine keeps exactly its current state enabled, so enabling a state from outside (as a load
/// does) makes it the current one. Derived states override <see cref="OnEnter"/>, <see cref="OnStep"/> and
/// <see cref="OnExit"/>; they may also step by themselves, which happens only while they are current.
/// </summary>
public abstract class MachineState : Component
{
    private StateMachine? m_Machine;

    /// <summary>The machine this is a state of: the nearest one above its object.</summary>
    public StateMachine? Machine => m_Machine ??= ObjectOrNull?.Parent?.GetComponentInParent<StateMachine>();

    /// <summary>The name of the state's object.</summary>
    public string Name => Object.Name;

    /// <summary>The names of the enclosing machines and of this state, joined by '/'.</summary>
    public string FullName => Machine is { } machine ? $"{machine.FullName}/{Name}" : Name;

    public bool IsCurrent => Machine?.Current == this;

    /// <summary>Sends an event to this state's machine when this is its current state: a state left behind cannot move it.</summary>
    public bool SendToMachine(string name) => IsCurrent && Machine!.SendEvent(name);

    /// <summary>The same by the event's number (<see cref="StateMachine.EventId"/>).</summary>
    public bool SendToMachine(int eventId) => IsCurrent && Machine!.SendEvent(eventId);

    /// <summary>Called when the state becomes current and runs, and again when its object comes back after being switched off.</summary>
    protected virtual void OnEnter()
    {
    }

    /// <summary>Called once a frame while the state is current, by its machine.</summary>
    protected virtual void OnStep()
    {
    }

    /// <summary>Called when the state stops running: left by its machine, disabled, or its object switched off.</summary>
    protected virtual void OnExit()
    {
    }

    internal void RunStep() => OnStep();

    protected internal sealed override void OnEnable()
    {
        var fromOutside = Machine?.Entered(this) == true;
        OnEnter();
        if (fromOutside)
        {
            Machine!.OnStateChanged.Invoke(this);
        }
    }

    protected internal sealed override void OnDisable()
    {
        OnExit();
        Machine?.Left(this);
    }
}
