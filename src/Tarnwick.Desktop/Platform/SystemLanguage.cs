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

    /// <summary>
    /// The language the environment asks for, as a Unix program reads it: the locale of messages is LC_ALL, else
    /// LC_MESSAGES, else LANG; when that locale is set and is not the plain "C" one, the first language of a LANGUAGE
    /// list goes before it. Null when none of them names a language.
    /// </summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        string? locale = null;
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is { Length: > 0 } value)
            {
                locale = value;
                break;
            }
        }

        if (locale is null)
        {
            return null;
        }

        // "C", "POSIX" and their kind name no language.
        var language = FromLocale(locale);
        if (language == Fallback && !Names(locale, Fallback))
        {
            return null;
        }

        if (variable("LANGUAGE") is { Length: > 0 } list)
        {
            foreach (var entry in list.Split(':', StringSplitOptions.RemoveEmptyEntries))
            {
                var listed = FromLocale(entry);
                if (listed != Fallback || Names(entry, Fallback))
                {
                    return listed;
                }
            }
        }

        return language;
    }

    // Whether the locale really names the language, rather than falling back to it.
    private static bool Names(string locale, string language) =>
        locale.StartsWith(language, StringComparison.OrdinalIgnoreCase) &&
        (locale.Length == language.Length || locale[language.Length] is '_' or '-' or '.' or '@');

    /// <summary>The language of the process's culture, for when the window layer has no better answer.</summary>
    public static string FromCulture() => CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? FromLocale(name) : Fallback;
}
