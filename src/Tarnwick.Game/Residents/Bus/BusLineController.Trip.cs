using System.Collections;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bus;

public sealed partial class BusLineController
{
    // This trip's passengers who have not got out yet; they are saved with the people still to bring.
    private readonly List<Npc> m_Passengers = new();

    // People the bus took away whose errand (the action that brought them to the stop) is still running.
    private readonly List<Npc> m_Away = new();

    // People taken away with no errand running; they come back on a later trip, not off the bus that took them.
    private readonly List<Npc> m_NoErrand = new();

    /// <summary>People taken away who come back once their errand is over.</summary>
    public IReadOnlyList<Npc> Away => m_Away;

    private IEnumerator Trip()
    {
        yield return Wait.Seconds(StartDelay);

        State = TripState.DrivingIn;
        if (Bus is not null)
        {
            Bus.SetActive(true);
            Bus.Position = StartPoint.Position;
        }

        yield return Drive(StartPoint.Position, StopPoint.Position);

        State = TripState.AtStop;
        BusAnimation?.SetTrigger(NextTrigger);
        yield return Wait.Seconds(StopDelay);

        State = TripState.Changing;
        TakeWaiting();
        for (var i = 0; i < m_Npcs.Count; i++)
        {
            if (!m_Passengers.Contains(m_Npcs[i]))
            {
                m_Passengers.Add(m_Npcs[i]);
            }
        }

        // Whoever is handed over from now on waits for the next trip.
        m_Npcs.Clear();
        m_BusCalls = 0;
        for (var i = 0; i < m_NoErrand.Count; i++)
        {
            ErrandDone(m_NoErrand[i]);
        }

        m_NoErrand.Clear();

        var count = m_Passengers.Count;
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(NpcDelay);
            }

            var passenger = m_Passengers[0];
            m_Passengers.RemoveAt(0);
            LetOut(passenger);
        }

        if (count > 0)
        {
            yield return Wait.Seconds(NpcDelay);
        }

        State = TripState.DrivingOut;
        BusAnimation?.SetTrigger(NextTrigger);
        yield return Drive(Bus?.Position ?? StopPoint.Position, FinishPoint.Position);

        Bus?.SetActive(false);
        State = TripState.Idle;
        m_InProgress = false;
    }

    // At an even speed; either drive takes the same time.
    private IEnumerator Drive(Vector3 from, Vector3 to)
    {
        for (var timer = 0f; timer < MoveTime; timer += World.Time.DeltaTime)
        {
            if (Bus is not null)
            {
                Bus.Position = Vector3.Lerp(from, to, timer / MoveTime);
            }

            yield return null;
        }

        if (Bus is not null)
        {
            Bus.Position = to;
        }
    }

    // Everyone standing at a waiting place boards, in the order of the places.
    private void TakeWaiting()
    {
        for (var i = 0; i < m_Points.Count; i++)
        {
            if (WaitsAt(m_Points[i]) is { } npc)
            {
                m_Points[i].Holder = null;
                TakeAway(npc);
            }
        }
    }

    // The person rides off hidden while the errand that brought them here runs its course; a tenant is brought back
    // once it is over, a visitor is not.
    private void TakeAway(Npc npc)
    {
        npc.SetAlpha(0);
        npc.Target = LeavePoint;
        WaitForReturn(npc, onBus: true);
    }

    // Taken by the bus that is standing here, a person with no errand running comes back on the next one; restored
    // from a record, at once.
    private void WaitForReturn(Npc npc, bool onBus)
    {
        if (!m_Away.Contains(npc))
        {
            m_Away.Add(npc);
        }

        if (npc.CurrentAction is null && onBus)
        {
            m_NoErrand.Add(npc);
        }
        else if (npc.CurrentAction is null)
        {
            ErrandDone(npc);
        }
        else
        {
            npc.AddActionEndListener(() => ErrandDone(npc));
        }
    }

    private void ErrandDone(Npc npc)
    {
        if (!m_Away.Remove(npc) || !npc.IsAlive || !npc.Settler)
        {
            return;
        }

        // An errand that hides the person shows it again when it ends; it stays out of sight until the bus brings it.
        npc.SetAlpha(0);
        npc.Pause();
        Bring(npc);
    }

    private void LetOut(Npc npc)
    {
        // A person who left the game before the bus came is not brought.
        if (!npc.IsAlive)
        {
            return;
        }

        var at = LeavePoint.Position;
        if (npc.GetComponent<NavAgent>() is { } agent)
        {
            agent.Warp(at);
        }
        else
        {
            npc.Object.Position = at;
        }

        npc.SetAlpha(1);
        npc.Resume();
    }
}
