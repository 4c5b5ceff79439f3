using System.Globalization;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>A date as the current language writes it: with the time ("G") or the short date alone ("d").</summary>
    public static string ToString(DateTime date, bool withTime) =>
        date.ToString(withTime ? "G" : "d", Culture(ToCultureName(Localization.Localization.instance?.currentLanguage ?? SystemLanguage.Unknown)));

    /// <summary>The culture the language writes dates in; "en-US" for a language the game does not offer.</summary>
    public static string ToCultureName(SystemLanguage language)
    {
        if (Localization.Localization.instance?.Settings.SupportedLanguages is { } languages)
        {
            foreach (var supported in languages)
            {
                if (supported.Lang == language)
                {
                    return supported.CultureName;
                }
            }
        }

        return "en-US";
    }

    /// <summary>
    /// The day of <paramref name="date"/> before the month's name, with the marks the culture sets between them: "5 March"
    /// in en-GB, "5. März" in de-DE, "5 de marzo" in es-ES. The name comes from the string table; the culture gives only
    /// what stands between, and the day comes first whatever its own order.
    /// </summary>
    public static string DayAndMonth(DateTime date, string monthName, string? cultureName)
    {
        var day = date.Day.ToString(CultureInfo.InvariantCulture);
        if (cultureName is null)
        {
            return day + " " + monthName;
        }

        var pattern = Culture(cultureName).DateTimeFormat.MonthDayPattern;
        var month = pattern.IndexOf("MMMM", StringComparison.Ordinal);
        var end = 0;
        while (end < pattern.Length && pattern[end] == 'd')
        {
            end++;
        }

        var between = end > 0 && month > end ? pattern[end..month].Replace("'", "", StringComparison.Ordinal) : " ";
        return day + between + monthName;
    }

    // A culture name the system does not know is a mistake of the language settings; dates still show.
    private static CultureInfo Culture(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
