using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The last state of a quest machine: reaching it switches the machine's object off, which stops the whole line. The
/// quest manager saves the switched-on flags below it, so a finished line stays finished after a load.
/// </summary>
public sealed class AutoFinish : MachineState, ILateStep
{
    public void LateStep()
    {
        if (IsCurrent && Machine is { } machine)
        {
            machine.Object.SetActive(false);
        }
    }
}
