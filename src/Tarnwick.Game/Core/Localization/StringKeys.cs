using System.Globalization;

namespace Tarnwick.Game.Core.Localization;

/// <summary>Finds string keys ("$" and a number) inside a text.</summary>
public static class StringKeys
{
    /// <summary>
    /// The start of the next "$" followed by digits at or after <paramref name="from"/>, with the end of its digits;
    /// -1 when there is none.
    /// </summary>
    public static int NextRun(string text, int from, out int end)
    {
        for (var i = from; i < text.Length - 1; i++)
        {
            if (text[i] != '$' || !char.IsAsciiDigit(text[i + 1]))
            {
                continue;
            }

            end = i + 2;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
            {
                end++;
            }

            return i;
        }

        end = -1;
        return -1;
    }

    /// <summary>
    /// Every key that content means as a key: a run not written as "$$" (a plain dollar sign) and not running on into
    /// a name ("$1st" is a dialogue variable, not string 1). The id is -1 when the number is too large to be one.
    /// </summary>
    public static void Find(string text, List<(int Offset, int Id)> into)
    {
        for (var start = NextRun(text, 0, out var end); start >= 0; start = NextRun(text, end, out end))
        {
            if (start > 0 && text[start - 1] == '$')
            {
                continue;
            }

            if (end < text.Length && (char.IsAsciiLetter(text[end]) || text[end] == '_'))
            {
                continue;
            }

            var id = int.TryParse(text.AsSpan(start + 1, end - start - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
            into.Add((start, id));
        }
    }
}
