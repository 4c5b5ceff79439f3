using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Switches a sound source of the scene on and plays it.</summary>
public sealed class PlaySoundAction : QuestAction
{
    public AudioSource? Audio { get; init; }

    public override void Run()
    {
        if (Audio is not { IsAlive: true } audio)
        {
            QuestLookup.Log?.Warning("PlaySoundAction: no sound source is given; nothing plays");
            return;
        }

        audio.Enabled = true;
        audio.Play();
    }
}
