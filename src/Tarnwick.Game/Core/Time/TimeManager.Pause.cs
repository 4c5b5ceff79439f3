namespace Tarnwick.Game.Core.Time;

public sealed partial class TimeManager
{
    private const float SpeedUpValue = 10;

    private int m_PauseCount;
    private float m_TempScale = 1;

    /// <summary>Raised with true when the first pause begins and with false when the last one ends.</summary>
    public event Action<bool>? PauseChangedEvent;

    /// <summary>Whether some pause is in force.</summary>
    public bool paused => m_PauseCount > 0;

    /// <summary>Whether the game runs faster than normal.</summary>
    public bool speedUp => World.Time.TimeScale > 1;

    /// <summary>
    /// Requests a pause (true) or ends one (false). Pauses nest: the first stops the game and keeps the time scale it
    /// found, speed-up included; the last brings that scale back. Every request must be matched by one release.
    /// </summary>
    public void Pause(bool pause)
    {
        if (pause)
        {
            if (m_PauseCount++ == 0)
            {
                m_TempScale = World.Time.TimeScale;
                World.Time.TimeScale = 0;
                PauseChangedEvent?.Invoke(true);
            }

            return;
        }

        // An unmatched release would stop the clock for good if it were counted.
        if (m_PauseCount == 0)
        {
            World.Log.Error("TimeManager: a pause was released that was never requested; it is ignored.");
            return;
        }

        if (--m_PauseCount == 0)
        {
            World.Time.TimeScale = m_TempScale;
            PauseChangedEvent?.Invoke(false);
        }
    }

    /// <summary>Runs the game ten times faster (true) or at normal speed (false); refused while paused.</summary>
    public void SpeedUp(bool on)
    {
        if (m_PauseCount == 0)
        {
            World.Time.TimeScale = on ? SpeedUpValue : 1;
        }
    }
}
