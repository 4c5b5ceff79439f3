using System.Globalization;

namespace Tarnwick.Tools.Sound.Scores;

/// <summary>Note names: a letter, an optional accidental (<c>#</c>, <c>b</c>, or <c>n</c> for natural) and an octave.</summary>
public static class NoteName
{
    /// <summary>The note number (C4 = 60, A4 = 69) of a name, or none when the text is not a note.</summary>
    public static int? Parse(string text, KeySignature key)
    {
        if (text.Length < 2 || "cdefgab".IndexOf(text[0]) < 0)
        {
            return null;
        }

        var at = 1;
        int accidental;
        switch (text[1])
        {
            case '#':
                accidental = 1;
                at++;
                break;
            case 'b' when text.Length > 2:
                accidental = -1;
                at++;
                break;
            case 'n':
                accidental = 0;
                at++;
                break;
            default:
                accidental = key.Accidental(text[0]);
                break;
        }

        if (!int.TryParse(text.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            || octave is < 0 or > 9)
        {
            return null;
        }

        int[] offsets = [0, 2, 4, 5, 7, 9, 11];
        return (12 * (octave + 1)) + offsets["cdefgab".IndexOf(text[0])] + accidental;
    }

    public static double Hertz(double note, double tuning) => tuning * Math.Pow(2, (note - 69) / 12);
}
