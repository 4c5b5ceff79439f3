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
