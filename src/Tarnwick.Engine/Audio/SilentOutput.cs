using Tarnwick.Engine.Platform;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// A sound device that plays nothing, for machines without one. It takes samples as fast as a real device would
/// play them, so the mixer stays a little ahead exactly as it does with sound.
/// </summary>
public sealed class SilentOutput : IAudioOutput
{
    private readonly IClock m_Clock;
    private double m_QueuedUntil;

    public SilentOutput(IClock clock, int sampleRate = 48000, int channels = 2)
    {
        m_Clock = clock;
        SampleRate = sampleRate;
        Channels = channels;
        m_QueuedUntil = clock.Now;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int QueuedFrames => (int)(Math.Max(0, m_QueuedUntil - m_Clock.Now) * SampleRate);

    public void Submit(ReadOnlySpan<float> interleaved)
    {
        var now = m_Clock.Now;
        m_QueuedUntil = Math.Max(m_QueuedUntil, now) + ((double)(interleaved.Length / Channels) / SampleRate);
    }
}
