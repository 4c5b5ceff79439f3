namespace Tarnwick.Engine.StateMachines;

/// <summary>A way from one state of a machine to another, taken when the machine is sent its event.</summary>
public sealed class MachineTransition
{
    /// <summary>The state it leaves; none for a transition that is taken from whichever state is current.</summary>
    public MachineState? From { get; set; }

    public required string Event { get; set; }

    public required MachineState To { get; set; }
}
