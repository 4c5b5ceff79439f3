using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Audio;

/// <summary>Plays a clip into a group of a mixer.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_Voice;
    private Routine? m_Delayed;

    public SoundClip? Clip { get; set; }

    /// <summary>The mixer to play into; none plays straight to the device.</summary>
    public AudioMixer? Mixer { get; set; }

    /// <summary>The group of <see cref="Mixer"/>; empty for its master.</summary>
    public string Group { get; set; } = "";

    /// <summary>Linear volume from 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>Seconds into the clip at which the next <see cref="Play"/> begins.</summary>
    public float StartTime { get; set; }

    public bool IsPlaying => m_Voice is { IsFinished: false } && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>True while a <see cref="PlayDelayed"/> waits to begin.</summary>
    public bool IsDelayed => m_Delayed is { IsDone: false };

    /// <summary>
    /// Whether the current clip is decoded as it plays: a long one always, one kept whole only until its samples,
    /// decoded beside the game, have been taken.
    /// </summary>
    public bool IsStreaming => m_Voice is { IsStreaming: true };

    /// <summary>Whether the streamed clip's next block is still being decoded beside the game.</summary>
    public bool IsDecodingAhead => m_Voice is { IsDecodingAhead: true };

    /// <summary>Seconds played of the current clip.</summary>
    public float Time => m_Voice?.Seconds ?? 0;

    protected internal override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            return;
        }

        IsPaused = false;
        m_Voice = World.GetSystem<AudioSystem>()?.StartVoice(this, Clip, StartTime);
    }

    /// <summary>
    /// Plays after a number of real seconds, so a sound timed to an action keeps its moment while the game is paused.
    /// Stopping, playing again or disabling the source before then cancels it.
    /// </summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0)
        {
            Play();
            return;
        }

        Stop();
        m_Delayed = StartRoutine(PlayAfter(seconds));
    }

    private IEnumerator PlayAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        m_Delayed = null;
        Play();
    }

    /// <summary>Plays a clip once over whatever this source plays, with a volume factor.</summary>
    public void PlayOneShot(SoundClip clip, float volume = 1) =>
        World.GetSystem<AudioSystem>()?.StartOneShot(this, clip, volume);

    public void Stop()
    {
        m_Delayed?.Stop();
        m_Delayed = null;
        m_Voice?.Finish();
        m_Voice = null;
        IsPaused = false;
    }

    public void Pause() => IsPaused = m_Voice is not null;

    public void UnPause() => IsPaused = false;

    protected internal override void OnDisable() => Stop();
}
