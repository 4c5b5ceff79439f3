namespace Tarnwick.Engine.Audio;

/// <summary>
/// The sound device, fed from the main thread: the mixer tops it up each frame to a little ahead of what it plays.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Frames per second.</summary>
    int SampleRate { get; }

    /// <summary>Interleaved channels per frame; the mixer writes stereo.</summary>
    int Channels { get; }

    /// <summary>Frames submitted and not yet played.</summary>
    int QueuedFrames { get; }

    /// <summary>Queues interleaved samples from -1 to 1.</summary>
    void Submit(ReadOnlySpan<float> interleaved);
}
