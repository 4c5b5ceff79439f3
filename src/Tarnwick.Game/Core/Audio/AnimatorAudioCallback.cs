using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Core.Audio;

/// <summary>
/// Plays a sound when an animator enters a state and stops it when it leaves, on the first audio source of the
/// animator's object or below it.
/// </summary>
public sealed partial class AnimatorAudioCallback : StateBehaviour
{
    public AudioState Action { get; init; }

    /// <summary>The sound to play; without one, the source plays as it is set.</summary>
    public ActionAudioSettings? Audio { get; init; }

    public override void OnStateEnter(Animator animator)
    {
        if (Action == AudioState.Stop || animator.Object.GetComponentInChildren<AudioSource>() is not { } source)
        {
            return;
        }

        if (Audio is null)
        {
            source.Play();
        }
        else if (Audio.GetActionAudio(ActionAudio.AudioTags.Any) is { } sound)
        {
            ActionAudioPlayer.PlayActionAudio(source, sound, 0, 0);
        }
        else
        {
            // Settings with no sound for anyone mean silence here, as they do for every action sound.
            source.Stop();
        }
    }

    public override void OnStateExit(Animator animator)
    {
        if (Action != AudioState.Play)
        {
            animator.Object.GetComponentInChildren<AudioSource>()?.Stop();
        }
    }
}
