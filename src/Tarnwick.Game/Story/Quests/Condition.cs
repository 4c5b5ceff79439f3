using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The base of every quest condition: a test that a completion waits for. It completes once, either inside a
/// broadcast whose kind is exactly its own (<see cref="OnCondition{TBroadcast}"/>) or by itself (on activation, in its
/// frame step), and stays complete until its quest is entered again.
/// </summary>
public abstract class Condition
{
    private Action<Condition>? m_CompleteAction;

    /// <summary>Authored calls made when the condition completes (also when a loaded complete one is activated).</summary>
    public SceneEvent Callback { get; init; } = new();

    /// <summary>Raised with the condition when it completes, for the quest views.</summary>
    public event Action<Condition>? CompleteEvent;

    public bool complete { get; set; }

    /// <summary>Stores the owning completion's callback, which is told each time this condition completes.</summary>
    public virtual void Init(Action<Condition> callback) => m_CompleteAction = callback;

    /// <summary>Back to not complete; each time the quest's state is entered.</summary>
    public void Reset()
    {
        complete = false;
        OnReset();
    }

    /// <summary>Clears what the kind keeps besides <see cref="complete"/> (listeners of a timer, for instance).</summary>
    public virtual void OnReset()
    {
    }

    /// <summary>
    /// Appends the condition's record: <see cref="complete"/>, then the kind's own values. A kind that keeps more
    /// overrides this, calls the base first and appends its values after it.
    /// </summary>
    public virtual void OnSave(RecordQueue queue) => queue.Add(complete);

    /// <summary>Takes the record written by <see cref="OnSave"/> back, in the same order.</summary>
    public virtual void OnLoad(RecordQueue queue) => complete = queue.TakeBool();

    /// <summary>Completes the condition: its calls, the flag, the completion's callback, then the listeners.</summary>
    public void OnComplete()
    {
        Callback.Invoke();
        complete = true;
        m_CompleteAction?.Invoke(this);
        CompleteEvent?.Invoke(this);
    }

    /// <summary>
    /// The typed dispatch of one broadcast: a complete condition or one of another kind (derived and base kinds count
    /// as other) ignores it; otherwise the broadcast runs the kind's check for its arguments and a yes completes it.
    /// </summary>
    public void OnCondition<TBroadcast>(in TBroadcast broadcast)
        where TBroadcast : struct, IConditionBroadcast
    {
        if (complete || GetType() != broadcast.Kind)
        {
            return;
        }

        if (broadcast.Check(this))
        {
            OnComplete();
        }
    }
}
