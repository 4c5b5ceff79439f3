using NVorbis;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// Mixes every playing source at the end of each frame and tops up the sound device. With no device the voices still
/// advance in real time, so code that waits for a sound to end behaves the same.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Clips up to this length are decoded whole and shared; longer ones are decoded as they play.</summary>
    private const double DecodeWholeSeconds = 12;

    /// <summary>
    /// Loops up to this length are decoded whole as well: a loop plays for minutes, and the Vorbis decoder allocates
    /// for every packet it reads, so streaming one would allocate on every frame for as long as it plays.
    /// </summary>
    private const double DecodeLoopSeconds = 40;

    private const int NoDeviceRate = 48000;

    private readonly IAudioOutput? m_Output;
    private readonly IContentSource? m_Content;
    private readonly List<Voice> m_Voices = new();
    private readonly Dictionary<AudioMixer, MixerState> m_Mixers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, byte[]?> m_Files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundData> m_Decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<SoundData>> m_Decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (long Frames, int Rate)> m_Lengths = new(StringComparer.Ordinal);
    private readonly Limiter m_Limiter;
    private float[] m_Mix = new float[4096];

    /// <param name="output">The device; null for silence.</param>
    /// <param name="content">Where clip files are read from.</param>
    /// <param name="latency">How far ahead of the device the mix is kept, in seconds.</param>
    public AudioSystem(IAudioOutput? output, IContentSource? content, float latency = 0.06f)
    {
        m_Output = output;
        m_Content = content;
        Latency = latency;
        m_Limiter = new Limiter(SampleRate);
    }

    public int SampleRate => m_Output?.SampleRate ?? NoDeviceRate;

    public float Latency { get; }

    public int PlayingCount => m_Voices.Count;

    /// <summary>Clips being decoded whole on a worker; their voices stream until the samples are taken.</summary>
    public int DecodingCount => m_Decoding.Count;

    /// <summary>The limiter's current gain: 1 while the mix is inside full scale.</summary>
    public float LimiterGain => m_Limiter.Gain;

    /// <summary>The running state of a mixer: its parameters and snapshots.</summary>
    public MixerState Mixer(AudioMixer mixer)
    {
        if (!m_Mixers.TryGetValue(mixer, out var state))
        {
            m_Mixers[mixer] = state = new MixerState(mixer);
        }

        return state;
    }

    /// <summary>The clip's length in seconds; 0 when its file cannot be read.</summary>
    public float Length(SoundClip clip)
    {
        if (m_Decoded.TryGetValue(clip.File, out var data))
        {
            return (float)data.Frames / data.SampleRate;
        }

        // A clip's length is found by reading its file to the end, which costs as much as a frame of the game: it is
        // kept, for this and for every voice that streams the clip.
        if (m_Lengths.TryGetValue(clip.File, out var known))
        {
            return (float)known.Frames / known.Rate;
        }

        try
        {
            if (Read(clip) is not { } bytes)
            {
                return 0;
            }

            using var reader = new VorbisReader(new MemoryStream(bytes, false), true);
            var (frames, rate) = FramesOf(clip.File, reader);
            return (float)frames / rate;
        }
        catch (Exception e)
        {
            World.Log.Error($"AudioSystem: cannot read \"{clip.Name}\": {e.Message}");
            m_Files[clip.File] = null;
            return 0;
        }
    }

    internal Voice? StartVoice(AudioSource source, SoundClip clip, float start) => Start(source, clip, start, 1, false);

    internal void StartOneShot(AudioSource source, SoundClip clip, float volume) => Start(source, clip, 0, volume, true);

    private Voice? Start(AudioSource source, SoundClip clip, float start, float volume, bool oneShot)
    {
        try
        {
            Voice? voice = null;
            if (m_Decoded.TryGetValue(clip.File, out var data))
            {
                voice = new Voice(source, data, null, 0, start, volume, oneShot);
            }
            else if (Read(clip) is { } bytes)
            {
                var reader = new VorbisReader(new MemoryStream(bytes, false), true);
                var (frames, rate) = FramesOf(clip.File, reader);
                var seconds = (double)frames / rate;
                var whole = seconds <= DecodeWholeSeconds || (source.Loop && !oneShot && seconds <= DecodeLoopSeconds);
                if (whole && start > 0)
                {
                    // A start inside the clip needs a seek, which the decoder cannot do reliably on every file.
                    reader.Dispose();
                    m_Decoded[clip.File] = data = SoundData.Decode(bytes);
                    voice = new Voice(source, data, null, 0, start, volume, oneShot);
                }
                else if (whole)
                {
                    voice = new Voice(source, null, reader, frames, start, volume, oneShot);

                    // Decoded whole on a worker, while this voice streams: a scene that starts its loops and its
                    // music in its first frame waited a second and more for them to be decoded there. The voices
                    // take the samples once they are ready, at the same place in the clip.
                    m_Decoding.TryAdd(clip.File, Task.Run(() => SoundData.Decode(bytes)));
                    voice.DecodingFile = clip.File;
                }
                else
                {
                    voice = new Voice(source, null, reader, frames, start, volume, oneShot);
                }
            }

            if (voice is not null)
            {
                m_Voices.Add(voice);
            }

            return voice;
        }
        catch (Exception e)
        {
            World.Log.Error($"AudioSystem: cannot play \"{clip.Name}\": {e.Message}");
            m_Files[clip.File] = null;
            return null;
        }
    }

    private (long Frames, int Rate) FramesOf(string file, VorbisReader reader)
    {
        if (!m_Lengths.TryGetValue(file, out var known))
        {
            m_Lengths[file] = known = (reader.TotalSamples, reader.SampleRate);
        }

        return known;
    }

    private byte[]? Read(SoundClip clip)
    {
        if (m_Files.TryGetValue(clip.File, out var bytes))
        {
            return bytes;
        }

        if (m_Content is null || !m_Content.Exists(clip.File))
        {
            World.Log.Error($"AudioSystem: the sound file \"{clip.File}\" of \"{clip.Name}\" is missing.");
            m_Files[clip.File] = null;
            return null;
        }

        using var stream = m_Content.OpenRead(clip.File);
        if (stream.CanSeek)
        {
            // Read straight into the array that is kept: a growing copy of a piece of music took three times its size.
            var whole = new byte[stream.Length];
            stream.ReadExactly(whole);
            return m_Files[clip.File] = whole;
        }

        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return m_Files[clip.File] = memory.ToArray();
    }

    protected internal override void Draw()
    {
        TakeDecoded();
        var dt = World.Time.UnscaledDeltaTime;
        foreach (var state in m_Mixers.Values)
        {
            state.Advance(dt);
        }

        var frames = m_Output is null
            ? (int)MathF.Round(dt * SampleRate)
            : Math.Max(0, (int)(Latency * SampleRate) - m_Output.QueuedFrames);
        if (frames == 0)
        {
            return;
        }

        Mix(frames);
    }

    /// <summary>Hands the clips decoded on a worker to the voices streaming them, and keeps them for the next plays.</summary>
    private void TakeDecoded()
    {
        if (m_Decoding.Count == 0)
        {
            return;
        }

        foreach (var (file, task) in m_Decoding)
        {
            if (!task.IsCompleted)
            {
                continue;
            }

            m_Decoding.Remove(file);
            if (!task.IsCompletedSuccessfully)
            {
                // The voices go on streaming; a file that cannot be decoded whole fails them as they reach the fault.
                World.Log.Warning($"AudioSystem: \"{file}\" could not be decoded whole: {task.Exception?.InnerException?.Message}");
                continue;
            }

            m_Decoded[file] = task.Result;
            foreach (var voice in m_Voices)
            {
                if (voice.DecodingFile == file)
                {
                    voice.Adopt(task.Result);
                }
            }
        }
    }

    /// <summary>Mixes the next frames of every voice; public so that tests can read a mix without a device.</summary>
    public ReadOnlySpan<float> Mix(int frames)
    {
        var length = frames * 2;
        if (m_Mix.Length < length)
        {
            m_Mix = new float[length];
        }

        var mix = m_Mix.AsSpan(0, length);
        mix.Clear();
        for (var i = 0; i < m_Voices.Count; i++)
        {
            var voice = m_Voices[i];
            var source = voice.Source;
            if (voice.IsFinished || !source.IsAlive)
            {
                continue;
            }

            if (source.IsPaused && !voice.IsOneShot)
            {
                continue;
            }

            var (gain, pitch) = Route(source);
            gain *= source.Volume * voice.Volume;
            var step = (double)voice.SampleRate / SampleRate * pitch * source.Pitch;
            voice.MixInto(mix, gain, step, source.Loop && !voice.IsOneShot);
        }

        m_Voices.RemoveAll(static v => v.IsFinished || !v.Source.IsAlive);
        m_Limiter.Process(mix);
        m_Output?.Submit(mix);
        return mix;
    }

    private (float Gain, float Pitch) Route(AudioSource source)
    {
        if (source.Mixer is null)
        {
            return (1, 1);
        }

        var state = Mixer(source.Mixer);
        var group = source.Group.Length == 0 ? 0 : Math.Max(0, source.Mixer.IndexOfGroup(source.Group));
        return (state.Gain(group), state.Pitch(group));
    }

    protected internal override void Shutdown()
    {
        foreach (var voice in m_Voices)
        {
            voice.Finish();
        }

        m_Voices.Clear();
    }
}
