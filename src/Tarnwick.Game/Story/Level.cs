using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story;

/// <summary>
/// The game scene's teller of the days: each day start is told to the quests with the day's number. (The quest
/// manager tells the quests begun itself.)
/// </summary>
public sealed class Level : BehaviourSingleton<Level>
{
    private TimeManager? m_Clock;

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
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayStartedEvent -= OnDayStarted;
        }
    }

    private static void OnDayStarted(int day) => QuestManager.InvokeCondition<BeginDayCondition, int>(day);
}
