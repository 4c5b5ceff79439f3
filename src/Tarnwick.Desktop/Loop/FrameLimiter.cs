using Tarnwick.Engine.Platform;

namespace Tarnwick.Desktop.Loop;

/// <summary>
/// Keeps frames from coming faster than a rate. With vertical sync the swap already waits, so the cap there is
/// only a guard for drivers whose swap returns at once (software GL on a virtual screen).
/// </summary>
public sealed class FrameLimiter
{
    private readonly IClock m_Clock;
    private readonly Action<TimeSpan> m_Sleep;
    private double m_Next = double.NaN;

    public FrameLimiter(IClock clock, Action<TimeSpan> sleep)
    {
        m_Clock = clock;
        m_Sleep = sleep;
    }

    /// <summary>Frames per second at most; 0 or less for no cap.</summary>
    public double MaxRate { get; set; } = 120;

    /// <summary>Seconds to wait before the next frame may start, and books that frame.</summary>
    public double Book()
    {
        var now = m_Clock.Now;
        if (MaxRate <= 0)
        {
            m_Next = now;
            return 0;
        }

        var interval = 1 / MaxRate;

        // After a stall the schedule starts again from now, so a slow frame is not followed by a burst of quick ones.
        if (double.IsNaN(m_Next) || now - m_Next > interval)
        {
            m_Next = now + interval;
            return 0;
        }

        var wait = Math.Max(0, m_Next - now);
        m_Next += interval;
        return wait;
    }

    /// <summary>Waits for the next frame's turn.</summary>
    public void Wait()
    {
        var wait = Book();
        if (wait > 0.0005)
        {
            m_Sleep(TimeSpan.FromSeconds(wait));
        }
    }
}
