using System.Buffers;
using System.Globalization;

namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadData
{
    /// <summary>The ending of a data file; no other file is ever read as one.</summary>
    public const string DataEnding = ".data";

    /// <summary>The ending of a meta file.</summary>
    public const string MetaEnding = ".bin";

    /// <summary>How many game modes a save may name.</summary>
    public const int ModeCount = 2;

    /// <summary>How many chapters a save may belong to.</summary>
    public const int ChapterCount = 2;

    /// <summary>
    /// The longest data-file name taken: ours are a GUID and the ending, and every file system holds this many
    /// characters in one name, whatever their encoding.
    /// </summary>
    public const int MaxFileNameLength = 120;

    /// <summary>
    /// A record from a meta array. A meta file comes from disk or the cloud, so whatever it holds is checked: its
    /// length, the format, a plain data-file name that stays in <paramref name="folder"/>, the mode and the chapter.
    /// </summary>
    /// <param name="elements">The meta array, or null when the file's root was no array of objects.</param>
    /// <param name="folder">The folder the data file is looked for in: the meta file's own.</param>
    /// <param name="fallbackDate">The date of a format that did not store one.</param>
    public static SaveLoadData Parse(IReadOnlyList<object?>? elements, string folder, DateTime fallbackDate)
    {
        var data = new SaveLoadData { date = fallbackDate };
        if (elements is null)
        {
            return data;
        }

        data.version = elements.Count > 0 && elements[0] is string v ? v : "";
        data.name = elements.Count > 1 && elements[1] is string n ? n : "";
        var file = elements.Count > 2 && elements[2] is string f ? f : "";
        data.preview = elements.Count > 3 && elements[3] is byte[] p ? p : [];

        var valid = elements.Count is >= 3 and <= MetaReader.MaxElements;
        if (elements.Count > 4 && elements[4] is not null)
        {
            if (elements[4] is string modeText && int.TryParse(modeText, NumberStyles.None, CultureInfo.InvariantCulture, out var mode) &&
                mode < ModeCount)
            {
                data.mode = mode;
            }
            else
            {
                valid = false;
            }
        }

        if (elements.Count > 5 && elements[5] is long binary && TryReadDate(binary, out var date))
        {
            data.date = date;
        }

        var position = IndexOfVersion(data.version);
        if (position >= IndexOfVersion(VERSION_CHAPTERS))
        {
            if (elements.Count > 6 && elements[6] is int chapter && chapter is >= 0 and < ChapterCount)
            {
                data.chapter = chapter;
            }
            else
            {
                valid = false;
            }
        }

        valid &= position >= 0;
        var dataFile = PlainDataFile(file, folder);
        data.file = dataFile ?? "";
        data.Valid = valid && dataFile is not null;
        return data;
    }

    /// <summary>A record from a meta array of a cloud copy, whose meta file will be named after its data file.</summary>
    public static SaveLoadData FromCloudMeta(IReadOnlyList<object?>? elements, string savesFolder, DateTime now)
    {
        var data = Parse(elements, savesFolder, now);
        if (data.Valid)
        {
            data.path = Path.Combine(savesFolder, Path.GetFileNameWithoutExtension(data.file) + MetaEnding);
        }

        return data;
    }

    /// <summary>
    /// The data file's full path: its name, taken after the last separator of either system, in the given folder.
    /// Null when the name is not a plain data-file name or would lead out of the folder.
    /// </summary>
    public static string? PlainDataFile(string file, string folder)
    {
        var name = file[(file.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name.Length <= DataEnding.Length || name.Length > MaxFileNameLength || !name.EndsWith(DataEnding, StringComparison.Ordinal) ||
            name.Contains("..", StringComparison.Ordinal) || name.AsSpan().ContainsAny(s_Forbidden))
        {
            return null;
        }

        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return string.Equals(Path.GetDirectoryName(full), Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal) ? full : null;
    }

    // Characters no file name of ours holds, on either system: a drive, wildcards, quotes and controls.
    private static readonly SearchValues<char> s_Forbidden = SearchValues.Create(
        ":*?\"<>|\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000a\u000b\u000c\u000d\u000e\u000f" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f");

    private static int IndexOfVersion(string version)
    {
        for (var i = 0; i < VALID_VERSIONS.Count; i++)
        {
            if (VALID_VERSIONS[i] == version)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool TryReadDate(long binary, out DateTime date)
    {
        try
        {
            date = DateTime.FromBinary(binary).ToLocalTime();
            return true;
        }
        catch (ArgumentException)
        {
            date = default;
            return false;
        }
    }
}
