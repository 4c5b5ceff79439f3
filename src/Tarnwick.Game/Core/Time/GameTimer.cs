namespace Tarnwick.Game.Core.Time;

/// <summary>A countdown that calls its action once, when it is ticked down to nothing.</summary>
public sealed class GameTimer
{
    private float m_Time;
    private Action? m_Action;

    public GameTimer(float time, Action? action)
    {
        m_Time = time;
        m_Action = action;
    }

    /// <summary>The time left; never below 0.</summary>
    public float TimeLeft => m_Time;

    public bool isComplete => m_Time == 0;

    /// <summary>Ends the countdown without calling its action.</summary>
    public void Stop()
    {
        m_Action = null;
        m_Time = 0;
    }

    /// <summary>Counts down by the amount, at most to 0, where the action runs once.</summary>
    public void Tick(float amount)
    {
        m_Time -= Math.Min(amount, m_Time);
        if (m_Time == 0 && m_Action is { } action)
        {
            m_Action = null;
            action();
        }
    }
}
