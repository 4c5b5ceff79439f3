/*
 * Scans the content's .yaml and .dialogue files for string keys and reports those that cannot be
 * shown in the default language. Check first turns the master file into a map from string id to
 * default-language text, then sends each file to CheckYaml or CheckScript by its ending. Both pass
 * the keys they find to CheckKey, which chooses the error, if any. The map and one reused key list
 * travel as arguments, so the rule keeps no state between runs.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Localization.Master;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tarnwick.Game.Core.Localization.Checks;

/// <summary>
/// Every string key ("$12") written anywhere in the content, in the values of its YAML files and in its dialogue
/// scripts, has a text in the master file in the default language.
/// </summary>
public sealed class StringKeyRule : IContentRule
{
    public void Check(RuleReport report)
    {
        if (MasterFile.Settings(report) is not { } settings || MasterFile.Load(report.Content, settings, null) is not { } master)
        {
            return;
        }

        // Null when the default language is not enabled, as GetLanguage looks only through enabled
        // records. Each id then maps to "", so a key whose string exists is still reported as
        // having no text.
        var code = settings.GetLanguage(settings.DefaultLanguage)?.Sre;
        var texts = new Dictionary<int, string>();
        foreach (var str in master.Strings)
        {
            if (StringTable.TryParseId(StringMaster.IdOf(str), out var id))
            {
                // When two strings share an id, the first one's text counts.
                texts.TryAdd(id, code is null ? "" : StringMaster.GetLocalizationText(str, code));
            }
        }

        var keys = new List<(int Offset, int Id)>();
        var source = report.Content.Source;
        foreach (var file in source.ListFiles())
        {
            switch (ContentPaths.Ending(file))
            {
                case ".yaml":
                    CheckYaml(report, source, file, keys, texts, settings.DefaultLanguage);
                    break;
                case ".dialogue":
                    CheckScript(report, source, file, keys, texts, settings.DefaultLanguage);
                    break;
            }
        }
    }

    private static void CheckYaml(RuleReport report, IContentSource source, string file, List<(int Offset, int Id)> keys, Dictionary<int, string> texts, SystemLanguage language)
    {
        using var reader = new StreamReader(source.OpenRead(file));
        var parser = new Parser(reader);
        try
        {
            // The parser reads as it goes, so keys before a syntax error are still checked and
            // those after it are not.
            while (parser.MoveNext())
            {
                if (parser.Current is not Scalar scalar || scalar.Value.IndexOf('$') < 0)
                {
                    continue;
                }

                keys.Clear();
                StringKeys.Find(scalar.Value, keys);
                foreach (var (offset, id) in keys)
                {
                    // A plain value on one line is written as it reads, so the key's own column can be given.
                    var exact = scalar.Style == ScalarStyle.Plain && scalar.Start.Line == scalar.End.Line;
                    // A key at offset 5 of a plain value starting at column 8 is marked at column
                    // 13. In a quoted, block or multi-line value the mark stays at 8, since
                    // escapes and folding part the offset from the column.
                    var mark = new ContentMark(file, (int)scalar.Start.Line, (int)scalar.Start.Column + (exact ? offset : 0));
                    CheckKey(report, mark, scalar.Value, offset, id, texts, language);
                }
            }
        }
        catch (YamlException)
        {
            // The loader has reported the file already.
        }
    }

    private static void CheckScript(RuleReport report, IContentSource source, string file, List<(int Offset, int Id)> keys, Dictionary<int, string> texts, SystemLanguage language)
    {
        using var reader = new StreamReader(source.OpenRead(file));
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            // Only a line that begins with "#", after any blanks, is skipped; a "#" further on
            // hides no key.
            if (line.TrimStart().StartsWith('#') || line.IndexOf('$') < 0)
            {
                continue;
            }

            keys.Clear();
            StringKeys.Find(line, keys);
            foreach (var (offset, id) in keys)
            {
                CheckKey(report, new ContentMark(file, number, offset + 1), line, offset, id, texts, language);
            }
        }
    }

    private static void CheckKey(RuleReport report, ContentMark mark, string text, int offset, int id, Dictionary<int, string> texts, SystemLanguage language)
    {
        // Takes the key as written, for the message: in "Flat $1012," with offset 5, end stops at
        // 10 and the key is "$1012".
        var end = offset + 1;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
        {
            end++;
        }

        var key = text[offset..end];
        // A negative id marks a number too large, so it is tested before the lookup, which would
        // report it as a missing string.
        if (id < 0)
        {
            report.Error(mark, $"{key} is not a string key: the number is too large");
        }
        else if (!texts.TryGetValue(id, out var value))
        {
            report.Error(mark, $"{key} has no text: the master file has no string {id}");
        }
        else if (value.Length == 0)
        {
            report.Error(mark, $"{key} has no text in {language}, the default language");
        }
    }
}
