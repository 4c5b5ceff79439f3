/*
 * Turns the text of a transition's condition into a parameter index, a test and a threshold, so
 * that no text is read while animating. ControllerModel calls Parse while it is being built, once
 * its parameters are known, and Animator calls Holds with its current values. A text that does not
 * suit the parameter's kind gives null and a problem.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnwick.Engine.Animation;

/// <summary>One parsed condition of a transition.</summary>
internal readonly record struct Condition(int Parameter, ConditionTest Test, float Threshold)
{
    /// <summary>
    /// Groups are 1 the not, 2 the name, 3 the operator and 4 the operand. The two-character
    /// operators come first, or speed&lt;=3 would be read as &lt; with the operand =3.
    /// </summary>
    private static readonly Regex s_Form = new(@"^\s*(not\s+)?([A-Za-z_]\w*)\s*(?:(==|!=|<=|>=|<|>)\s*(\S+))?\s*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The values must be laid out in the order of the model's parameters; switches and triggers
    /// are stored as 0 or 1.
    /// </summary>
    public bool Holds(float[] values)
    {
        var v = values[Parameter];
        return Test switch
        {
            ConditionTest.IsOn => v != 0,
            ConditionTest.IsOff => v == 0,
            ConditionTest.Equal => v == Threshold,
            ConditionTest.NotEqual => v != Threshold,
            ConditionTest.Less => v < Threshold,
            ConditionTest.LessOrEqual => v <= Threshold,
            ConditionTest.Greater => v > Threshold,
            _ => v >= Threshold,
        };
    }

    /// <summary>Reads <c>name</c>, <c>not name</c> or <c>name op value</c>; null with a problem when it is wrong.</summary>
    public static Condition? Parse(string text, ControllerModel model, out string? problem)
    {
        problem = null;
        var m = s_Form.Match(text);
        if (!m.Success)
        {
            problem = $"'{text}' is not a condition: write name, not name, or name == value";
            return null;
        }

        var name = m.Groups[2].Value;
        if (!model.ParameterIndex.TryGetValue(name, out var index))
        {
            problem = $"'{text}': there is no parameter '{name}'";
            return null;
        }

        var kind = model.Kinds[index];
        var negated = m.Groups[1].Success;
        if (!m.Groups[3].Success)
        {
            if (kind is AnimatorParameterKind.Bool || (kind is AnimatorParameterKind.Trigger && !negated))
            {
                return new Condition(index, negated ? ConditionTest.IsOff : ConditionTest.IsOn, 0);
            }

            problem = kind is AnimatorParameterKind.Trigger
                ? $"'{text}': a trigger can only be waited for"
                : $"'{text}': {name} is a {kind} and needs a comparison";
            return null;
        }

        var op = m.Groups[3].Value;
        var operand = m.Groups[4].Value;
        if (negated || kind is AnimatorParameterKind.Trigger)
        {
            problem = $"'{text}': {(negated ? "not goes with a switch alone" : "a trigger cannot be compared")}";
            return null;
        }

        if (kind is AnimatorParameterKind.Bool)
        {
            if (op is not ("==" or "!=") || operand is not ("true" or "false"))
            {
                problem = $"'{text}': a switch is compared with == or != to true or false";
                return null;
            }

            // Equal answers mean on: visible != false has neither true nor ==, so it becomes IsOn,
            // while visible != true becomes IsOff.
            return new Condition(index, (operand == "true") == (op == "==") ? ConditionTest.IsOn : ConditionTest.IsOff, 0);
        }

        // The invariant culture keeps the decimal point the same on every machine. For a
        // whole-number parameter 2.0 passes and 2.5 is refused.
        if (!float.TryParse(operand, NumberStyles.Float, CultureInfo.InvariantCulture, out var threshold) ||
            (kind is AnimatorParameterKind.Int && threshold != MathF.Round(threshold)))
        {
            problem = $"'{text}': '{operand}' is not a {(kind is AnimatorParameterKind.Int ? "whole number" : "number")}";
            return null;
        }

        // The pattern lets only six operators through, so the last arm can only be >=.
        var test = op switch
        {
            "==" => ConditionTest.Equal,
            "!=" => ConditionTest.NotEqual,
            "<" => ConditionTest.Less,
            "<=" => ConditionTest.LessOrEqual,
            ">" => ConditionTest.Greater,
            _ => ConditionTest.GreaterOrEqual,
        };
        return new Condition(index, test, threshold);
    }
}
