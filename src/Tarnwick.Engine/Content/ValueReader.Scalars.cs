/*
 * Reads texts, booleans, enums and numbers from scalar nodes. ReadScalarKind chooses by the
 * declared type and hands enums to ReadEnum and numbers to ReadNumber; ReadFloat stands apart and
 * serves the maths types. Numbers are parsed with the invariant culture, so a file means the same
 * whatever the machine's regional settings.
 */
using System.Globalization;

namespace Tarnwick.Engine.Content;

internal sealed partial class ValueReader
{
    /// <summary>
    /// The result tells whether the type belongs here, not whether reading worked. A bad value
    /// gives true with Skip in value, which stops ReadValue from trying the other kinds and
    /// reporting again.
    /// </summary>
    private bool ReadScalarKind(Type type, ContentNode node, out object? value)
    {
        if (type == typeof(string))
        {
            value = node is ContentScalar text ? text.Text : Fail(node, $"expected a text, not {node.Describe()}");
            return true;
        }

        if (type == typeof(bool))
        {
            // Only these exact spellings pass: True and yes are refused, while a quoted "true" is
            // accepted because quoting is not looked at.
            value = node is ContentScalar { Text: "true" or "false" } b ? b.Text == "true" : Fail(node, $"{node.Describe()} is not true or false");
            return true;
        }

        if (type.IsEnum)
        {
            value = ReadEnum(type, node);
            return true;
        }

        if (type.IsPrimitive || type == typeof(decimal))
        {
            value = ReadNumber(type, node);
            return true;
        }

        value = null;
        return false;
    }

    private object? ReadNumber(Type type, ContentNode node)
    {
        if (node is not ContentScalar scalar)
        {
            return Fail(node, $"expected {Describe(type)}, not {node.Describe()}");
        }

        var text = scalar.Text;
        var culture = CultureInfo.InvariantCulture;
        var whole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        if (whole)
        {
            // Only a leading sign is allowed, so 1.0 and 1,000 are refused. Parsing as long first
            // lets the conversion tell a number out of range from text that is no number: 300 for
            // a byte overflows and is reported as such.
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, culture, out var l))
            {
                try
                {
                    return Convert.ChangeType(l, type, culture);
                }
                catch (OverflowException)
                {
                    return Fail(node, $"{text} is out of range for {Describe(type)}");
                }
                catch (InvalidCastException)
                {
                    // Reached by primitives that a long does not convert to, such as nint.
                    return Fail(node, $"{Describe(type)} cannot be read from content");
                }
            }

            // Only values above long.MaxValue get this far, such as 18446744073709551615.
            if (type == typeof(ulong) && ulong.TryParse(text, NumberStyles.None, culture, out var u))
            {
                return u;
            }

            return Fail(node, $"{scalar.Describe()} is not a whole number");
        }

        // Parsing accepts NaN and turns 1e999 into infinity, so both have to be refused
        // separately.
        if (!double.TryParse(text, NumberStyles.Float, culture, out var d) || double.IsNaN(d) || double.IsInfinity(d))
        {
            return Fail(node, $"{scalar.Describe()} is not a number");
        }

        return type == typeof(float) ? (float)d : type == typeof(double) ? d : (decimal)d;
    }

    /// <summary>Reads a number for the maths types, or reports and gives NaN.</summary>
    private float ReadFloat(ContentNode node, ref bool ok)
    {
        if (node is ContentScalar scalar && float.TryParse(scalar.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
        {
            return f;
        }

        Fail(node, $"{node.Describe()} is not a number");
        // The flag is only ever cleared here, so a caller can read several numbers with one flag
        // and test it once at the end.
        ok = false;
        return float.NaN;
    }

    private object? ReadEnum(Type type, ContentNode node)
    {
        // Only a flags enum may be written as a list, and an empty list gives the value 0.
        var flags = type.IsDefined(typeof(FlagsAttribute), false);
        var names = new List<ContentScalar>();
        if (node is ContentScalar scalar)
        {
            names.Add(scalar);
        }
        else if (node is ContentList list && flags)
        {
            foreach (var item in list.Items)
            {
                if (item is not ContentScalar s)
                {
                    return Fail(item, $"expected a name of {type.Name}, not {item.Describe()}");
                }

                names.Add(s);
            }
        }
        else
        {
            return Fail(node, $"expected a name of {type.Name}, not {node.Describe()}");
        }

        ulong bits = 0;
        foreach (var name in names)
        {
            // Names must match exactly, so numbers and other casing are refused. GetNames and
            // GetValuesAsUnderlyingType use the same order, which lets one index serve both.
            var index = Array.IndexOf(Enum.GetNames(type), name.Text);
            if (index < 0)
            {
                return Fail(name, $"{name.Describe()} is not one of {string.Join(", ", Enum.GetNames(type))}");
            }

            // Names for 1 and 4 combine to 5; a single name simply gives its own value.
            bits |= Convert.ToUInt64(Enum.GetValuesAsUnderlyingType(type).GetValue(index), CultureInfo.InvariantCulture);
        }

        return Enum.ToObject(type, bits);
    }
}
