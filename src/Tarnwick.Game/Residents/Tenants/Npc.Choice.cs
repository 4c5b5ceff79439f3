using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // The element most recently queued, so that a re-offer can mark it.
    private QueueElement? m_LastQueued;

    /// <summary>Chooses what to do next: the queue's first element, else the timetable, else a random pick after a pause.</summary>
    public void FindNextAction()
    {
        if (m_TailQueue.Count > 0)
        {
            m_ActionsQueue.AddRange(m_TailQueue);
            m_TailQueue.Clear();
        }

        if (m_ActionsQueue.Count > 0)
        {
            SetAction(m_ActionsQueue[0]);
            return;
        }

        if (Data?.Job is { } job && (CurrentApatment is null || CurrentApatment.Target is null))
        {
            foreach (var action in job.Timetable)
            {
                if (action is null)
                {
                    World.Log.Error($"Npc ({Object.Name}) Timetable {job.Name} has null action!");
                    continue;
                }

                ApplyAction(action);
            }
        }

        if (m_BetweenActions > 0)
        {
            m_BetweenActions -= FrameTime;
            SetAnimatorState(NPCActions.None);
            UpdateFlip();
            return;
        }

        var withSocial = CurrentApatment is { } flat && flat.GetBoundedNpcs().Count > 0;
        if (RandomizeAction(withSocial))
        {
            m_BetweenActions = Chance.Range(BetweenActions.X, BetweenActions.Y);
        }

        if (m_DeferredQueue.Count > 0)
        {
            m_ActionsQueue.AddRange(m_DeferredQueue);
            m_DeferredQueue.Clear();
        }
    }

    // A social action is always a candidate: whether it can start is its partner's matter. Any other needs a free
    // waypoint, no cooldown and a condition that holds.
    private bool RandomizeAction(bool withSocial)
    {
        m_RandomActions.Clear();
        foreach (var action in m_UsualActions)
        {
            KeepCandidate(action);
        }

        if (withSocial && ActionsList is { } repertoire)
        {
            foreach (var social in repertoire.SocialActions)
            {
                KeepCandidate(social);
            }
        }

        if (m_RandomActions.Count == 0)
        {
            return false;
        }

        AddToQueue(m_RandomActions[Chance.Range(0, m_RandomActions.Count)], null, null, null);
        return true;
    }

    private void KeepCandidate(NPCAction? action)
    {
        if (action is null)
        {
            return;
        }

        if (action is NPCSocialAction || (FindWaypoint(action, null) is not null && ActionIsActive(action) && CheckStats(action.Conditions)))
        {
            m_RandomActions.Add(action);
        }
    }

    // Starts an element: finds and engages the partner, sends the agent, reserves the waypoint and sets the action up.
    private void SetAction(QueueElement element)
    {
        ActionCallback = null;
        CustomCallback = null;
        SetAnimatorState(NPCActions.None);
        var action = element.action;
        CurrentAction = action;
        Target = element.target;
        m_CurrentElement = element;

        var partner = element.partner ?? action.FindPartner(this);
        m_ActionPartner = partner;
        var started = action.TryPartner(this, partner) && (Target is null ? UpdateDestination() : UpdateNavMesh());
        m_Busy = started;
        if (!started)
        {
            // The failed action stays current, with its target, until the next start; the person is not busy with it.
            m_ActionsQueue.Remove(element);
            m_CurrentElement = null;
            m_ActionPartner = null;
            if (action.Priority >= 2)
            {
                m_DeferredQueue.Add(element);
            }
            else
            {
                // Dropped for good: whoever queued it must not wait for it.
                Release(element);
            }

            return;
        }

        m_CurrentActionDuration = action.Duration.seconds;
        m_ActionInited = false;
        m_SocialActionWaitTime = SocialActionWaitTime;
        if (m_NavAgent is not null)
        {
            m_NavAgent.Speed = m_NavAgentSpeed * action.WalkScale;
        }

        LockTarget();
        ActionCallback = action.SetupAction(this);
        CustomCallback = element.callback;
        element.callback = null;
        m_WaitActionPartner = partner is not null;
        ThoughtAbout(partner is not null ? partner.Data?.Photo : action.GetBubbleIcon(), false);
    }
}
