using System.Globalization;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Interface.Quests;

public sealed partial class QuestView
{
    private readonly List<TimedOutCondition> m_Timers = new();
    private Action<float, float>? m_OnTick;
    private Action<Condition>? m_OnExpired;

    /// <summary>The time ran out: the card is stamped and shows no hours left.</summary>
    public void SetExpired()
    {
        m_ExpiredPrint?.SetActive(true);
        if (m_TimeText is not null)
        {
            m_TimeText.Text = "0";
        }
    }

    /// <summary>The whole game hours a countdown shows, rounded up.</summary>
    public static int CardHours(float remaining) => (int)MathF.Ceiling(remaining / 3600f);

    // A countdown shows for every timed condition that asks for it, whether or not its completion's lines show.
    private void WatchTimers(QuestCompletion completion)
    {
        foreach (var condition in completion.CompleteConditions)
        {
            if (condition is not TimedOutCondition { ShowTime: true } timer || m_Timers.Contains(timer))
            {
                continue;
            }

            (m_TimeAnimator?.Object ?? m_Countdown)?.SetActive(true);
            m_ExpiredPrint?.SetActive(false);
            m_OnTick ??= OnTick;
            m_OnExpired ??= OnExpired;
            m_Timers.Add(timer);
            timer.Tick += m_OnTick;
            timer.CompleteEvent += m_OnExpired;
            if (timer.complete)
            {
                SetExpired();
            }
        }
    }

    private void OnTick(float remaining, float total)
    {
        if (m_TimeText is not null)
        {
            m_TimeText.Text = CardHours(remaining).ToString(CultureInfo.InvariantCulture);
        }

        if (total > 0)
        {
            m_TimeAnimator?.SetFloat("koeff", 1 - (remaining / total));
            if (m_TimeFill is not null)
            {
                m_TimeFill.Fill = remaining / total;
            }
        }
    }

    private void OnExpired(Condition condition) => SetExpired();

    // A card thrown away lets go of its conditions, which outlive it.
    private void StopTimers()
    {
        foreach (var timer in m_Timers)
        {
            timer.Tick -= m_OnTick;
            timer.CompleteEvent -= m_OnExpired;
        }

        m_Timers.Clear();
    }
}
