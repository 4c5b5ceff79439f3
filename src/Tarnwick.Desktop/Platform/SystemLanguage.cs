using System.Globalization;

namespace Tarnwick.Desktop.Platform;

/// <summary>Turns the system's locale names into the two-letter language codes the string tables use.</summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    /// <summary>The language of a locale name such as "de_DE.UTF-8", "pt-BR" or "fr"; <see cref="Fallback"/> for none.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return Fallback;
        }

        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? locale : locale[..end]).Trim().ToLowerInvariant();

        // "C" and "POSIX" are the unset locale, not languages.
        if (language.Length is < 2 or > 3 || language == "c" || language == "posix")
        {
            return Fallback;
        }

        foreach (var c in language)
        {
            if (c is < 'a' or > 'z')
            {
                return Fallback;
            }
        }

        return language;
    }

    /// <summary>The language of the process's culture, for when the window layer has no better answer.</summary>
    public static string FromCulture() => CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? FromLocale(name) : Fallback;
}
