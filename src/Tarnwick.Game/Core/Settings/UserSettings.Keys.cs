/*
 * Gives typed access to the settings that other code reads and writes by key. The getters go
 * through GetValue, so a key that is absent or holds another type reads as the default passed
 * beside it, and the getter itself stores nothing. The setters go through SetValue, which changes
 * only the values in memory; Save must follow for a change to reach the file. Load overwrites the
 * values whose keys it finds in the file.
 */
using System.Globalization;
using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Core.Settings;

public sealed partial class UserSettings
{
    public float MusicVolume
    {
        get => GetValue(UserSettingKeys.MusicVolume, UserSettingKeys.DefaultVolume);
        set => SetValue(UserSettingKeys.MusicVolume, value);
    }

    public float SoundVolume
    {
        get => GetValue(UserSettingKeys.SoundVolume, UserSettingKeys.DefaultVolume);
        set => SetValue(UserSettingKeys.SoundVolume, value);
    }

    public float EnvironmentVolume
    {
        get => GetValue(UserSettingKeys.EnvironmentVolume, UserSettingKeys.DefaultVolume);
        set => SetValue(UserSettingKeys.EnvironmentVolume, value);
    }

    /// <summary>The chosen language's number, or -1.</summary>
    public int Localization
    {
        get => GetValue(UserSettingKeys.Localization, UserSettingKeys.NotSet);
        set => SetValue(UserSettingKeys.Localization, value);
    }

    /// <summary>The number of the device language when last seen, or -1; it is stored as the language's enumeration value.</summary>
    public int SystemLocalization => GetValue(UserSettingKeys.SystemLocalization, UserSettingKeys.NotSet);

    /// <summary>
    /// At -1 no level has been chosen, so check for it before using the number as a level.
    /// </summary>
    public int Quality
    {
        get => GetValue(UserSettingKeys.Quality, UserSettingKeys.NotSet);
        set => SetValue(UserSettingKeys.Quality, value);
    }

    public bool VSync
    {
        get => GetValue(UserSettingKeys.VSync, false);
        set => SetValue(UserSettingKeys.VSync, value);
    }

    public string Resolution
    {
        get => GetValue(UserSettingKeys.Resolution, UserSettingKeys.DefaultResolution);
        set => SetValue(UserSettingKeys.Resolution, value);
    }

    /// <summary>The resolution as numbers; (0, 0), the default size, when it is absent or malformed.</summary>
    public (int Width, int Height) ResolutionSize
    {
        get
        {
            // "1280x720" splits into two parts and gives (1280, 720). NumberStyles.None takes
            // digits only, so "-1x720", "1280 x 720" and "1280X720" all give (0, 0).
            var parts = Resolution.Split('x');
            return parts.Length == 2 &&
                int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) &&
                int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                ? (width, height)
                : (0, 0);
        }
    }

    public string? CloudSaveUid
    {
        get => GetValue<string?>(UserSettingKeys.CloudSaveUid, null);
        set
        {
            // SetValue takes no null, so null removes the key, and the getter then returns null
            // again.
            if (value is null)
            {
                Remove(UserSettingKeys.CloudSaveUid);
            }
            else
            {
                SetValue(UserSettingKeys.CloudSaveUid, value);
            }
        }
    }

    public bool GloamRestStarted
    {
        get => GetValue(UserSettingKeys.GloamRestStarted, false);
        set => SetValue(UserSettingKeys.GloamRestStarted, value);
    }

    /// <summary>The camera key bindings by kind; empty when absent. The kind enumeration must be a saved type.</summary>
    public Dictionary<TKind, Key> GetKeys<TKind>()
        where TKind : struct, Enum => GetValue(UserSettingKeys.Keys, new Dictionary<TKind, Key>());

    /// <summary>
    /// Stores a copy, so later changes to the caller's dictionary don't reach the settings. GetKeys
    /// returns the stored dictionary itself, where edits do take effect in memory.
    /// </summary>
    public void SetKeys<TKind>(Dictionary<TKind, Key> bindings)
        where TKind : struct, Enum => SetValue(UserSettingKeys.Keys, new Dictionary<TKind, Key>(bindings));
}
