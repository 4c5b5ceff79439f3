namespace Tarnwick.Tools.Sound.Scores;

/// <summary>Splits a score line into words, dropping a comment: a <c>#</c> that starts a word (so <c>f#4</c> is a note).</summary>
public static class LineReader
{
    /// <summary>The words of a line; in part lines brackets, parentheses and bar lines are words of their own.</summary>
    public static List<Token> Split(string line, bool partLine)
    {
        var tokens = new List<Token>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            if (line[i] == '#')
            {
                break;
            }

            if (partLine && IsMark(line[i]))
            {
                tokens.Add(new Token(line[i].ToString(), i + 1));
                i++;
                continue;
            }

            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && !(partLine && IsMark(line[i])))
            {
                i++;
            }

            tokens.Add(new Token(line[start..i], start + 1));
        }

        return tokens;
    }

    private static bool IsMark(char c) => c is '[' or ']' or '(' or ')' or '|';
}
