using System.Text;

namespace Tarnwick.Game.Core.Localization;

/// <summary>Text lookup in the running game's language: by number, by key, or every key inside a text.</summary>
public static class LC
{
    public static string T(int number) => Localization.Get(number);

    /// <summary>
    /// With <paramref name="allMatches"/> false the text is one key (<see cref="Localization.Get(string)"/>). With it
    /// true, every "$" followed by digits inside the text is replaced by its string, left to right
    /// ("Flat $1012, $1013" names two strings); "$$" is no escape there.
    /// </summary>
    public static string T(string? text, bool allMatches = false)
    {
        if (!allMatches)
        {
            return Localization.Get(text);
        }

        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var first = StringKeys.NextRun(text, 0, out var end);
        if (first < 0)
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 32);
        var copied = 0;
        for (var start = first; start >= 0; start = StringKeys.NextRun(text, end, out end))
        {
            result.Append(text, copied, start - copied);
            result.Append(Localization.Get(text[start..end]));
            copied = end;
        }

        result.Append(text, copied, text.Length - copied);
        return result.ToString();
    }
}
