/*
 * Resolves a language tag in one stateless pass: blank input is turned away, the rest is
 * normalized, Chinese is settled by script or region, and other languages by their primary subtag
 * alone. A code that matches no case gives Unknown rather than an exception, so a caller has to be
 * ready for that value.
 */
namespace Tarnwick.Game.Core.Localization;

/// <summary>Turns the language code the operating system reports ("de", "pt-BR", "zh-Hant") into a language.</summary>
public static class SystemLanguages
{
    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return SystemLanguage.Unknown;
        }

        // The comparisons below are exact and lowercase with dashes, so " pt_BR " has to become
        // "pt-br" before them.
        var text = code.Trim().Replace('_', '-').ToLowerInvariant();
        if (text == "zh")
        {
            return SystemLanguage.Chinese;
        }

        // Chinese is decided before the switch, which has no "zh" arm and would give Unknown. The
        // script may stand anywhere after the prefix, the region only at the end: "zh-hant-hk" and
        // "zh-tw" give traditional, "zh-cn" and "zh-hans" simplified.
        if (text.StartsWith("zh-", StringComparison.Ordinal))
        {
            return text.Contains("hant") || text.EndsWith("-tw", StringComparison.Ordinal) ||
                   text.EndsWith("-hk", StringComparison.Ordinal) || text.EndsWith("-mo", StringComparison.Ordinal)
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }

        var dash = text.IndexOf('-');
        // Without a dash the index is -1 and the whole text is matched; otherwise "pt-br" is cut
        // to "pt" and gives Portuguese. A three-letter code such as "deu" matches no arm.
        return (dash < 0 ? text : text[..dash]) switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }
}
