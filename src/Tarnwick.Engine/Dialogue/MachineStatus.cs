namespace Tarnwick.Engine.Dialogue;

internal enum MachineStatus
{
    Stopped,
    Running,

    /// <summary>An option set is offered and its choice not yet acted on.</summary>
    WaitingForOption,

    /// <summary>"stop" was handed out; the node's end comes next.</summary>
    Stopping,

    /// <summary>The node's end was handed out; next comes the jump's target, or the dialogue's end.</summary>
    LeavingNode,
}
