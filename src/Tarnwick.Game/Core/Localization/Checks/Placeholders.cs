using System.Text;

namespace Tarnwick.Game.Core.Localization.Checks;

/// <summary>
/// The parts of a text that code or the game fills in and a translation must keep as they are: format slots
/// ("{0}", "{1:N0}"), doubled braces ("{{name}}"), bracketed values ("[$state_points]", "[name]"), dialogue variables
/// ("$name"), string keys ("$12") and markup tags ("&lt;b&gt;", "&lt;/b&gt;"). Their order may change between languages;
/// what they are and how many of each may not.
/// </summary>
public static class Placeholders
{
    /// <summary>Every placeholder of the text, as written (a format slot without its format), sorted.</summary>
    public static List<string> Of(string text)
    {
        var found = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var end = text[i] switch
            {
                '{' => Brace(text, i, found),
                '[' => Bracket(text, i, found),
                '$' => Dollar(text, i, found),
                '<' => Tag(text, i, found),
                _ => i + 1,
            };
            i = Math.Max(end, i + 1);
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>What <paramref name="translation"/> lacks of <paramref name="original"/>'s placeholders and what it adds.</summary>
    public static (List<string> Missing, List<string> Extra) Compare(string original, string translation)
    {
        var missing = Of(original);
        var extra = new List<string>();
        foreach (var part in Of(translation))
        {
            if (!missing.Remove(part))
            {
                extra.Add(part);
            }
        }

        return (missing, extra);
    }

    private static int Brace(string text, int start, List<string> found)
    {
        if (start + 1 < text.Length && text[start + 1] == '{')
        {
            var close = text.IndexOf("}}", start + 2, StringComparison.Ordinal);
            if (close < 0)
            {
                return start + 2;
            }

            found.Add(text[start..(close + 2)]);
            return close + 2;
        }

        var digits = start + 1;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
        {
            digits++;
        }

        var end = text.IndexOf('}', start + 1);
        if (digits == start + 1 || end < 0 || (text[digits] != '}' && text[digits] != ':' && text[digits] != ','))
        {
            return start + 1;
        }

        found.Add(text[start..digits] + "}");
        return end + 1;
    }

    private static int Bracket(string text, int start, List<string> found)
    {
        var i = start + 1;
        if (i < text.Length && text[i] == '$')
        {
            i++;
        }

        var name = i;
        while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '_'))
        {
            i++;
        }

        // A bracket around words ("[sighs deeply]") is read, not filled in: only a single name is a value.
        if (i == name || (!char.IsAsciiLetter(text[name]) && text[name] != '_') || i >= text.Length || text[i] != ']')
        {
            return start + 1;
        }

        found.Add(text[start..(i + 1)]);
        return i + 1;
    }

    private static int Dollar(string text, int start, List<string> found)
    {
        if (start + 1 < text.Length && text[start + 1] == '$')
        {
            // "$$" is a plain dollar sign.
            return start + 2;
        }

        var i = start + 1;
        while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '_'))
        {
            i++;
        }

        if (i > start + 1)
        {
            found.Add(text[start..i]);
        }

        return i;
    }

    private static int Tag(string text, int start, List<string> found)
    {
        var i = start + 1;
        var name = new StringBuilder("<");
        if (i < text.Length && text[i] == '/')
        {
            name.Append('/');
            i++;
        }

        var first = i;
        while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '-'))
        {
            i++;
        }

        // "<" alone, or "a < b", is a sign; a tag has a name straight after it and closes on the same line.
        var close = text.IndexOf('>', i);
        var line = text.IndexOf('\n', i);
        if (i == first || !char.IsAsciiLetter(text[first]) || close < 0 || (line >= 0 && line < close) ||
            (i < text.Length && text[i] is not ('>' or '=' or ' ' or '/')))
        {
            return start + 1;
        }

        found.Add(name.Append(text, first, i - first).Append(text[close - 1] == '/' ? "/>" : ">").ToString());
        return close + 1;
    }
}
