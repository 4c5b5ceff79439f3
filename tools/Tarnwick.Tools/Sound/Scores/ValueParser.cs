/*
 * Reads the text of one score parameter into a ParamValue, or gives the reason it cannot be one.
 * Parse branches on the form in the spec: words are looked up, lists are split at commas, and
 * other forms go to ParseSweep. That splits at the arrow, ParseRange splits each side at the dots,
 * and One reads a single end. A null from One travels back up to ParseSweep, which words the
 * error.
 */
using System.Globalization;
using Tarnwick.Tools.Sound.Synthesis;

namespace Tarnwick.Tools.Sound.Scores;

/// <summary>Reads parameter values: numbers, ranges <c>a..b</c>, sweeps <c>a->b</c>, words and comma lists.</summary>
public static class ValueParser
{
    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    public static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>The value, or the reason it cannot be one, for a parameter of the given form.</summary>
    public static (ParamValue? Value, string? Error) Parse(string text, ParamSpec shape, KeySignature key)
    {
        switch (shape.Form)
        {
            case ParamSpec.Forms.Word:
                return Array.IndexOf(shape.Words, text) >= 0
                    ? (new ParamValue { Word = text }, null)
                    : (null, $"{shape.Name} is one of {string.Join(", ", shape.Words)}, not '{text}'");
            case ParamSpec.Forms.List:
                var parts = text.Split(',');
                var list = new double[parts.Length];
                for (var i = 0; i < parts.Length; i++)
                {
                    // An empty part is not a number, so "1,,2" and a trailing comma are errors.
                    if (!TryNumber(parts[i], out list[i]))
                    {
                        return (null, $"{shape.Name} needs numbers separated by commas, not '{text}'");
                    }
                }

                return (new ParamValue { List = list }, null);
            default:
                return ParseSweep(text, shape, key);
        }
    }

    private static (ParamValue? Value, string? Error) ParseSweep(string text, ParamSpec shape, KeySignature key)
    {
        var arrow = text.IndexOf("->", StringComparison.Ordinal);
        // The side before the arrow decides for both: if it reads as a note, the far side must be
        // notes too, otherwise both are read as plain numbers.
        var pitch = shape.Form == ParamSpec.Forms.Pitch && NoteName.Parse(arrow < 0 ? text : text[..arrow], key) is not null;
        var from = ParseRange(arrow < 0 ? text : text[..arrow], pitch, key);
        var to = arrow < 0 ? from : ParseRange(text[(arrow + 2)..], pitch, key);
        if (from is null || to is null)
        {
            var what = shape.Form == ParamSpec.Forms.Pitch ? "a pitch in hertz or a note" : "a number";
            return (null, $"{shape.Name} needs {what}, a range a..b or a sweep a->b, not '{text}'");
        }

        // Notes skip the limits, which hold for plain numbers only.
        if (!pitch && (Outside(from.Value, shape) || Outside(to.Value, shape)))
        {
            return (null, string.Create(CultureInfo.InvariantCulture, $"{shape.Name} is from {shape.Min} to {shape.Max}, not '{text}'"));
        }

        // To stays null without an arrow, which keeps a steady value distinct from a sweep.
        return (new ParamValue { From = from.Value, To = arrow < 0 ? null : to, IsPitch = pitch }, null);
    }

    private static bool Outside(Number number, ParamSpec shape) => number.Low < shape.Min || number.High > shape.Max;

    private static Number? ParseRange(string text, bool pitch, KeySignature key)
    {
        var dots = text.IndexOf("..", StringComparison.Ordinal);
        var low = One(dots < 0 ? text : text[..dots], pitch, key);
        var high = dots < 0 ? low : One(text[(dots + 2)..], pitch, key);
        // The ends are put in order, so 5..2 equals 2..5, and Outside can test Low against Min and
        // High against Max alone.
        return low is null || high is null ? null : new Number(Math.Min(low.Value, high.Value), Math.Max(low.Value, high.Value));
    }

    private static double? One(string text, bool pitch, KeySignature key)
    {
        if (pitch)
        {
            return NoteName.Parse(text, key);
        }

        return TryNumber(text, out var value) ? value : null;
    }
}
