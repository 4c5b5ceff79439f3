/*
 * Compares the default-language text of each master string with the string's other texts. Two
 * passes run per string: the first goes through the enabled languages and reports those without a
 * text, the second goes through the text elements present and reports placeholders lost or added.
 * The default language's record supplies the code that both passes compare against, so nothing is
 * checked when that language is not enabled.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Game.Core.Localization.Checks;

/// <summary>
/// Every string written in the default language has a text in each enabled language, and every text of a string, in
/// any language of the master, keeps the default text's placeholders (<see cref="Placeholders"/>).
/// </summary>
public sealed class TranslationRule : IContentRule
{
    public void Check(RuleReport report)
    {
        if (MasterFile.Settings(report) is not { } settings || MasterFile.Load(report.Content, settings, null) is not { } master ||
            settings.GetLanguage(settings.DefaultLanguage) is not { } original)
        {
            return;
        }

        var file = settings.Master;
        foreach (var str in master.Strings)
        {
            var id = StringMaster.IdOf(str);
            var source = StringMaster.GetLocalizationText(str, original.Sre);
            // Without a default text there is nothing to compare with, so the string is skipped
            // even if other languages have one.
            if (source.Length == 0)
            {
                continue;
            }

            foreach (var language in settings.SupportedLanguages)
            {
                // Compares references: the default's record comes from this same list.
                if (language != original && StringMaster.GetLocalizationText(str, language.Sre).Length == 0)
                {
                    report.Error(MasterFile.Mark(file, str), $"string {id} has no text in {language.Lang} ({language.Sre})");
                }
            }

            foreach (var text in str.Elements(StringMaster.TextElement))
            {
                var code = text.Attribute("language")?.Value;
                var value = text.Attribute("value")?.Value ?? "";
                // An empty text in an enabled language was reported by the loop above; in other
                // languages it is allowed.
                if (code == original.Sre || value.Length == 0)
                {
                    continue;
                }

                var (missing, extra) = Placeholders.Compare(source, value);
                if (missing.Count > 0 || extra.Count > 0)
                {
                    var parts = new List<string>(2);
                    if (missing.Count > 0)
                    {
                        parts.Add("lacks " + string.Join(" ", missing));
                    }

                    if (extra.Count > 0)
                    {
                        parts.Add("adds " + string.Join(" ", extra));
                    }

                    // With placeholders both missing and extra, the two parts join as "lacks … and
                    // adds …" in a single error.
                    report.Error(
                        MasterFile.Mark(file, text),
                        $"string {id}: the {code} text {string.Join(" and ", parts)}, against the {original.Sre} text's placeholders");
                }
            }
        }
    }
}
