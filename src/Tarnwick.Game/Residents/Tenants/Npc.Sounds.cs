using Tarnwick.Engine.Animation;
using Tarnwick.Game.Core.Audio;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    private const string StopSoundEvent = "stop";

    // The figure's events time the action's sounds: "stop" ends the sound, the action's key for this voice starts it.
    private void OnSkeletonEvent(SkeletonEvent e)
    {
        if (e.Name == StopSoundEvent)
        {
            StopSound();
            return;
        }

        if (CurrentAction?.Audio is { } audio && e.Name.Length > 0 && e.Name == audio.GetKey(AudioTag))
        {
            ActionAudioPlayer.PlayActionAudio(Object, audio, AudioTag, 0, 0);
        }
    }

    // A person switched off or being removed has no sound left to stop; the player knows that.
    private void StopSound() => ActionAudioPlayer.StopActionAudio(Object);
}
