/*
 * Cuts the part of a script line from a start index up to, but not including, an end index into
 * tokens, one for each call to Next. The parser holds one token at a time and calls Next when it
 * has used it. Next picks the kind of token from its first character, and the helpers move the
 * shared m_Position until it stands just after the token. A mistake comes back as an Invalid
 * token, with its message in Problem, rather than as an exception.
 */
using System.Text;

namespace Tarnwick.Engine.Dialogue;

/// <summary>Cuts the expression part of one script line into tokens.</summary>
internal sealed class ExpressionLexer
{
    private readonly string m_Line;
    private readonly int m_End;
    private int m_Position;

    public ExpressionLexer(string line, int start, int end)
    {
        m_Line = line;
        m_Position = start;
        m_End = end;
    }

    /// <summary>Set when the last token was an <see cref="ExpressionTokenKind.Invalid"/> one: what is wrong with it.</summary>
    public string Problem { get; private set; } = string.Empty;

    public static bool IsNameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c == '_';

    public ExpressionToken Next()
    {
        // Blanks are spaces alone: a tab falls through to the default case below and becomes an
        // Invalid token.
        while (m_Position < m_End && m_Line[m_Position] == ' ')
        {
            m_Position++;
        }

        // At the end, each further call gives End again. Its start is m_End, so a mistake reported
        // there points just past the text.
        if (m_Position >= m_End)
        {
            return new ExpressionToken(ExpressionTokenKind.End, m_End, string.Empty);
        }

        var start = m_Position;
        var c = m_Line[m_Position];
        // A dot starts a number when a digit follows it: ".5" is a number, while a lone "." ends
        // as unexpected.
        if (char.IsAsciiDigit(c) || (c == '.' && m_Position + 1 < m_End && char.IsAsciiDigit(m_Line[m_Position + 1])))
        {
            return ReadNumber(start);
        }

        if (c == '"')
        {
            return ReadString(start);
        }

        if (c == '$')
        {
            m_Position++;
            SkipName();
            if (m_Position == start + 1)
            {
                return Invalid(start, "expected a variable name after '$'");
            }

            // The token keeps its '$', as the names in the variable storage do.
            return Token(ExpressionTokenKind.Variable, start);
        }

        if (char.IsAsciiLetter(c) || c == '_')
        {
            SkipName();
            return Token(ExpressionTokenKind.Word, start);
        }

        m_Position++;
        switch (c)
        {
            case '(':
                return Token(ExpressionTokenKind.LeftParenthesis, start);
            case ')':
                return Token(ExpressionTokenKind.RightParenthesis, start);
            case '+':
            case '-':
            case '*':
            case '/':
            case '%':
                return Token(ExpressionTokenKind.Operator, start);
            case '<':
            case '>':
                // The result of Take does not matter here, since both "<" and "<=" are operators;
                // the text of the token tells them apart.
                Take('=');
                return Token(ExpressionTokenKind.Operator, start);
            case '=':
                return Take('=') ? Token(ExpressionTokenKind.Operator, start) : Invalid(start, "use '==' to compare");
            case '!':
                return Take('=') ? Token(ExpressionTokenKind.Operator, start) : Invalid(start, "use 'not' to negate");
            default:
                return Invalid(start, $"unexpected '{c}'");
        }
    }

    private ExpressionToken ReadNumber(int start)
    {
        while (m_Position < m_End && char.IsAsciiDigit(m_Line[m_Position]))
        {
            m_Position++;
        }

        if (m_Position < m_End && m_Line[m_Position] == '.')
        {
            m_Position++;
            while (m_Position < m_End && char.IsAsciiDigit(m_Line[m_Position]))
            {
                m_Position++;
            }
        }

        // A name character glued to the digits spoils the whole run, so "2x" is one Invalid token,
        // not the number 2 and the word x.
        if (m_Position < m_End && IsNameCharacter(m_Line[m_Position]))
        {
            SkipName();
            return Invalid(start, $"'{m_Line[start..m_Position]}' is not a number");
        }

        return Token(ExpressionTokenKind.Number, start);
    }

    private ExpressionToken ReadString(int start)
    {
        var text = new StringBuilder();
        m_Position++;
        while (m_Position < m_End)
        {
            var c = m_Line[m_Position++];
            if (c == '"')
            {
                return new ExpressionToken(ExpressionTokenKind.String, start, text.ToString());
            }

            // A backslash makes the next character plain text: \" gives a quote that does not end
            // the string, and \n gives just an n.
            if (c == '\\' && m_Position < m_End)
            {
                c = m_Line[m_Position++];
            }

            text.Append(c);
        }

        return Invalid(start, "this text has no closing '\"'");
    }

    private void SkipName()
    {
        while (m_Position < m_End && IsNameCharacter(m_Line[m_Position]))
        {
            m_Position++;
        }
    }

    private bool Take(char c)
    {
        if (m_Position < m_End && m_Line[m_Position] == c)
        {
            m_Position++;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Slices from start to m_Position, so the caller must have moved past the token first.
    /// </summary>
    private ExpressionToken Token(ExpressionTokenKind kind, int start) =>
        new(kind, start, m_Line[start..m_Position]);

    private ExpressionToken Invalid(int start, string problem)
    {
        Problem = problem;
        return new ExpressionToken(ExpressionTokenKind.Invalid, start, m_Line[start..m_Position]);
    }
}
