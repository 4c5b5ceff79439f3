using System.Globalization;
using System.Text;

namespace Tarnwick.Game.Core.Saving;

/// <summary>The dialect's spelling of numbers and texts.</summary>
internal static class JsonText
{
    public const string TypeMember = "$type";
    public const string ContentMember = "$content";
    public const string IdMember = "$id";
    public const string RefMember = "$ref";

    public static bool IsReserved(string name) => name is TypeMember or ContentMember or IdMember or RefMember;

    /// <summary>Seven significant digits in invariant form, with ".0" when the text would read as an integer.</summary>
    public static void AppendFloat(StringBuilder text, float value)
    {
        if (float.IsNaN(value))
        {
            text.Append("NaN");
            return;
        }

        if (float.IsInfinity(value))
        {
            text.Append(value > 0 ? "Infinity" : "-Infinity");
            return;
        }

        var start = text.Length;
        text.Append(value.ToString("G7", CultureInfo.InvariantCulture));
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] is '.' or 'E' or 'e')
            {
                return;
            }
        }

        text.Append(".0");
    }

    /// <summary>A quoted text: the usual escapes plus \0 and \a, every other control and every non-ASCII character as \u.</summary>
    public static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\0':
                    text.Append("\\0");
                    break;
                case '\a':
                    text.Append("\\a");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case < ' ' or > '\u007f':
                    AppendCodeUnit(text, c);
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }

        text.Append('"');
    }

    /// <summary>
    /// A member name as it is, except for the characters that would end or break it, so that a strange key cannot
    /// damage the file.
    /// </summary>
    public static void AppendName(StringBuilder text, string name)
    {
        text.Append('"');
        foreach (var c in name)
        {
            if (c is '"' or '\\' or < ' ')
            {
                AppendCodeUnit(text, c);
            }
            else
            {
                text.Append(c);
            }
        }

        text.Append("\":");
    }

    private static void AppendCodeUnit(StringBuilder text, char c) =>
        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
}
