using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// One way to finish a quest: when all its conditions are complete the quest pays it, runs its actions and moves its
/// machine on the event "FINISHED" followed by the completion's position (counted from 1).
/// </summary>
public sealed class QuestCompletion
{
    private Action<QuestCompletion>? m_CompleteEvent;

    /// <summary>"FINISHED" followed by the completion's position; set by the quest from its list.</summary>
    public string id { get; set; } = "";

    /// <summary>Achievements to unlock, separated by single spaces; empty unlocks nothing.</summary>
    public string AchievementId { get; init; } = "";

    /// <summary>When not empty, the entry for the game mode in effect is used in place of <see cref="AchievementId"/>.</summary>
    public List<string> OverriddenIds { get; init; } = new();

    /// <summary>
    /// The ids this way unlocks in a game mode: the mode's entry of <see cref="OverriddenIds"/> when that list is given,
    /// else <see cref="AchievementId"/>. A list too short for the mode is a mistake of the quest's data, logged, and
    /// falls back to the plain id.
    /// </summary>
    public string AchievementFor(int mode, Log log)
    {
        if (OverriddenIds.Count == 0)
        {
            return AchievementId;
        }

        if (mode >= 0 && mode < OverriddenIds.Count)
        {
            return OverriddenIds[mode];
        }

        log.Error($"Quest completion {id} has no achievement for the game mode {mode}");
        return AchievementId;
    }

    /// <summary>Money added (negative: taken) as the quest's award.</summary>
    public int ChangeMoney { get; init; }

    /// <summary>State points added as the quest's award.</summary>
    public int ChangeStatePoints { get; init; }

    /// <summary>Ending scores moved when this way completes: each id's score gains its value in every group holding it.</summary>
    public List<EndGame.EndGameValue> ChangeEndings { get; init; } = new();

    /// <summary>All must be complete; an empty list never completes through conditions.</summary>
    public List<QuestCondition?> CompleteConditions { get; init; } = new();

    /// <summary>Whether the quest views list this completion's conditions.</summary>
    public bool Show { get; init; } = true;

    /// <summary>No empty entry among the conditions.</summary>
    public bool IsValid()
    {
        foreach (var condition in CompleteConditions)
        {
            if (condition is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Gives every condition this completion's callback and keeps the quest's one.</summary>
    public void Init(int index, Action<QuestCompletion> callback)
    {
        _ = index;
        m_CompleteEvent = callback;
        foreach (var condition in CompleteConditions)
        {
            condition?.Init(OnCompleteCondition);
        }
    }

    /// <summary>At the quest's first activation: a complete condition only makes its calls, the others activate.</summary>
    public void OnActivate()
    {
        foreach (var condition in CompleteConditions)
        {
            if (condition is null)
            {
                continue;
            }

            if (condition.complete)
            {
                condition.Callback.Invoke();
            }
            else
            {
                condition.OnActivated();
            }
        }
    }

    /// <summary>Every condition is complete; true for a completion without conditions.</summary>
    public bool IsComplete()
    {
        foreach (var condition in CompleteConditions)
        {
            if (condition is not { complete: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The frame step of the conditions not yet complete.</summary>
    public void Update()
    {
        foreach (var condition in CompleteConditions)
        {
            if (condition is { complete: false })
            {
                condition.Update();
            }
        }
    }

    /// <summary>Passes a broadcast to every condition, in order.</summary>
    public void InvokeCondition<TBroadcast>(in TBroadcast broadcast)
        where TBroadcast : struct, IConditionBroadcast
    {
        foreach (var condition in CompleteConditions)
        {
            condition?.OnCondition(in broadcast);
        }
    }

    public void Reset()
    {
        foreach (var condition in CompleteConditions)
        {
            condition?.Reset();
        }
    }

    /// <summary>Names the completion after its 1-based position in its quest.</summary>
    public void UpdateId(int n) => id = FinishedEvent(n);

    /// <summary>The callback of each condition: tells the quest once all of them are complete.</summary>
    public void OnCompleteCondition(Condition condition)
    {
        _ = condition;
        if (IsComplete())
        {
            m_CompleteEvent?.Invoke(this);
        }
    }

    public void OnSave(RecordQueue queue)
    {
        queue.Add(id);
        foreach (var condition in CompleteConditions)
        {
            condition?.OnSave(queue);
        }
    }

    public void OnLoad(RecordQueue queue)
    {
        queue.TakeString();
        foreach (var condition in CompleteConditions)
        {
            condition?.OnLoad(queue);
        }
    }

    /// <summary>The name of the machine event that the n-th completion (counted from 1) sends.</summary>
    public static string FinishedEvent(int n) => $"FINISHED{n}";
}
