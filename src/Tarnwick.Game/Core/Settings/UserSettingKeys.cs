namespace Tarnwick.Game.Core.Settings;

/// <summary>The keys of "GameSettings.ini" and what each reads as when it is absent.</summary>
public static class UserSettingKeys
{
    /// <summary>Float, decibels; written by the settings window.</summary>
    public const string MusicVolume = "music_volume";

    /// <summary>Float, decibels; written by the settings window.</summary>
    public const string SoundVolume = "sound_volume";

    /// <summary>Float, decibels: the sound volume scaled by the settings window's environment factor.</summary>
    public const string EnvironmentVolume = "environment_volume";

    /// <summary>Integer: the chosen language of the system-language enumeration, -1 for none chosen.</summary>
    public const string Localization = "localization";

    /// <summary>A value of the system-language enumeration: the device language when last seen.</summary>
    public const string SystemLocalization = "system_localization";

    /// <summary>Dictionary from camera key kind to engine key code.</summary>
    public const string Keys = "keys";

    /// <summary>Integer: the quality level, -1 to keep the engine's.</summary>
    public const string Quality = "quality";

    /// <summary>Boolean.</summary>
    public const string VSync = "vsync";

    /// <summary>String: width, "x", height in decimal; "0x0" for the default size.</summary>
    public const string Resolution = "resolution";

    /// <summary>String: this installation's id for cloud saves, a GUID in its 36-character form.</summary>
    public const string CloudSaveUid = "cloud_save_uid";

    /// <summary>Boolean: the add-on chapter's one-time notice about the main story has been shown.</summary>
    public const string GloamRestStarted = "gloam_rest_started";

    /// <summary>String: the names of the add-on chapter's endings reached in any game, separated by spaces.</summary>
    public const string GloamrestEndingsSeen = "gloamrest_endings_seen";

    public const float DefaultVolume = 14f;

    /// <summary>The default of the language, system-language and quality settings: none.</summary>
    public const int NotSet = -1;

    public const string DefaultResolution = "0x0";
}
