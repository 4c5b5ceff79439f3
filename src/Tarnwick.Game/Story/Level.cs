using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story;

/// <summary>
/// The game scene's teller of the days and of the quests begun: each day start is told to the quests with the day's
/// number, and each activation of a quest (a replayed one after a load too) as a quest started.
/// </summary>
public sealed class Level : BehaviourSingleton<Level>
{
    private TimeManager? m_Clock;
    private QuestManager? m_Quests;

    protected override void Start()
    {
        m_Clock = TimeManager.instance;
        if (m_Clock is null)
        {
            World.Log.Error($"Level ({Object.Path}): the scene has no clock; the quests hear of no day.");
        }
        else
        {
            m_Clock.DayStartedEvent += OnDayStarted;
        }

        // No quest manager runs when the scene holds none for the save format in effect; then there is nobody to tell.
        m_Quests = QuestManager.instance;
        if (m_Quests is not null)
        {
            m_Quests.QuestUnlockedEvent += OnQuestStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent -= OnDayStarted;
        }

        if (m_Quests is not null)
        {
            m_Quests.QuestUnlockedEvent -= OnQuestStarted;
        }
    }

    private static void OnDayStarted(int day) => QuestManager.InvokeCondition<BeginDayCondition, int>(day);

    private static void OnQuestStarted(Quest quest) => QuestManager.InvokeCondition<StartedQuestCondition>();
}
