using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// A passing state: in its late step it makes its calls and sends the machine's finished event, so the machine moves on
/// along this state's "FINISHED" transition. Its enabled flag is part of the quest manager's record.
/// </summary>
public sealed class AutoInvoke : MachineState, ILateStep
{
    public SceneEvent Callback { get; init; } = new();

    public void LateStep()
    {
        if (!IsCurrent)
        {
            return;
        }

        Callback.Invoke();
        SendToMachine(StateMachine.Finished);
    }
}
