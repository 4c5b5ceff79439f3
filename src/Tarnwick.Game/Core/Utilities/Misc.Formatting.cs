using System.Globalization;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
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
}
