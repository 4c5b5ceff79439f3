using System.Globalization;

namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// An immutable value that scripts test and set: a 32-bit number, a text, a boolean, a variable name, or nothing.
/// </summary>
/// <remarks>
/// Every kind converts to every other, so a script never fails on a value it did not expect: the absence of a value
/// reads as 0, as the empty text and as false.
/// </remarks>
public sealed class DialogueValue : IEquatable<DialogueValue>
{
    /// <summary>The shared value of a variable that has none.</summary>
    public static readonly DialogueValue Null = new(DialogueValueKind.Null, 0, string.Empty, false);

    public static readonly DialogueValue True = new(DialogueValueKind.Bool, 1, string.Empty, true);
    public static readonly DialogueValue False = new(DialogueValueKind.Bool, 0, string.Empty, false);

    private readonly float m_Number;
    private readonly string m_Text;
    private readonly bool m_Bool;

    private DialogueValue(DialogueValueKind kind, float number, string text, bool flag)
    {
        Kind = kind;
        m_Number = number;
        m_Text = text;
        m_Bool = flag;
    }

    public DialogueValueKind Kind { get; }

    public bool IsNull => Kind == DialogueValueKind.Null;

    public static DialogueValue FromNumber(float number) => new(DialogueValueKind.Number, number, string.Empty, false);

    public static DialogueValue FromString(string text) => new(DialogueValueKind.String, 0, text, false);

    public static DialogueValue FromBool(bool flag) => flag ? True : False;

    /// <summary>A value that names the variable <paramref name="name"/> (with its leading "$").</summary>
    public static DialogueValue FromVariable(string name) => new(DialogueValueKind.Variable, 0, name, false);

    /// <summary>The number: a text is parsed (0 when it is no number), true is 1, nothing is 0.</summary>
    public float AsNumber()
    {
        switch (Kind)
        {
            case DialogueValueKind.Number:
                return m_Number;
            case DialogueValueKind.String:
                return float.TryParse(m_Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            case DialogueValueKind.Bool:
                return m_Bool ? 1 : 0;
            default:
                return 0;
        }
    }

    /// <summary>The truth: a number other than 0 (and not NaN), a text that is not empty, nothing is false.</summary>
    public bool AsBool()
    {
        switch (Kind)
        {
            case DialogueValueKind.Number:
                return m_Number != 0 && !float.IsNaN(m_Number);
            case DialogueValueKind.String:
                return m_Text.Length > 0;
            case DialogueValueKind.Bool:
                return m_Bool;
            default:
                return false;
        }
    }

    /// <summary>
    /// The text form: numbers in the invariant culture ("3", "2.5"), "true" and "false", a variable's name,
    /// and "null" for nothing.
    /// </summary>
    public override string ToString()
    {
        switch (Kind)
        {
            case DialogueValueKind.Number:
                return m_Number.ToString(CultureInfo.InvariantCulture);
            case DialogueValueKind.String:
            case DialogueValueKind.Variable:
                return m_Text;
            case DialogueValueKind.Bool:
                return m_Bool ? "true" : "false";
            default:
                return "null";
        }
    }

    /// <summary>
    /// Equality as a script's "==" sees it: values of one kind compare directly; nothing equals 0, "" and false;
    /// otherwise a number compares as a number and a boolean as a truth.
    /// </summary>
    public bool EqualsInScript(DialogueValue other)
    {
        if (Kind == other.Kind)
        {
            return Equals(other);
        }

        if (IsNull || other.IsNull)
        {
            return (IsNull ? other : this).IsDefault();
        }

        if (Kind == DialogueValueKind.Number || other.Kind == DialogueValueKind.Number)
        {
            return AsNumber() == other.AsNumber();
        }

        if (Kind == DialogueValueKind.Bool || other.Kind == DialogueValueKind.Bool)
        {
            return AsBool() == other.AsBool();
        }

        return string.Equals(ToString(), other.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Strict equality: the same kind and the same content.</summary>
    public bool Equals(DialogueValue? other)
    {
        if (other is null || other.Kind != Kind)
        {
            return false;
        }

        switch (Kind)
        {
            case DialogueValueKind.Number:
                return m_Number.Equals(other.m_Number);
            case DialogueValueKind.String:
            case DialogueValueKind.Variable:
                return string.Equals(m_Text, other.m_Text, StringComparison.Ordinal);
            case DialogueValueKind.Bool:
                return m_Bool == other.m_Bool;
            default:
                return true;
        }
    }

    public override bool Equals(object? obj) => Equals(obj as DialogueValue);

    public override int GetHashCode() => HashCode.Combine(Kind, m_Number, m_Text, m_Bool);

    private bool IsDefault()
    {
        switch (Kind)
        {
            case DialogueValueKind.Number:
                return m_Number == 0;
            case DialogueValueKind.String:
                return m_Text.Length == 0;
            case DialogueValueKind.Bool:
                return !m_Bool;
            default:
                return false;
        }
    }
}
