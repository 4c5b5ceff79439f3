using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Platform;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Core.Scenes;

public sealed partial class SaveLoadController
{
    /// <summary>
    /// The settings step: reads "GameSettings.ini" again and applies it: the three volumes, the language (the
    /// device's when it has changed since it was last seen, else the one chosen), the camera keys, the quality level
    /// and vertical sync. A game without a data folder keeps the engine's defaults.
    /// </summary>
    public void ApplyGameSettings()
    {
        if (SaveLoadSystem.TryOf(World) is not { } saving)
        {
            return;
        }

        var settings = saving.UserSettings;
        settings.Load();
        SetVolume(MusicMixer, settings.MusicVolume);
        SetVolume(SoundMixer, settings.SoundVolume);
        SetVolume(EnvironmentMixer, settings.EnvironmentVolume);
        ApplyLanguage(settings);
        KB.Restore(settings);
        if (settings.Quality != UserSettingKeys.NotSet)
        {
            GraphicsQuality.Of(World).Set(World, settings.Quality);
        }

        if (World.GetService<IDisplay>() is { } display)
        {
            display.VSync = settings.VSync;
        }
    }

    /// <summary>Makes the given mixers the three that the settings, the load screen and the settings window drive.</summary>
    public void UpdateAudioMixers(AudioMixer? music, AudioMixer? sound, AudioMixer? environment)
    {
        MusicMixer = music;
        SoundMixer = sound;
        EnvironmentMixer = environment;
    }

    private void ApplyLanguage(UserSettings settings)
    {
        var localization = Localization.Localization.instance;
        var state = LanguageState.Of(World);
        var language = settings.Localization;
        var seen = settings.SystemLocalization;
        var device = LanguageState.DeviceLanguage(World);
        state.CurrentSystemLanguage = seen == UserSettingKeys.NotSet ? SystemLanguage.Unknown : (SystemLanguage)seen;
        if (device != state.CurrentSystemLanguage)
        {
            state.CurrentSystemLanguage = device;
            settings.SetValue(UserSettingKeys.SystemLocalization, (int)device);
            language = (int)(localization is null || localization.Settings.IsSupported(device) ? device : localization.defaultLanguage);
        }

        if (language >= 0 && localization is not null && localization.currentLanguage != (SystemLanguage)language)
        {
            localization.ChangeLocalization((SystemLanguage)language);
        }
    }
}
