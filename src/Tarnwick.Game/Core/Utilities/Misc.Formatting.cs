using System.Globalization;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>
    /// A sum of crowns or state points with its thousands marked as the current language marks them: "1,000" in
    /// English, "1.000" in German.
    /// </summary>
    public static string Amount(int value) => value.ToString("N0", NumberCulture());

    /// <summary>The culture the current language writes numbers in; a text that shows one redraws when it changes.</summary>
    public static CultureInfo NumberCulture() =>
        Culture(ToCultureName(Localization.Localization.instance?.currentLanguage ?? SystemLanguage.Unknown));

    /// <summary>A span of seconds as hours, minutes and seconds ("01:01:01"); hours go past 24 (90000 is "25:00:00").</summary>
    public static string FormatTimeHMS(int seconds)
    {
        var hours = seconds / 3600;
        var minutes = (seconds / 60) - (hours * 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{seconds % 60:00}");
    }

    /// <summary>A span of seconds as hours and minutes, the seconds cut off (3599 is "00:59").</summary>
    public static string FormatTimeHM(int seconds)
    {
        var hours = seconds / 3600;
        var minutes = (seconds / 60) - (hours * 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}");
    }

    /// <summary>The first of the twelve month names in the string table.</summary>
    public const int MonthNames = 421;

    /// <summary>The first of the four temperament names in the string table, in the order of their numbers.</summary>
    public const int TemperamentNames = 751;

    /// <summary>The month's name (1 January to 12 December) in the current language.</summary>
    public static string MonthToString(int month) => month is >= 1 and <= 12 ? LC.T(MonthNames + month - 1) : "Error month number";

    /// <summary>The temperament's name in the current language; "Unknown" for none.</summary>
    public static string ConvertToString(NPCType.NPCTypes type) =>
        type is >= NPCType.NPCTypes.Sanguine and <= NPCType.NPCTypes.Melancholic
            ? LC.T(TemperamentNames + (int)type - (int)NPCType.NPCTypes.Sanguine)
            : "Unknown";
}
