/*
 * Reads vectors, rectangles, colours, layer masks and curves from content nodes. ReadMathKind
 * chooses by the wanted type and returns false for a type it does not handle, leaving the node
 * unread. Input that does not fit is reported through Fail, and one bad part discards the whole
 * value rather than leaving it half filled. ReadLayer also serves the tree builder, for the layer
 * of an object.
 */
using System.Globalization;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Content;

internal sealed partial class ValueReader
{
    /// <summary>
    /// True means that the type belongs here, even when the value could not be read and is Skip.
    /// </summary>
    private bool ReadMathKind(Type type, ContentNode node, out object? value)
    {
        value = null;
        if (type == typeof(Vector2))
        {
            value = ReadFloats(node, 2, 2, "a Vector2 is written [x, y]") is { } v ? new Vector2(v[0], v[1]) : Skip;
        }
        else if (type == typeof(Vector3))
        {
            value = ReadFloats(node, 2, 3, "a Vector3 is written [x, y] or [x, y, z]") is { } v ? new Vector3(v[0], v[1], v[2]) : Skip;
        }
        else if (type == typeof(Vector4))
        {
            value = ReadFloats(node, 4, 4, "a Vector4 is written [x, y, z, w]") is { } v ? new Vector4(v[0], v[1], v[2], v[3]) : Skip;
        }
        else if (type == typeof(Rect))
        {
            value = ReadFloats(node, 4, 4, "a Rect is written [x, y, width, height]") is { } v ? new Rect(v[0], v[1], v[2], v[3]) : Skip;
        }
        else if (type == typeof(Color))
        {
            value = node is ContentScalar scalar ? ReadColor(scalar) : Fail(node, $"a colour is a palette name or hex digits, not {node.Describe()}");
        }
        else if (type == typeof(LayerMask))
        {
            value = ReadLayerMask(node);
        }
        else if (type == typeof(Curve))
        {
            value = ReadCurve(node);
        }
        else
        {
            return false;
        }

        return true;
    }

    private float[]? ReadFloats(ContentNode node, int least, int most, string shape)
    {
        if (node is not ContentList list || list.Count < least || list.Count > most)
        {
            Fail(node, shape);
            return null;
        }

        // At least three places, those not written staying 0: [4, 5] read as a Vector3 gives 4, 5,
        // 0.
        var values = new float[Math.Max(most, 3)];
        // Shared by all the reads and looked at only after the loop, so the numbers after a bad
        // one are still read.
        var ok = true;
        for (var i = 0; i < list.Count; i++)
        {
            values[i] = ReadFloat(list[i], ref ok);
        }

        return ok ? values : null;
    }

    /// <summary>"Ink", "Ink 66%", "F5EAD0", "F5EAD080": a palette name or hex digits, with an opacity.</summary>
    public object ReadColor(ContentScalar scalar)
    {
        var text = scalar.Text.Trim();
        var opacity = 1f;
        // The last space splits off the opacity, so names may contain spaces: "Dark Ink 66%"
        // becomes "Dark Ink" and 66%. Text without a space, such as "66%", is looked up whole.
        var space = text.LastIndexOf(' ');
        if (space > 0 && text.EndsWith('%'))
        {
            if (!float.TryParse(text[(space + 1)..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) || percent < 0 || percent > 100)
            {
                return Fail(scalar, $"{text[(space + 1)..]} is not an opacity from 0% to 100%");
            }

            opacity = percent / 100f;
            text = text[..space].TrimEnd();
        }

        // The palette comes before hex, so a name made of hex digits still finds its entry.
        // Opacity multiplies the colour's own alpha: 50% of an alpha of 0.5 gives 0.25.
        if (m_Content.Palette.TryGetValue(text, out var named))
        {
            return named with { A = named.A * opacity };
        }

        if (Color.TryParseHex(text, out var hex))
        {
            return hex with { A = hex.A * opacity };
        }

        // Both cases fail; LooksHex only chooses the message that fits what was probably meant.
        return Fail(scalar, LooksHex(text)
            ? $"\"{text}\" is not a colour: write six or eight hex digits"
            : $"there is no colour \"{text}\" in the palette");
    }

    private static bool LooksHex(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        foreach (var c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        // Short words made of hex letters count as names: "Fade" gives false, while "12" (starts
        // with a digit) and "Facade" (six letters) give true.
        return digits.Length > 0 && (char.IsAsciiDigit(digits[0]) || digits.Length >= 6);
    }

    private object ReadLayerMask(ContentNode node)
    {
        // A single layer is treated as a list of one. An empty list sets no bits.
        var items = node is ContentList list ? list.Items : [node];
        uint bits = 0;
        foreach (var item in items)
        {
            // The two special words count only when they stand alone; beside other items they are
            // looked up as layer names.
            if (item is ContentScalar { Text: "Everything" } && items.Count == 1)
            {
                return LayerMask.Everything;
            }

            if (item is ContentScalar { Text: "Nothing" } && items.Count == 1)
            {
                return LayerMask.Nothing;
            }

            // ReadLayer has already reported the mistake. The whole mask is dropped, since a
            // partial one would select the wrong layers.
            if (ReadLayer(item) is not int layer)
            {
                return Skip;
            }

            // One bit for each layer: [0, 3] gives 1 + 8 = 9. Naming a layer twice changes
            // nothing.
            bits |= 1u << layer;
        }

        return new LayerMask(bits);
    }

    /// <summary>A layer by its name in layers.yaml or its number from 0 to 31; null (reported) otherwise.</summary>
    public int? ReadLayer(ContentNode node)
    {
        if (node is not ContentScalar scalar)
        {
            Fail(node, $"a layer is a name or a number, not {node.Describe()}");
            return null;
        }

        // Names come first, so a layer named "5" wins over the number 5.
        if (m_Content.Layers.TryGetValue(scalar.Text, out var named))
        {
            return named;
        }

        // NumberStyles.None accepts digits only, so "-1" or "+3" ends in the message about an
        // unknown name, as does a number too large for an int. That is why only the upper bound is
        // tested below.
        if (int.TryParse(scalar.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (number < 32)
            {
                return number;
            }

            Fail(node, $"layer {number} is not from 0 to 31");
            return null;
        }

        Fail(node, $"there is no layer \"{scalar.Text}\" in layers.yaml");
        return null;
    }

    private object ReadCurve(ContentNode node)
    {
        var ok = true;
        // A lone number is a curve with the same value at every time.
        if (node is ContentScalar)
        {
            var constant = ReadFloat(node, ref ok);
            return ok ? Curve.Constant(constant) : Skip;
        }

        if (node is not ContentMap map)
        {
            return Fail(node, "a Curve is written { time: value, time: value }");
        }

        var keys = new List<(float, float)>(map.Count);
        foreach (var entry in map.Entries)
        {
            // Time comes first, then value, in the order of the file; nothing is sorted here.
            // Reading goes on after a bad number, and the curve is dropped at the end.
            keys.Add((ReadFloat(entry.Key, ref ok), ReadFloat(entry.Value, ref ok)));
        }

        return ok ? new Curve(keys) : Skip;
    }
}
