/*
 * Keeps the log entry's hours bubble in step with the timed conditions of its quests. AddTimers
 * subscribes OnTick to the conditions that show their time and turns the bubble on; OnTick then
 * writes the rounded hours and their colour. RecheckTimers works HasTimedCondition out again from
 * the quests not yet over, and the step layout reads that flag to leave the bubble room.
 * StopListening ends these subscriptions and those of the steps.
 */
using System.Globalization;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Quests;

public sealed partial class QuestViewLog
{
    /// <summary>The hours bubble: {0} the game hours left.</summary>
    public const int HoursText = 3325;

    private readonly List<TimedOutCondition> m_Timers = new();
    private Action<float, float>? m_OnTick;
    /// <summary>
    /// The hours last written, shared by the entry's timers; -1 makes the next tick write, as no
    /// time from zero up rounds to it.
    /// </summary>
    private int m_LastTimeValue = -1;

    /// <summary>Some condition of the entry counts down and shows its time.</summary>
    public bool HasTimedCondition { get; private set; }

    /// <summary>The hours the log shows: the nearest whole hour, a half going to the even one.</summary>
    public static int LogHours(float remaining) => (int)MathF.Round(remaining / 3600f, MidpointRounding.ToEven);

    private void AddTimers(Quest quest)
    {
        m_LastTimeValue = -1;
        m_OnTick ??= OnTick;
        foreach (var completion in quest.Completions)
        {
            foreach (var condition in completion.CompleteConditions)
            {
                if (condition is TimedOutCondition { ShowTime: true } timer && !m_Timers.Contains(timer))
                {
                    HasTimedCondition = true;
                    m_Timers.Add(timer);
                    timer.Tick += m_OnTick;
                }
            }
        }

        m_TimeBubble?.SetActive(HasTimedCondition);
        if (m_TimeText is not null && m_Gradient is not null)
        {
            m_TimeText.Color = m_Gradient.Evaluate(1);
        }
    }

    // A quest of the entry runs again: the bubble follows the timers of the quests still running.
    private void RecheckTimers()
    {
        HasTimedCondition = false;
        foreach (var quest in Quests)
        {
            if (IsOver(quest))
            {
                continue;
            }

            foreach (var completion in quest.Completions)
            {
                foreach (var condition in completion.CompleteConditions)
                {
                    // A completed timer does not count here, though AddTimers takes one in.
                    HasTimedCondition |= condition is TimedOutCondition { ShowTime: true, complete: false };
                }
            }
        }

        m_TimeBubble?.SetActive(HasTimedCondition);
        // ShowStep lays out the texts by HasTimedCondition, so the flag must be final first.
        ShowStep();
    }

    private void OnTick(float remaining, float total)
    {
        var hours = LogHours(remaining);
        // Colour waits for a new hour too: 9000 and 7200 seconds both give 2, so nothing changes
        // between them.
        if (hours == m_LastTimeValue)
        {
            return;
        }

        m_LastTimeValue = hours;
        if (m_TimeText is not null)
        {
            m_TimeText.Text = string.Format(CultureInfo.InvariantCulture, LC.T(HoursText), hours);
            if (m_Gradient is not null && total > 0)
            {
                m_TimeText.Color = m_Gradient.Evaluate(remaining / total);
            }
        }
    }

    private void StopTimers()
    {
        foreach (var timer in m_Timers)
        {
            timer.Tick -= m_OnTick;
        }

        m_Timers.Clear();
    }

    public override void StopListening()
    {
        StopTimers();
        StopSteps();
    }

    /// <summary>
    /// Both stops empty their collections, so a repeated call does nothing.
    /// </summary>
    protected override void OnDestroy() => StopListening();
}
