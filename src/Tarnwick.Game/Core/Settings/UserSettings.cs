using System.Text;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Settings;

/// <summary>
/// The player's settings: typed values by key, kept in "GameSettings.ini" as one JSON object in the dialect of the
/// save data files, keys in the order they were first set. A setting that is missing, damaged or of another kind
/// than the one asked for reads as its default.
/// </summary>
public sealed partial class UserSettings
{
    private static readonly UTF8Encoding s_Utf8 = new(false);

    private readonly OrderedDictionary<string, object> m_Values = new(StringComparer.Ordinal);
    private readonly string m_SavesFolder;
    private readonly ISaveFileSystem m_Files;
    private readonly SaveTypes m_Types;
    private readonly Action<string> m_Warn;

    /// <param name="file">The settings file.</param>
    /// <param name="savesFolder">Made before the file is written, as the game always has.</param>
    /// <param name="files">The file layer.</param>
    /// <param name="types">The kinds of value the file may hold.</param>
    /// <param name="warn">Where problems with the file are told.</param>
    public UserSettings(string file, string savesFolder, ISaveFileSystem files, SaveTypes types, Action<string> warn)
    {
        FilePath = file;
        m_SavesFolder = savesFolder;
        m_Files = files;
        m_Types = types;
        m_Warn = warn;
    }

    public string FilePath { get; }

    public IEnumerable<string> Keys => m_Values.Keys;

    public bool Contains(string key) => m_Values.ContainsKey(key);

    /// <summary>
    /// The stored value when it is of the kind asked for, else the default. A stored enumeration value read as an
    /// integer gives its number.
    /// </summary>
    public T GetValue<T>(string key, T defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value is T typed)
        {
            return typed;
        }

        if (typeof(T) == typeof(int) && value is Enum e && Enum.GetUnderlyingType(e.GetType()) == typeof(int))
        {
            return (T)(object)Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture);
        }

        return defaultValue;
    }

    /// <summary>Stores a value in memory, replacing an earlier one; nothing is written until <see cref="Save"/>.</summary>
    public void SetValue<T>(string key, T value)
        where T : notnull
    {
        m_Types.TagOf(value.GetType());
        m_Values[key] = value;
    }

    public void Remove(string key) => m_Values.Remove(key);

    /// <summary>
    /// Reads the file and sets every key found in it; keys only in memory stay. A missing file changes nothing; a
    /// damaged one, or a damaged entry, is told and counts as absent. False when the file was there but not whole.
    /// </summary>
    public bool Load()
    {
        if (!m_Files.FileExists(FilePath))
        {
            return true;
        }

        JsonNode root;
        try
        {
            root = JsonParser.Parse(m_Files.ReadBounded(FilePath, JsonLimits.SettingsFile.MaxBytes), JsonLimits.SettingsFile);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            m_Warn($"UserSettings: {Path.GetFileName(FilePath)} cannot be read, so the settings keep their defaults: {e.Message}");
            return false;
        }

        if (root.Kind != JsonKind.Object)
        {
            m_Warn($"UserSettings: {Path.GetFileName(FilePath)} is not a table of settings, so they keep their defaults.");
            return false;
        }

        var whole = true;
        var reader = new ValueReader(m_Types);
        foreach (var (key, node) in root.Members)
        {
            try
            {
                if (reader.Read(node, typeof(object)) is { } value)
                {
                    m_Values[key] = value;
                }
            }
            catch (SaveFormatException e)
            {
                m_Warn($"UserSettings: the setting \"{key}\" is damaged and counts as absent: {e.Message}");
                whole = false;
            }
        }

        return whole;
    }

    /// <summary>
    /// Writes every setting, replacing the file only once the new one is whole on the disk. False, with a warning,
    /// when it could not be written; the old file is then untouched.
    /// </summary>
    public bool Save()
    {
        try
        {
            m_Files.CreateDirectory(m_SavesFolder);
            m_Files.Replace(FilePath, Write());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Warn($"UserSettings: {Path.GetFileName(FilePath)} could not be written: {e.Message}");
            return false;
        }
    }

    internal byte[] Write()
    {
        var text = new StringBuilder();
        var writer = new ValueWriter(m_Types, text);
        foreach (var value in m_Values.Values)
        {
            writer.Count(value);
        }

        text.Append('{');
        var first = true;
        foreach (var (key, value) in m_Values)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            JsonText.AppendName(text, key);
            writer.Write(value, typeof(object));
        }

        text.Append('}');
        return s_Utf8.GetBytes(text.ToString());
    }
}
