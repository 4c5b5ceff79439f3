using System.Globalization;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The meta record of one save: its format, name, data file, game mode, date and chapter. Also carries the save format
/// of the game in progress, <see cref="VERSION"/>, against which handlers gate values added in later formats.
/// </summary>
public sealed partial class SaveLoadData
{
    /// <summary>The formats this game reads, oldest first.</summary>
    public static IReadOnlyList<string> VALID_VERSIONS { get; } = ["2.1", "2.2", "2.4"];

    /// <summary>The format new games write.</summary>
    public const string LAST_VERSION = "2.4";

    /// <summary>The first format that stores the chapter.</summary>
    public const string VERSION_CHAPTERS = "2.2";

    private SaveLoadData()
    {
    }

    /// <summary>A record for a new save in the given format.</summary>
    public SaveLoadData(string version, string? name, string file, byte[]? preview, int mode, DateTime date, int chapter)
    {
        this.version = version;
        this.name = name ?? "";
        this.file = file;
        this.preview = preview ?? [];
        this.mode = mode;
        this.date = date;
        this.chapter = chapter;
        Valid = true;
    }

    /// <summary>A record for a new save in the format of the game in progress.</summary>
    public SaveLoadData(string? name, string file, byte[]? preview, int mode, DateTime date, int chapter)
        : this(VERSION, name, file, preview, mode, date, chapter)
    {
    }

    /// <summary>
    /// The save format of the game in progress: the newest for a new game, the save's own after a load, so that a game
    /// begun in an older format goes on writing it.
    /// </summary>
    public static string VERSION
    {
        get => SaveLoadSystem.Current?.Version ?? LAST_VERSION;
        set => SaveLoadSystem.Require().Version = value;
    }

    public string version { get; private set; } = "";

    /// <summary>The header text key of the quest that caused the save; may be empty.</summary>
    public string name { get; private set; } = "";

    /// <summary>Full path of the data file, always beside the meta file.</summary>
    public string file { get; private set; } = "";

    public byte[] preview { get; private set; } = [];

    /// <summary>Full path of the meta file; empty for a record not read from a file.</summary>
    public string path { get; internal set; } = "";

    public int mode { get; private set; }

    /// <summary>When the save was written, in local time.</summary>
    public DateTime date { get; private set; }

    /// <summary>The chapter's number (Main 0, Gloamrest 1).</summary>
    public int chapter { get; private set; }

    /// <summary>The meta record was read whole, in a readable format, with a plain data-file name, mode and chapter.</summary>
    public bool Valid { get; private set; }

    /// <summary>Whether the game in progress writes format <paramref name="version"/> or a later one.</summary>
    public static bool CheckSavesVersion(string version) => CheckVersion(version, VERSION);

    /// <summary>Whether <paramref name="current"/> is <paramref name="version"/> or later, both read as decimals with a ".".</summary>
    public static bool CheckVersion(string version, string current) =>
        decimal.TryParse(version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var wanted) &&
        decimal.TryParse(current, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var have) &&
        wanted <= have;

    /// <summary>The seven elements of the meta file.</summary>
    public object?[] GetMeta() =>
    [
        version,
        name,
        file,
        preview,
        mode.ToString(CultureInfo.InvariantCulture),
        (date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : DateTime.SpecifyKind(date, DateTimeKind.Local)).ToBinary(),
        chapter,
    ];

    public string GetDebugString() => string.Format(
        CultureInfo.CurrentCulture,
        "Version: '{0}', name: '{1}', file: '{2}', path: '{3}' mode: '{4}', date: '{5}', chapter: '{6}', valid: '{7}'",
        VERSION,
        name,
        file,
        path,
        mode.ToString(CultureInfo.InvariantCulture),
        date.ToString(CultureInfo.CurrentCulture),
        chapter == 0 ? "Main" : chapter == 1 ? "Gloamrest" : chapter.ToString(CultureInfo.InvariantCulture),
        Valid ? "True" : "False");

    public override string ToString() => $"save \"{name}\" ({version}, mode {mode}, chapter {chapter}, {date:g})";
}
