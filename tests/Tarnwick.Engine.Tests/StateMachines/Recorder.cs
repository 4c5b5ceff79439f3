using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Engine.Tests.StateMachines;

/// <summary>A state that writes its enters, steps and exits into a shared list, and may send an event when entered.</summary>
internal sealed class Recorder : MachineState, IStep
{
    public List<string> Lines { get; set; } = new();

    public string? SendOnEnter { get; set; }

    public bool LogSteps { get; set; }

    public int OwnSteps { get; private set; }

    protected override void OnEnter()
    {
        Lines.Add($"{Name}.enter");
        if (SendOnEnter is not null)
        {
            SendToMachine(SendOnEnter);
        }
    }

    protected override void OnStep()
    {
        if (LogSteps)
        {
            Lines.Add($"{Name}.step");
        }
    }

    protected override void OnExit() => Lines.Add($"{Name}.exit");

    public void Step() => OwnSteps++;
}
