using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.Achievements;

/// <summary>
/// Unlocks the achievement of a whole night let go by at ten times speed: the game is sped up when a day ends and
/// still when the next one starts, with no running frame at normal speed between. Paused frames (a window open over
/// the night) do not break it; a frame at normal speed does, also when a window turned the speed off.
/// </summary>
public sealed class HurriedNightAchievement : Component, IStep
{
    private TimeManager? m_Clock;
    private bool m_Hurried;
    private int m_Night;

    /// <summary>The id unlocked; one for both tides.</summary>
    public string AchievementId { get; init; } = "trophy_6";

    /// <summary>Whether the night so far has run at speed.</summary>
    public bool Hurried => m_Hurried;

    public void Step()
    {
        if (m_Hurried && m_Clock is { paused: false, speedUp: false })
        {
            m_Hurried = false;
        }
    }

    protected override void Start()
    {
        m_Clock = GetComponent<TimeManager>() ?? TimeManager.instance;
        if (m_Clock is not null)
        {
            m_Clock.DayCompleteEvent += OnDayComplete;
            m_Clock.DayStartedEvent += OnDayStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Clock is not null)
        {
            m_Clock.DayCompleteEvent -= OnDayComplete;
            m_Clock.DayStartedEvent -= OnDayStarted;
        }
    }

    private void OnDayComplete(int day)
    {
        m_Hurried = m_Clock!.speedUp;
        m_Night = day;
    }

    // The clock's own stop at the morning may come first; a night with no running frame at normal speed is hurried.
    private void OnDayStarted(int day)
    {
        if (m_Hurried && day == m_Night + 1)
        {
            ServicesController.UnlockAchievement(World, AchievementId);
        }

        m_Hurried = false;
    }
}
