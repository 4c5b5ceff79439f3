using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// One piece of work for an officer or a doctor: a chain of steps, each an action given to the crew member whose
/// completion starts the next one, ending in <see cref="Complete"/>. A call ends exactly once, completed or
/// cancelled, and its listeners learn which through <see cref="Cancelled"/>.
/// </summary>
public abstract partial class PoliceCall
{
    private bool m_Run;
    private bool m_Ended;

    // Raised up each time the call leaves its crew member (ended or taken back into the queue), so that completions
    // of actions it gave earlier, which can still arrive, are recognised as stale and ignored.
    private int m_Generation;

    /// <summary>Raised once when the call ends; its listeners are dropped then.</summary>
    public event Action<PoliceCall>? CompleteCallback;

    /// <summary>The call was cancelled rather than done.</summary>
    public bool Cancelled { get; private set; }

    /// <summary>The officer or doctor running the call; set again on every run step.</summary>
    public Npc? Cop { get; private set; }

    /// <summary>The first step has run.</summary>
    public bool IsRunning => m_Run;

    /// <summary>The call has ended, completed or cancelled.</summary>
    public bool IsEnded => m_Ended;

    // The service whose queue holds the call; set when it is queued.
    internal ICallDispatcher? Service { get; set; }

    /// <summary>The action with which the crew member opens a flat's door from the landing.</summary>
    protected virtual NPCAction? OpenDoorAction => Service?.OpenDoorAction;

    /// <summary>The first step, run once when the call starts.</summary>
    protected abstract void OnRun();

    /// <summary>The step of every frame while the call runs.</summary>
    public abstract void Update();

    /// <summary>What follows the end of the call: the crew member's next call.</summary>
    protected virtual void OnComplete() => Service?.FindNextCall(Cop);

    /// <summary>Whether the call can start now.</summary>
    public abstract bool IsAvailable();

    /// <summary>Whether the call has become pointless and is to be cancelled.</summary>
    protected virtual bool ShouldBeCancelled() => false;

    /// <summary>Whether the person the call is about is gone or dead, which cancels it.</summary>
    protected virtual bool IsTargetDead() => false;

    /// <summary>Whether the call goes into a save.</summary>
    public virtual bool IsSavable() => false;

    /// <summary>Appends the call's own values after the service's list of saved calls.</summary>
    public virtual void OnSave(RecordQueue queue)
    {
    }

    /// <summary>Takes back what <see cref="OnSave"/> wrote.</summary>
    public virtual void OnLoad(RecordQueue queue)
    {
    }

    /// <summary>A restored call whose people or things could not be found is dropped rather than queued.</summary>
    public virtual bool IsRestored => true;

    /// <summary>
    /// Whether this call, restored from a save, would do the same work as another already waiting or running (an
    /// arrest of one tenant that a tenant's record issued again): it is then not queued, so the work runs once.
    /// </summary>
    public virtual bool Duplicates(PoliceCall other) => false;

    /// <summary>Undoes what a started chain holds (a paused tenant) when the call is taken off its crew member unfinished.</summary>
    protected virtual void OnInterrupted()
    {
    }

    /// <summary>
    /// Tries to start the call on the crew member and tests its cancellation; true while it runs. A call that is
    /// not available yet is tried again on every frame, and is cancelled as soon as its cancel test holds.
    /// </summary>
    public bool Run(Npc cop)
    {
        Cop = cop;
        if (m_Ended)
        {
            return false;
        }

        if (!m_Run && !Cancelled && IsAvailable())
        {
            m_Run = true;
            OnRun();
        }

        if (!m_Ended && ((!Cancelled && ShouldBeCancelled()) || IsTargetDead()))
        {
            Cancel();
        }

        return m_Run && !m_Ended;
    }

    /// <summary>Ends the call as cancelled.</summary>
    protected void Cancel()
    {
        if (m_Ended)
        {
            return;
        }

        Cancelled = true;
        Complete();
    }

    /// <summary>Ends the call: its listeners once, then the crew member's next call.</summary>
    protected void Complete()
    {
        if (m_Ended)
        {
            return;
        }

        m_Ended = true;
        m_Run = false;
        m_Generation++;
        var listeners = CompleteCallback;
        CompleteCallback = null;
        listeners?.Invoke(this);
        OnComplete();
    }

    // Taken off its crew member unfinished, to wait in the queue again and start over from its first step.
    internal void Interrupt()
    {
        if (m_Ended)
        {
            return;
        }

        if (m_Run)
        {
            OnInterrupted();
        }

        m_Run = false;
        m_Generation++;
    }
}
