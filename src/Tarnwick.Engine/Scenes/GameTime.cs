namespace Tarnwick.Engine.Scenes;

/// <summary>Scaled and real time of the running game.</summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds of one fixed step.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame counted, so that a stall never skips a game hour.</summary>
    public const float MaxFrameTime = 0.1f;

    private float m_TimeScale = 1;

    /// <summary>How fast scaled time runs against real time; 0 stops it (and the fixed steps).</summary>
    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, of that step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped at <see cref="MaxFrameTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the game started (sum of capped frame times).</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realSeconds)
    {
        UnscaledDeltaTime = (float)Math.Clamp(realSeconds, 0, MaxFrameTime);
        FrameDeltaTime = UnscaledDeltaTime * m_TimeScale;
        Time += FrameDeltaTime;
        RealTime += UnscaledDeltaTime;
    }

    internal void EndFrame() => FrameCount++;
}
