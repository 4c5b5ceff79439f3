using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    /// <summary>The exposed mixer parameter that the settings and the load screen drive, in decibels.</summary>
    public const string VolumeParameter = "Volume";

    private readonly float[] m_Volumes = new float[3];
    private bool m_LoadScreenShown;

    /// <summary>True while the load screen covers the game.</summary>
    public bool IsLoadScreenShown => m_LoadScreenShown;

    /// <summary>Mutes the three mixers, remembering their volumes, and shows the load screen at no progress.</summary>
    public void ShowLoadScreen()
    {
        // Showing twice would remember the muted volumes as the ones to restore.
        if (m_LoadScreenShown)
        {
            return;
        }

        m_LoadScreenShown = true;
        for (var i = 0; i < m_Volumes.Length; i++)
        {
            m_Volumes[i] = GetVolume(MixerAt(i));
            SetMixer(MixerAt(i), Decibels.Silence);
        }

        LoadScreen?.SetActive(true);
        OnProgress.Invoke(0);
    }

    /// <summary>Gives the mixers back the volumes they had when the load screen showed, and hides it.</summary>
    public void HideLoadScreen()
    {
        if (!m_LoadScreenShown)
        {
            return;
        }

        m_LoadScreenShown = false;
        for (var i = 0; i < m_Volumes.Length; i++)
        {
            SetMixer(MixerAt(i), m_Volumes[i]);
        }

        LoadScreen?.SetActive(false);
    }

    /// <summary>The "Volume" of a mixer in decibels; 0 when there is no mixer or it lacks the parameter.</summary>
    public float GetVolume(AudioMixer? mixer) =>
        mixer is not null && World.GetSystem<AudioSystem>() is { } audio && audio.Mixer(mixer).TryGetFloat(VolumeParameter, out var db) ? db : 0;

    /// <summary>
    /// Sets the "Volume" of a mixer. While the load screen is shown the value is kept for its end instead, so that
    /// settings applied during a switch are what the player hears after it.
    /// </summary>
    public void SetVolume(AudioMixer? mixer, float db)
    {
        if (mixer is null)
        {
            return;
        }

        if (m_LoadScreenShown)
        {
            for (var i = 0; i < m_Volumes.Length; i++)
            {
                if (MixerAt(i) == mixer)
                {
                    m_Volumes[i] = db;
                    return;
                }
            }
        }

        SetMixer(mixer, db);
    }

    private void SetMixer(AudioMixer? mixer, float db)
    {
        if (mixer is not null)
        {
            World.GetSystem<AudioSystem>()?.Mixer(mixer).SetFloat(VolumeParameter, db);
        }
    }

    private AudioMixer? MixerAt(int index) => index switch
    {
        0 => MusicMixer,
        1 => SoundMixer,
        _ => EnvironmentMixer,
    };
}
