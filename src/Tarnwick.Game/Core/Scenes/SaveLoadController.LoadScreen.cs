using System.Collections;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    /// <summary>The exposed mixer parameter that the settings and the load screen drive, in decibels.</summary>
    public const string VolumeParameter = "Volume";

    /// <summary>
    /// The longest the load screen waits, in real seconds, for the pictures of the scene behind it; after that the
    /// scene is shown with what is ready.
    /// </summary>
    private const double MostWaitForPictures = 5;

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
        if (World.GetSystem<RenderSystem>() is { } render && LoadScreen?.GetComponent<Canvas>() is { } canvas)
        {
            render.CoveredBelow = canvas.SortOrder;
        }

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
        if (World.GetSystem<RenderSystem>() is { } render)
        {
            render.CoveredBelow = null;
        }
    }

    /// <summary>
    /// Runs frames behind the load screen until the scene under it can be drawn whole: every picture its frame draws
    /// parsed and drawn from its image, so that the first frame the player sees leaves nothing out.
    /// </summary>
    private IEnumerator UntilDrawnWhole()
    {
        // Without a renderer (a game run headless) nothing is drawn, so nothing is waited for.
        if (World.GetSystem<RenderSystem>() is not { Renderer: not null } render)
        {
            yield break;
        }

        // A frame's drawing comes after its routines: the first look is at the frame drawn with the scene in place.
        var until = World.Time.RealTime + MostWaitForPictures;
        do
        {
            yield return null;
        }
        while (!render.FrameReady && World.Time.RealTime < until);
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
