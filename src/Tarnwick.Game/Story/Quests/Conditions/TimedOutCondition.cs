using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A span of game time has passed since the quest activated. It counts down in the quest's frame steps, telling the
/// quest views each step, and completes in the step after the one that reached 0. A loaded running quest goes on
/// counting from where the save left it.
/// </summary>
public sealed class TimedOutCondition : QuestCondition, IChecked
{
    public void Check(CheckReport report)
    {
        if (m_Time.seconds < 0)
        {
            report.Error(nameof(m_Time), "a span of game seconds is never below 0");
        }
    }

    private float m_Remaining;

    /// <summary>The span, in whole game seconds.</summary>
    public GameTime m_Time { get; init; } = new();

    /// <summary>Whether the quest views show the time left.</summary>
    public bool ShowTime { get; init; } = true;

    /// <summary>Game seconds left; may end a little below 0.</summary>
    public float Remaining => m_Remaining;

    /// <summary>Raised each counting step with the game seconds left and the whole span.</summary>
    public event Action<float, float>? Tick;

    public override void OnActivated() => m_Remaining = m_Time.seconds;

    public override void Update()
    {
        if (m_Remaining > 0)
        {
            m_Remaining -= TimeManager.instance?.gameTimeDelta ?? 0;
            Tick?.Invoke(m_Remaining, m_Time.seconds);
            return;
        }

        Tick = null;
        OnComplete();
    }

    public override void OnReset() => Tick = null;

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_Remaining);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_Remaining = queue.TakeFloat();
    }
}
