using System.Collections;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Audio;

public sealed partial class MusicPlayer
{
    // How far the music sinks when it is bent: a wound-down gramophone, not a stop.
    private const float ShiftedPitch = 0.6f;

    private Routine? m_Shift;

    /// <summary>Bends the music down to 0.6 of its pitch over real seconds.</summary>
    public void MusicShift(float time) => Shift(1, ShiftedPitch, time);

    /// <summary>Brings the music back from 0.6 to its own pitch over real seconds.</summary>
    public void MusicUnshift(float time) => Shift(ShiftedPitch, 1, time);

    /// <summary>Every sound effect stands still (the sound mixer's pitch goes to its least).</summary>
    public void PauseSounds() => SetPitch(SoundMaster, 0);

    public void UnpauseSounds() => SetPitch(SoundMaster, 1);

    private void Shift(float from, float to, float time)
    {
        m_Shift?.Stop();
        m_Shift = StartRoutine(Lerp(from, to, time));
    }

    private IEnumerator Lerp(float from, float to, float time)
    {
        var elapsed = 0f;
        while (elapsed < time)
        {
            SetPitch(MusicMaster, from + ((to - from) * (elapsed / time)));
            yield return null;
            elapsed += World.Time.UnscaledDeltaTime;
        }

        SetPitch(MusicMaster, to);
    }

    private void SetPitch(AudioMixer? mixer, float pitch)
    {
        if (mixer is not null)
        {
            World.GetSystem<AudioSystem>()?.Mixer(mixer).SetFloat("MasterPitch", pitch);
        }
    }
}
