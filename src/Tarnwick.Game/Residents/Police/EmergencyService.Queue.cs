using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

public abstract partial class EmergencyService<TSelf, TCall>
{
    // Available calls first; among equals the order of arrival stays.
    private static readonly Comparison<(bool Available, int Order)> s_ByAvailability =
        static (a, b) => a.Available != b.Available ? (a.Available ? -1 : 1) : a.Order.CompareTo(b.Order);

    private readonly List<(bool Available, int Order)> m_SortKeys = new();
    private readonly List<TCall> m_SortScratch = new();

    /// <summary>Queues the call and sorts the queue so that the calls available now come first.</summary>
    protected TCall AddCall(TCall call)
    {
        call.Service = this;
        m_CallQueue.Add(call);
        SortQueue();
        return call;
    }

    /// <summary>Queues the call and calls the car for it.</summary>
    protected TCall Dispatch(TCall call, bool force = false)
    {
        AddCall(call);
        CarIn(force);
        return call;
    }

    // A waiting or running call, not yet ended, that does the same work.
    private TCall? FindDuplicate(TCall call)
    {
        foreach (var waiting in m_CallQueue)
        {
            if (!waiting.IsEnded && call.Duplicates(waiting))
            {
                return waiting;
            }
        }

        foreach (var running in m_Calls)
        {
            if (running is { IsEnded: false } && call.Duplicates(running))
            {
                return running;
            }
        }

        return null;
    }

    private void SortQueue()
    {
        m_SortKeys.Clear();
        m_SortScratch.Clear();
        for (var i = 0; i < m_CallQueue.Count; i++)
        {
            m_SortKeys.Add((m_CallQueue[i].IsAvailable(), i));
        }

        m_SortKeys.Sort(s_ByAvailability);
        foreach (var key in m_SortKeys)
        {
            m_SortScratch.Add(m_CallQueue[key.Order]);
        }

        m_CallQueue.Clear();
        m_CallQueue.AddRange(m_SortScratch);
        m_SortScratch.Clear();
    }

    /// <summary>
    /// Calls the car: a parked car's idle crew take the waiting calls at once; a car away drives in; a car on the
    /// road lets the calls wait until it arrives or, when it is leaving, until it is away and comes back.
    /// </summary>
    protected void CarIn(bool force)
    {
        if (m_CarState == CarStates.IsHere)
        {
            // Every idle crew member is given work again: one of the new calls, or another walk to the car.
            for (var i = 0; i < m_Crew.Length; i++)
            {
                if (m_Calls[i] is null)
                {
                    FindNextCall(m_Crew[i]);
                }
            }

            return;
        }

        if (m_CarState != CarStates.Free)
        {
            return;
        }

        m_CarState = CarStates.InAction;
        if (Vehicle is { } car)
        {
            car.RaceIn(OnCarArrived, force);
            OnCarCalled();
            return;
        }

        // Without a car the crew is there at once, but only after the call went out (the music starts first).
        OnCarCalled();
        OnCarArrived();
    }

    /// <summary>What the service does when the car sets off towards the block (the police's music).</summary>
    protected virtual void OnCarCalled()
    {
    }

    /// <summary>What the service does when the car leaves the block (the police's event and music).</summary>
    protected virtual void OnCarLeaving()
    {
    }

    private void OnCarArrived()
    {
        var place = CrewWaypoint?.Object.Position;
        foreach (var crew in m_Crew)
        {
            crew.Object.SetActive(true);
            if (crew.Object.GetComponent<NavAgent>() is { } agent)
            {
                agent.Enabled = true;
                if (place is { } at)
                {
                    agent.Warp(at);
                }
            }
            else if (place is { } at)
            {
                crew.Object.Position = at;
            }

            crew.SetAlpha(1);
        }

        m_CarState = CarStates.IsHere;
        for (var i = 0; i < m_Crew.Length; i++)
        {
            FindNextCall(m_Crew[i]);
        }

        // A crew of nobody has nobody to wait for.
        LeaveWhenAllBack();
    }

    /// <summary>
    /// Gives the crew member work: ends what it does and takes the first waiting call (walking to the car to wait
    /// there while the call cannot start), or, with none waiting, sends it back to the car.
    /// </summary>
    protected void FindNextCall(Npc? crew)
    {
        var index = IndexOf(crew);
        if (index < 0 || crew is null)
        {
            return;
        }

        // The walk to the car that is ended here must not count the crew member back.
        m_Walks[index]++;
        m_Back[index] = false;
        m_Calls[index] = null;
        crew.ForceActionComplete(crew.CurrentAction);
        crew.ClearActionsQueue();
        if (m_CallQueue.Count > 0)
        {
            var call = m_CallQueue[0];
            m_CallQueue.RemoveAt(0);
            m_Calls[index] = call;
            if (!call.IsAvailable() && GotoCar is { } wait)
            {
                crew.ApplyAction(wait, CarTarget(wait), null, null);
            }

            return;
        }

        var walk = m_Walks[index];
        if (GotoCar is not { } action || !crew.ApplyAction(action, CarTarget(action), null, () => CrewBack(index, walk)))
        {
            CrewBack(index, walk);
        }
    }

    // An action to the car that names no places of its own leads back to where the crew was set down.
    private Tarnwick.Engine.Scenes.SceneObject? CarTarget(Records.NPCAction action) => action.NoTarget() ? CrewWaypoint?.Object : null;

    /// <summary>Takes the call off the crew member unfinished and queues it again, to start over from its first step.</summary>
    protected void Requeue(Npc crew, TCall? replacement)
    {
        var index = IndexOf(crew);
        if (index < 0)
        {
            return;
        }

        var dropped = m_Calls[index];
        m_Calls[index] = replacement;
        m_Back[index] = false;
        m_Walks[index]++;
        if (replacement is not null)
        {
            replacement.Service = this;
        }

        dropped?.Interrupt();

        // The switch is at once: what the crew member was doing for the dropped call ends now (its completions are
        // stale and ignored), so the new call's first action is not kept waiting behind it.
        crew.ForceActionComplete(crew.CurrentAction);
        crew.ClearActionsQueue();
        if (dropped is not null && !dropped.IsEnded)
        {
            m_CallQueue.Insert(0, dropped);
            SortQueue();
            CarIn(false);
        }
    }

    // The end of a walk to the car; only the crew member's latest walk counts, and only while it has no call.
    private void CrewBack(int index, int walk)
    {
        if (m_CarState != CarStates.IsHere || walk != m_Walks[index] || m_Calls[index] is not null)
        {
            return;
        }

        m_Back[index] = true;
        LeaveWhenAllBack();
    }

    private void LeaveWhenAllBack()
    {
        if (m_CarState != CarStates.IsHere || m_CallQueue.Count > 0)
        {
            return;
        }

        for (var i = 0; i < m_Back.Length; i++)
        {
            if (!m_Back[i] || m_Calls[i] is not null)
            {
                return;
            }
        }

        m_CarState = CarStates.InAction;
        foreach (var crew in m_Crew)
        {
            crew.SetAlpha(0);
            crew.Object.SetActive(false);
            if (crew.Object.GetComponent<NavAgent>() is { } agent)
            {
                agent.Enabled = false;
            }
        }

        if (Vehicle is { } car)
        {
            car.RaceOut(OnCarGone);
        }
        else
        {
            OnCarGone();
        }

        OnCarLeaving();
    }

    private void OnCarGone() => m_CarState = CarStates.Free;

    public void Step()
    {
        if (!StepsWhileLoading && SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        for (var i = 0; i < m_Crew.Length; i++)
        {
            if (m_Calls[i] is { } call && call.Run(m_Crew[i]))
            {
                call.Update();
            }
        }

        if (m_CarState == CarStates.Free && m_CallQueue.Count > 0)
        {
            CarIn(false);
        }
    }
}
