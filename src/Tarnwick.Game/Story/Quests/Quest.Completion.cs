using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    /// <summary>
    /// Each completion calls this once all its conditions are complete. Only the first met completion counts: one
    /// broadcast can meet two at once, and the quest pays and moves on once.
    /// </summary>
    public void OnCompletionComplete(QuestCompletion c)
    {
        if (complete)
        {
            return;
        }

        complete = true;
        active = false;
        DesktopStoreController.Of(World).Unlock(c.AchievementFor(GameSettings.Get(World).CURRENT_MODE, World.Log));
        HideQuestGiverFlag();
        Complete(c);
    }

    /// <summary>Pays and applies a completion and picks the machine event that its position names.</summary>
    public void Complete(QuestCompletion c)
    {
        // A quest loaded running can complete before its first late step; its activation step then has nothing to do.
        m_Activate = true;
        if (Funds.instance is { } funds)
        {
            funds.AddQuestMoney(c.ChangeMoney);
            funds.AddQuestSP(c.ChangeStatePoints);
        }

        ChangeEndings(c);

        foreach (var action in CompleteActions)
        {
            action.Run();
        }

        CompleteEvent?.Invoke(this);
        m_CompleteEventID = GetEventId(Completions.IndexOf(c) + 1);
    }

    // An id that no group holds is a mistake of the quest's data; the other changes and the rest still apply.
    private void ChangeEndings(QuestCompletion c)
    {
        if (c.ChangeEndings.Count == 0 || EndGameController.instance is not { } endings)
        {
            return;
        }

        foreach (var change in c.ChangeEndings)
        {
            if (endings.ChangeValue(change.Id, change.Value))
            {
                World.Log.Error($"Quest {FullName} has wrong ending id {change.Id}");
            }
        }
    }

    /// <summary>The id of this state's machine event "FINISHED" followed by n, or -1 (logged) when the machine lacks it.</summary>
    public int GetEventId(int n)
    {
        var id = Machine?.EventId(QuestCompletion.FinishedEvent(n)) ?? -1;
        if (id < 0)
        {
            World.Log.Error($"Quest {FullName} has no transition on {QuestCompletion.FinishedEvent(n)}");
        }

        return id;
    }

    /// <summary>
    /// Receives one broadcast: a quest that is not running ignores it (tested once, on arrival); otherwise every
    /// condition of every completion, in order, gets it.
    /// </summary>
    public void InvokeCondition<TBroadcast>(in TBroadcast broadcast)
        where TBroadcast : struct, IConditionBroadcast
    {
        if (!active || complete)
        {
            return;
        }

        for (var i = 0; i < Completions.Count; i++)
        {
            Completions[i].InvokeCondition(in broadcast);
        }
    }
}
