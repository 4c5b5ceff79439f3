using Tarnwick.Engine.StateMachines;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// A machine state whose authored fields hold lists of mixed kinds (a quest's conditions and actions, a directive's
/// lists). The content loader reads each element by its kind and builds the lists in place before the state wakes, so
/// there is no separate text to restore from: <see cref="IsRestored"/> only tells that this has happened.
/// </summary>
public abstract class fiStateBehaviour : MachineState
{
    /// <summary>The authored fields are in place: set when the state wakes, after its object was built.</summary>
    public bool IsRestored { get; private set; }

    protected override void Awake()
    {
        IsRestored = true;
        base.Awake();
    }
}
