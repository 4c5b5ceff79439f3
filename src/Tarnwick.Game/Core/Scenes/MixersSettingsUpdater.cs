using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>
/// Hands a scene's three mixers to the kept controller when the scene starts, and applies the player's settings to
/// them again from the settings file.
/// </summary>
public sealed class MixersSettingsUpdater : Component
{
    public AudioMixer? SoundMixer { get; set; }

    public AudioMixer? EnvironmentMixer { get; set; }

    public AudioMixer? MusicMixer { get; set; }

    protected override void Start()
    {
        if (SaveLoadController.instance is not { } controller)
        {
            World.Log.Error("MixersSettingsUpdater: the game has no save controller to hand the mixers to.");
            return;
        }

        controller.UpdateAudioMixers(MusicMixer, SoundMixer, EnvironmentMixer);
        controller.ApplyGameSettings();
    }
}
