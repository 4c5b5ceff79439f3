/*
 * Checks the game's texts in two stages that share one parsed master: first the ids and languages
 * inside the master, then each supported language's table file against the entries the master
 * yields for it now. Problems in the master do not stop the second stage, and a missing, malformed
 * or outdated table ends only its own language's check. Findings are added to the report, and the
 * files are only read.
 */
using System.Xml;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Game.Core.Localization.Checks;

/// <summary>
/// The master file is sound (every string has a plain, unique id; every text a language) and the table of each
/// enabled language is what exporting the master gives now.
/// </summary>
public sealed class StringExportRule : IContentRule
{
    public void Check(RuleReport report)
    {
        // Content without settings passes silently; a missing or malformed master was already
        // reported by Load, so returning here adds no second error.
        if (MasterFile.Settings(report) is not { } settings || MasterFile.Load(report.Content, settings, report) is not { } master)
        {
            return;
        }

        CheckMaster(report, settings.Master, master);
        foreach (var language in settings.SupportedLanguages)
        {
            CheckExport(report, settings, master, language);
        }
    }

    private static void CheckMaster(RuleReport report, string file, StringMaster master)
    {
        var seen = new Dictionary<int, int>();
        foreach (var str in master.Strings)
        {
            var id = StringMaster.IdOf(str);
            if (!StringTable.TryParseId(id, out var number))
            {
                report.Error(MasterFile.Mark(file, str), $"the string id \"{id}\" is not a plain number such as 12 (no sign, no leading zero)");
                // Without a number there is nothing to compare or name in a message, so this
                // string's texts go unchecked too.
                continue;
            }

            var line = StringMaster.Place(str).Line;
            if (!seen.TryAdd(number, line))
            {
                report.Error(MasterFile.Mark(file, str), $"string id {number} is used twice; the first is at line {seen[number]}");
            }

            foreach (var text in str.Elements(StringMaster.TextElement))
            {
                if (string.IsNullOrEmpty(text.Attribute("language")?.Value))
                {
                    report.Error(MasterFile.Mark(file, text), $"a text of string {number} has no language");
                }
            }
        }
    }

    private static void CheckExport(RuleReport report, LanguageSettings settings, StringMaster master, LanguageSettings.Language language)
    {
        var file = language.TableFile;
        var source = report.Content.Source;
        if (!source.Exists(file))
        {
            report.Error(settings, $"{language.Lang} has no table at {file}: run `strings export`");
            return;
        }

        List<(string Id, string Text, int Line)> actual;
        try
        {
            using var stream = source.OpenRead(file);
            actual = StringTableExport.Read(stream);
        }
        catch (XmlException e)
        {
            // XmlException gives 0 for an unknown position, hence the floor of 1.
            report.Error(new ContentMark(file, Math.Max(1, e.LineNumber), Math.Max(1, e.LinePosition)), "this table is not XML: " + e.Message);
            return;
        }

        // Null means the table matches; otherwise only the first difference is reported, so an
        // outdated table gives one error, not one per entry.
        if (StringTableExport.FirstDifference(StringTableExport.Entries(master, language.Sre), actual) is { } difference)
        {
            report.Error(
                new ContentMark(file, Math.Max(1, difference.Line), 1),
                $"this table is out of date against {settings.Master}: {difference.Problem}; run `strings export`");
        }
    }
}
