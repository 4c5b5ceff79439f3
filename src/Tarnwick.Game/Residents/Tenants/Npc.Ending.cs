using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // The end of the current action, normal or cut short. Crafted items, stats, showing again and the cooldown come
    // either way; the action's own completion, the person's hooks and the next action only at a normal end; the
    // element's callback in both cases.
    private void EndAction()
    {
        var action = CurrentAction;
        if (action is not null)
        {
            PutCraftedItems(action);
            ApplyStats(action.Modifiers);
            if (action.Hide)
            {
                SetAlpha(1);
            }

            StartCooldown(action);
            RemoveEnded(action);
            StopSound();
            UnlockTarget();
            m_Bubble?.HideAll();
            if (m_ForceComplete)
            {
                action.CancelAction(this);
            }
            else
            {
                ActionCallback?.Invoke();
                foreach (var hook in Callbacks)
                {
                    if (hook.Action == action)
                    {
                        hook.Callback.Invoke();
                    }
                }

                if (action.NextAction is { } next)
                {
                    ApplyAction(next);
                }
            }
        }

        if (m_SkeletonAnimation is not null)
        {
            m_SkeletonAnimation.Loop = !Dead;
        }

        var custom = CustomCallback;
        ClearCurrent();
        custom?.Invoke();
    }

    /// <summary>
    /// Drops the current action without its end (no items, stats, hooks or showing again), for a walk that cannot be
    /// mended; its element's callback is still called. Without one, the next action is chosen at once.
    /// </summary>
    public void AbortAction()
    {
        if (CurrentAction is { } action)
        {
            StartCooldown(action);
            RemoveEnded(action);
            StopSound();
            UnlockTarget();
            action.CancelAction(this);
            var custom = CustomCallback;
            ClearCurrent();
            custom?.Invoke();
        }
        else
        {
            FindNextAction();
        }

        nullActionTimer = 0;
        h_walkStateTimer = 0;
    }

    /// <summary>Runs the current action's cancel step and chooses the next action; nothing else of the action ends.</summary>
    public void ForceQuitAction()
    {
        CurrentAction?.CancelAction(this);
        FindNextAction();
    }

    /// <summary>The routine of a normal completion of the current action, made once per person.</summary>
    public Action CompletionRoutine => m_Completion ??= CompleteCurrent;

    private Action? m_Completion;

    private void CompleteCurrent() => CurrentAction?.Complete(this);

    // A person removed from the game ends what it does and what it was given: nobody waits for it for ever.
    private void DropEverything()
    {
        if (m_Busy)
        {
            AbortAction();
        }

        ClearActionsQueue();
        foreach (var element in m_TailQueue)
        {
            Release(element);
        }

        foreach (var element in m_DeferredQueue)
        {
            Release(element);
        }

        m_TailQueue.Clear();
        m_DeferredQueue.Clear();
    }

    // The ended element leaves the queue with every other element of its action, except one offered anew while it
    // was performed: that is a request of its own and stays.
    private void RemoveEnded(NPCAction action)
    {
        if (m_CurrentElement is { } current)
        {
            m_ActionsQueue.Remove(current);
        }

        for (var i = m_ActionsQueue.Count - 1; i >= 0; i--)
        {
            var element = m_ActionsQueue[i];
            if (element.action != action)
            {
                continue;
            }

            if (element.Renewed)
            {
                element.Renewed = false;
                continue;
            }

            m_ActionsQueue.RemoveAt(i);
            Release(element);
        }
    }

    private void StartCooldown(NPCAction action)
    {
        foreach (var entry in m_CountdownActions)
        {
            if (entry.Action == action)
            {
                entry.Countdown = action.CountDown.seconds;
                return;
            }
        }

        m_CountdownActions.Add(new ActionCountdown(action, action.CountDown.seconds));
    }

    private void PutCraftedItems(NPCAction action)
    {
        if (action.CraftedItems.Length == 0 || PropAtTarget() is not { } prop)
        {
            return;
        }

        foreach (var item in action.CraftedItems)
        {
            if (item is not null)
            {
                prop.Inventory.Add(item, 1);
            }
        }
    }

    // The furniture the action is done at: the target, or the object above a waypoint.
    private SearchableProps? PropAtTarget()
    {
        if (Target is not { } target)
        {
            return null;
        }

        var holder = target.Tag == WayPoint.Tag ? target.Parent : target;
        return holder?.GetComponent<SearchableProps>();
    }

    private void ClearCurrent()
    {
        m_Busy = false;
        CurrentAction = null;
        m_CurrentElement = null;
        m_ForceComplete = false;
        m_ActionPartner = null;
        m_WaitActionPartner = false;
        ActionCallback = null;
        CustomCallback = null;
    }
}
