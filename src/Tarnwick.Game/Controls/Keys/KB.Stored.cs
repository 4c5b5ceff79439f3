using System.Collections;
using System.Globalization;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Controls.Keys;

public static partial class KB
{
    /// <summary>
    /// The whole map as the user settings keep it under "keys": camera key names to key code names, in the order of
    /// <see cref="KeyTypes"/>, such as { "CameraDrag": "Mouse0", "CameraUp": "W", ... }.
    /// </summary>
    public static Dictionary<string, string> Store()
    {
        var bindings = Bindings.Current();
        var stored = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < bindings.KeysArray.Length; i++)
        {
            stored[((KeyTypes)i).ToString()] = NameOf(bindings.KeysArray[i]);
        }

        return stored;
    }

    /// <summary>
    /// Puts a stored map in place whole (see <see cref="Apply"/>). A missing or empty map changes nothing. A map that
    /// names an unknown camera key or key code, or would bind two camera keys to one code, is malformed: it counts as
    /// absent, so the keys stay as they are, and a warning says so.
    /// </summary>
    /// <returns>False when the map was malformed.</returns>
    public static bool Restore(IReadOnlyDictionary<string, string>? stored)
    {
        if (stored is null || stored.Count == 0)
        {
            return true;
        }

        var map = new Dictionary<KeyTypes, InputBinding>();
        foreach (var (typeName, codeName) in stored)
        {
            if (typeName is null || !TryParseType(typeName, out var type))
            {
                return Refuse($"it names no camera key \"{typeName}\"");
            }

            if (!TryParseCode(codeName, out var code))
            {
                return Refuse($"\"{codeName}\" is no key for {typeName}");
            }

            map[type] = code;
        }

        return Bindings.Current().TryApply(map) || Refuse("it binds two camera keys to one key");
    }

    /// <summary>Keeps the whole map under "keys" in the settings; the file is written by their <see cref="UserSettings.Save"/>.</summary>
    public static void Store(UserSettings settings) => settings.SetValue(UserSettingKeys.Keys, Store());

    /// <summary>
    /// Puts the map kept under "keys" in place whole, as <see cref="Restore(IReadOnlyDictionary{string, string}?)"/>
    /// does; a value there that is no table of names is malformed.
    /// </summary>
    public static bool Restore(UserSettings settings)
    {
        if (!settings.Contains(UserSettingKeys.Keys))
        {
            return true;
        }

        if (settings.GetValue<object?>(UserSettingKeys.Keys, null) is not IDictionary table)
        {
            return Refuse("they are no table of keys");
        }

        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in table)
        {
            names[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "";
        }

        return Restore(names);
    }

    private static bool Refuse(string reason)
    {
        World.Current?.Log.Warning($"KB: the stored camera keys are not used, because {reason}; the keys stay as they were.");
        return false;
    }
}
