using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// Plays, on the audio source of its object, the clip of a <see cref="LocalizedAudioData"/> in the language in use,
/// or in the default language when there is none in it. It plays when it wakes.
/// </summary>
public sealed class LocalizedAudio : Component
{
    private AudioSource? m_AudioSource;

    public LocalizedAudioData? Data { get; set; }

    protected override void Awake()
    {
        m_AudioSource = GetComponent<AudioSource>();
        Play();
    }

    public void Play()
    {
        if (Data is null || m_AudioSource is null)
        {
            return;
        }

        var localization = Localization.instance;
        var current = localization?.currentLanguage ?? SystemLanguage.Unknown;
        var fallback = localization?.defaultLanguage ?? SystemLanguage.English;
        if (!Data.Clips.TryGetValue(current, out var clip) && !Data.Clips.TryGetValue(fallback, out clip))
        {
            // Neither the language in use nor the default has a recording: silence rather than a stranger's tongue.
            return;
        }

        m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    public void Play(LocalizedAudioData data)
    {
        Data = data;
        Play();
    }

    public void Stop() => m_AudioSource?.Stop();
}
