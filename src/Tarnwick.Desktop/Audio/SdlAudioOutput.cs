using SDL;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Platform;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Audio;

/// <summary>
/// The sound device through an SDL audio stream, fed from the main thread: the stream converts the game's 48 kHz
/// stereo to whatever the device plays.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int Rate = 48000;
    private const int StereoChannels = 2;

    private readonly SDL_AudioStream* m_Stream;

    private SdlAudioOutput(SDL_AudioStream* stream) => m_Stream = stream;

    public int SampleRate => Rate;

    public int Channels => StereoChannels;

    public int QueuedFrames => Math.Max(0, SDL_GetAudioStreamQueued(m_Stream)) / (sizeof(float) * StereoChannels);

    /// <summary>
    /// The default device, or a silent output when there is none. SDL's audio starts even without a device (the
    /// stream is then null), and <c>SDL_AUDIO_DRIVER=dummy</c> or <c>disk</c> choose a device that plays nothing
    /// or writes the mix to a file.
    /// </summary>
    public static IAudioOutput Open(IClock clock, Log log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: {SDL_GetError()}");
            return new SilentOutput(clock, Rate, StereoChannels);
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = StereoChannels, freq = Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        if (stream is null)
        {
            log.Warning($"No sound device: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return new SilentOutput(clock, Rate, StereoChannels);
        }

        SDL_ResumeAudioStreamDevice(stream);
        log.Info($"Sound: {SDL_GetCurrentAudioDriver()}");
        return new SdlAudioOutput(stream);
    }

    public void Submit(ReadOnlySpan<float> interleaved)
    {
        if (interleaved.IsEmpty)
        {
            return;
        }

        fixed (float* samples = interleaved)
        {
            SDL_PutAudioStreamData(m_Stream, (IntPtr)samples, interleaved.Length * sizeof(float));
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
