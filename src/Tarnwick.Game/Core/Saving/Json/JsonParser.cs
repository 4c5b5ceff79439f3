/*
 * Turns the bytes of a file into a tree of JsonNode by recursive descent over one string. Parse
 * checks the size, decodes the text and calls ParseValue for the root, which picks a method by the
 * first character; ParseObject and ParseArray call it again for what they hold. They share
 * m_Position: a parse method starts on the first character of its value and leaves the position
 * just past the last, and its caller skips the white space around it. An instance serves one text,
 * and a failure ends the whole parse with an exception.
 */
using System.Text;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Reads the JSON dialect of the save files into nodes: standard JSON plus the escapes \0 \a \v and the float words
/// NaN, Infinity and -Infinity that the writer may produce. Depth and node count are bounded, so a hostile file fails
/// with a <see cref="SaveFormatException"/> instead of exhausting the stack or memory.
/// </summary>
internal sealed class JsonParser
{
    /// <summary>
    /// The second argument makes invalid bytes throw, which Parse reports as a format error;
    /// otherwise they would silently become replacement characters.
    /// </summary>
    private static readonly UTF8Encoding s_Utf8 = new(false, true);

    private readonly string m_Text;
    private readonly JsonLimits m_Limits;
    /// <summary>
    /// Shared by all strings and cleared at the start of each. That works because strings do not
    /// nest and ParseString copies its result out before another begins.
    /// </summary>
    private readonly StringBuilder m_Buffer = new();
    private int m_Position;
    /// <summary>
    /// Counts values over the whole file, not per level. Member names are not counted: {"a":[1,2]}
    /// makes four, the object, the array and two numbers.
    /// </summary>
    private int m_Nodes;

    private JsonParser(string text, JsonLimits limits)
    {
        m_Text = text;
        m_Limits = limits;
    }

    public static JsonNode Parse(ReadOnlySpan<byte> utf8, JsonLimits limits)
    {
        if (utf8.Length > limits.MaxBytes)
        {
            throw new SaveFormatException($"the file is {utf8.Length} bytes long, more than the {limits.MaxBytes} allowed.");
        }

        // GetString would keep a byte order mark as a character, which ParseValue refuses as the
        // start of a value, so its three bytes are dropped first.
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        string text;
        try
        {
            text = s_Utf8.GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            throw new SaveFormatException("the file is not UTF-8 text.");
        }

        var parser = new JsonParser(text, limits);
        parser.SkipSpace();
        var root = parser.ParseValue(1);
        parser.SkipSpace();
        if (parser.m_Position != text.Length)
        {
            throw parser.Error("text follows the end of the document");
        }

        return root;
    }

    private JsonNode ParseValue(int depth)
    {
        // The root has depth 1, so with a limit of 64 a value on level 65 is refused before the
        // recursion goes on.
        if (depth > m_Limits.MaxDepth)
        {
            throw Error($"values are nested deeper than {m_Limits.MaxDepth}");
        }

        if (++m_Nodes > m_Limits.MaxNodes)
        {
            throw Error($"the file holds more than {m_Limits.MaxNodes} values");
        }

        if (m_Position >= m_Text.Length)
        {
            throw Error("the text ends where a value was expected");
        }

        switch (m_Text[m_Position])
        {
            case '{':
                return ParseObject(depth);
            case '[':
                return ParseArray(depth);
            case '"':
                return new JsonNode(JsonKind.String, ParseString());
            case 'n':
                Expect("null");
                return new JsonNode(JsonKind.Null);
            case 't':
                Expect("true");
                return new JsonNode(JsonKind.True);
            case 'f':
                Expect("false");
                return new JsonNode(JsonKind.False);
            case 'N':
                Expect("NaN");
                return new JsonNode(JsonKind.Float, "NaN");
            case 'I':
                Expect("Infinity");
                return new JsonNode(JsonKind.Float, "Infinity");
            // Has to stand before the number case, which would take the '-' and then find no
            // digit.
            case '-' when Follows("-Infinity"):
                Expect("-Infinity");
                return new JsonNode(JsonKind.Float, "-Infinity");
            case '-' or (>= '0' and <= '9'):
                return ParseNumber();
            default:
                throw Error($"'{m_Text[m_Position]}' cannot start a value");
        }
    }

    private JsonNode ParseObject(int depth)
    {
        var node = new JsonNode(JsonKind.Object);
        HashSet<string>? names = null;
        m_Position++;
        SkipSpace();
        if (TryTake('}'))
        {
            return node;
        }

        while (true)
        {
            SkipSpace();
            if (m_Position >= m_Text.Length || m_Text[m_Position] != '"')
            {
                throw Error("a member name was expected");
            }

            var name = ParseString();
            names ??= new HashSet<string>(StringComparer.Ordinal);
            if (!names.Add(name))
            {
                throw Error($"the member \"{name}\" is repeated");
            }

            SkipSpace();
            if (!TryTake(':'))
            {
                throw Error("':' was expected after a member name");
            }

            SkipSpace();
            node.AddMember(name, ParseValue(depth + 1));
            SkipSpace();
            if (TryTake('}'))
            {
                return node;
            }

            // After a comma the loop demands another name, so {"a":1,} fails at the brace.
            if (!TryTake(','))
            {
                throw Error("',' or '}' was expected");
            }
        }
    }

    private JsonNode ParseArray(int depth)
    {
        var node = new JsonNode(JsonKind.Array);
        m_Position++;
        SkipSpace();
        if (TryTake(']'))
        {
            return node;
        }

        while (true)
        {
            SkipSpace();
            node.AddItem(ParseValue(depth + 1));
            SkipSpace();
            if (TryTake(']'))
            {
                return node;
            }

            if (!TryTake(','))
            {
                throw Error("',' or ']' was expected");
            }
        }
    }

    /// <summary>
    /// Checks the shape only and keeps the text, since the target type is not known here: -12
    /// becomes an Integer node, -12.5e3 a Float node.
    /// </summary>
    private JsonNode ParseNumber()
    {
        var start = m_Position;
        var isFloat = false;
        TryTake('-');
        var digits = TakeDigits();
        if (TryTake('.'))
        {
            isFloat = true;
            // TakeDigits stands first so that it runs, and moves the position, even when digits is
            // already false. "1." fails because no digit follows the point.
            digits = TakeDigits() && digits;
        }

        if (m_Position < m_Text.Length && m_Text[m_Position] is 'e' or 'E')
        {
            isFloat = true;
            m_Position++;
            // A '-' is tried only when there was no '+', so 1e+-5 finds no exponent digits and is
            // refused.
            if (!TryTake('+'))
            {
                TryTake('-');
            }

            digits = TakeDigits() && digits;
        }

        if (!digits)
        {
            throw Error("a number is malformed");
        }

        if (m_Position - start > 64)
        {
            throw Error("a number is too long");
        }

        return new JsonNode(isFloat ? JsonKind.Float : JsonKind.Integer, m_Text[start..m_Position]);
    }

    private bool TakeDigits()
    {
        var start = m_Position;
        while (m_Position < m_Text.Length && char.IsAsciiDigit(m_Text[m_Position]))
        {
            m_Position++;
        }

        return m_Position > start;
    }

    /// <summary>
    /// Starts on the opening quote and ends past the closing one. It serves both member names and
    /// values.
    /// </summary>
    private string ParseString()
    {
        m_Position++;
        m_Buffer.Clear();
        while (true)
        {
            if (m_Position >= m_Text.Length)
            {
                throw Error("a text is not closed");
            }

            // The character is taken before it is examined, so an escaped quote is consumed in the
            // escape branch below and never seen here as the end.
            var c = m_Text[m_Position++];
            if (c == '"')
            {
                return m_Buffer.ToString();
            }

            if (c != '\\')
            {
                m_Buffer.Append(c);
                continue;
            }

            if (m_Position >= m_Text.Length)
            {
                throw Error("a text is not closed");
            }

            var escape = m_Text[m_Position++];
            m_Buffer.Append(escape switch
            {
                '"' => '"',
                '\\' => '\\',
                '/' => '/',
                '0' => '\0',
                'a' => '\a',
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                'v' => '\v',
                'u' => ParseCodeUnit(),
                _ => throw Error($"\\{escape} is no escape"),
            });
        }
    }

    private char ParseCodeUnit()
    {
        if (m_Position + 4 > m_Text.Length ||
            !ushort.TryParse(m_Text.AsSpan(m_Position, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var unit))
        {
            throw Error("\\u needs four hexadecimal digits");
        }

        m_Position += 4;
        return (char)unit;
    }

    private void Expect(string word)
    {
        if (!Follows(word))
        {
            throw Error($"\"{word}\" was expected");
        }

        m_Position += word.Length;
    }

    /// <summary>
    /// Near the end of the text fewer characters are compared, which makes the result unequal, so
    /// no length check is needed.
    /// </summary>
    private bool Follows(string word) => string.CompareOrdinal(m_Text, m_Position, word, 0, word.Length) == 0;

    private bool TryTake(char c)
    {
        if (m_Position < m_Text.Length && m_Text[m_Position] == c)
        {
            m_Position++;
            return true;
        }

        return false;
    }

    private void SkipSpace()
    {
        while (m_Position < m_Text.Length && m_Text[m_Position] is ' ' or '\t' or '\n' or '\r')
        {
            m_Position++;
        }
    }

    /// <summary>
    /// The position is counted from 1 and is where the parser stood when it gave up, which can be
    /// just past the offending character.
    /// </summary>
    private SaveFormatException Error(string what) => new($"{what} (at character {m_Position + 1}).");
}
