using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Highest priority first. A comparison object rather than a lambda, so that sorting allocates nothing.
    private static readonly IComparer<QueueElement> ByPriority = Comparer<QueueElement>.Create(
        static (a, b) => b.action.Priority.CompareTo(a.action.Priority));

    public bool ApplyAction(NPCAction? action) => ApplyAction(action, null, null, null);

    public bool ApplyAction(NPCAction? action, SceneObject? target) => ApplyAction(action, target, null, null);

    public bool ApplyAction(NPCAction? action, Npc? partner) => ApplyAction(action, null, partner, null);

    /// <summary>
    /// Queues the action when one of its conditions holds and it is not cooling down; returns whether it was queued.
    /// A callback of an action that is not queued is not called: the caller learns it from the result.
    /// </summary>
    public bool ApplyAction(NPCAction? action, SceneObject? target, Npc? partner, Action? callback)
    {
        if (action is null || !CheckStats(action.Conditions) || !ActionIsActive(action))
        {
            return false;
        }

        AddToQueue(action, target, partner, callback);
        return true;
    }

    public bool ForceApplyAction(NPCAction? action) => ForceApplyAction(action, null, null, null);

    public bool ForceApplyAction(NPCAction? action, SceneObject? target) => ForceApplyAction(action, target, null, null);

    /// <summary>For scene events: <see cref="ForceApplyAction(NPCAction?)"/> without a result.</summary>
    public void ForceApplyActionForCallbacks(NPCAction? action) => ForceApplyAction(action);

    /// <summary>
    /// Queues the action and ends the current one early so that it comes next. False when nothing was queued, or when
    /// the current action may not be interrupted (the new element then stays queued).
    /// </summary>
    public bool ForceApplyAction(NPCAction? action, SceneObject? target, Npc? partner, Action? callback)
    {
        if (!ApplyAction(action, target, partner, callback))
        {
            return false;
        }

        var queued = m_LastQueued!;
        if (!ForceActionComplete(null))
        {
            return false;
        }

        // Offered again while it is being performed, and the performance really ends early: the new element is a new
        // request and outlives the end of the one it replaces.
        if (m_CurrentElement is not null && action == CurrentAction)
        {
            queued.Renewed = true;
        }

        return true;
    }

    /// <summary>
    /// Offers the current action again at its target and ends the running one early, so that it starts afresh (the
    /// repair of a stuck walk). Whoever waits for the running element waits for the new one. An important action may
    /// not be cut short: it then simply goes on. False when nothing was renewed.
    /// </summary>
    public bool RenewCurrentAction()
    {
        if (!m_Busy || CurrentAction is not { } action || !ApplyAction(action, Target, null, null))
        {
            return false;
        }

        var renewed = m_LastQueued!;
        if (!ForceActionComplete(null))
        {
            m_ActionsQueue.Remove(renewed);
            return false;
        }

        renewed.Renewed = true;
        renewed.callback = CustomCallback;
        CustomCallback = null;
        return true;
    }

    /// <summary>Appends an element without any check and sorts the queue again.</summary>
    public void AddToQueue(NPCAction? action, SceneObject? target, Npc? partner, Action? callback)
    {
        if (action is null)
        {
            return;
        }

        m_LastQueued = new QueueElement(action, target, partner, callback);
        m_ActionsQueue.Add(m_LastQueued);
        m_ActionsQueue.Sort(ByPriority);
    }

    /// <summary>
    /// Removes every queued element of the action (by asset name). Each removed element's callback is called, so that
    /// whoever waits for it goes on; the element being performed is left to end by itself.
    /// </summary>
    public void RemoveFromQueue(NPCAction? action)
    {
        if (action is null)
        {
            return;
        }

        for (var i = m_ActionsQueue.Count - 1; i >= 0; i--)
        {
            var element = m_ActionsQueue[i];
            if (element.action == action && element != m_CurrentElement)
            {
                m_ActionsQueue.RemoveAt(i);
                Release(element);
            }
        }
    }

    /// <summary>Empties the queue; the tail and the deferred queues stay. Callbacks of the dropped elements are called.</summary>
    public void ClearActionsQueue()
    {
        for (var i = m_ActionsQueue.Count - 1; i >= 0; i--)
        {
            var element = m_ActionsQueue[i];
            if (element != m_CurrentElement)
            {
                m_ActionsQueue.RemoveAt(i);
                Release(element);
            }
        }

        if (m_CurrentElement is not null)
        {
            m_ActionsQueue.Remove(m_CurrentElement);
        }
    }

    /// <summary>Puts an element back behind the queue, to be taken up at the next choice (after a reaction).</summary>
    public void AddToTail(QueueElement element) => m_TailQueue.Add(element);

    /// <summary>
    /// Ends the current action early, or drops a queued one: with an action other than the current one, every queued
    /// element of it goes. False, changing nothing, when the current action is important.
    /// </summary>
    public bool ForceActionComplete(NPCAction? action)
    {
        if (action is not null && action != CurrentAction)
        {
            RemoveFromQueue(action);
            return true;
        }

        if (CurrentAction is null || !m_Busy || m_ForceComplete)
        {
            return true;
        }

        if (CurrentAction.Priority > 1)
        {
            return false;
        }

        m_ForceComplete = true;
        TellPartnerToEnd();
        if (m_NavAgent is { IsActiveAndEnabled: true } agent)
        {
            agent.Stop();
        }

        m_CurrentActionDuration = 0;
        m_WaitActionPartner = false;
        return true;
    }

    // The partner's running part ends as cancelled, or its queued part is dropped.
    private void TellPartnerToEnd()
    {
        if (m_ActionPartner is not { } partner)
        {
            return;
        }

        var part = CurrentAction is NPCSocialAction { SocialAction: { } social } ? social : null;
        partner.ForceActionComplete(part);
    }

    // Calls the callback of an element that will never be performed, once.
    private static void Release(QueueElement element)
    {
        var callback = element.callback;
        element.callback = null;
        callback?.Invoke();
    }
}
