/*
 * Walks a template body depth first and rebuilds only the branches in which a parameter was put
 * in, so untouched nodes are shared with the template. Apply hands each text to Scalar, which asks
 * Value for the parameter's node: first the given values, then the template's defaults. A missing
 * value comes back as the Omitted instance, which the enclosing list or mapping recognises by
 * reference and drops. Keys are copied as they stand; parameters work in values alone.
 */
using System.Text;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Puts a template's parameters into its body: a text that is just <c>&lt;name&gt;</c> becomes the value given,
/// whatever it is; <c>&lt;name&gt;</c> inside a longer text is replaced by the value's text. A field or list item
/// whose parameter is given no value is left out.
/// </summary>
internal sealed class ParameterText(Template template, Dictionary<string, ContentNode?> values, ErrorList errors)
{
    /// <summary>Stands for a value left out because its parameter has none.</summary>
    private static readonly ContentScalar Omitted = new("", new ContentMark("", 0, 0));

    /// <summary>
    /// Template checks declared names with this same test, so a name that may be declared is also
    /// one that is recognised between angle brackets: "width_2" passes, "2nd" and "" do not.
    /// </summary>
    public static bool IsName(string text)
    {
        if (text.Length == 0 || !(char.IsAsciiLetter(text[0]) || text[0] == '_'))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The cast holds because a mapping comes back as itself or as a new mapping; only a text can
    /// turn into another kind of node.
    /// </summary>
    public ContentMap Apply(ContentMap body) => (ContentMap)Apply((ContentNode)body);

    private ContentNode Apply(ContentNode node)
    {
        switch (node)
        {
            case ContentScalar scalar:
                return Scalar(scalar);
            case ContentList list:
                var items = new List<ContentNode>(list.Count);
                var changed = false;
                foreach (var item in list.Items)
                {
                    var applied = Apply(item);
                    // An omitted item counts as a change too, since Omitted is a different
                    // instance from the item.
                    changed |= !ReferenceEquals(applied, item);
                    if (!ReferenceEquals(applied, Omitted))
                    {
                        items.Add(applied);
                    }
                }

                return changed ? new ContentList(items, list.Mark, list.Tag) : list;
            case ContentMap map:
                var entries = new List<ContentEntry>(map.Count);
                var mapChanged = false;
                foreach (var entry in map.Entries)
                {
                    var applied = Apply(entry.Value);
                    mapChanged |= !ReferenceEquals(applied, entry.Value);
                    if (!ReferenceEquals(applied, Omitted))
                    {
                        entries.Add(new ContentEntry(entry.Key, applied));
                    }
                }

                return mapChanged ? new ContentMap(entries, map.Mark, map.Tag) : map;
            default:
                return node;
        }
    }

    private ContentNode Scalar(ContentScalar scalar)
    {
        var text = scalar.Text;
        var open = text.IndexOf('<');
        if (open < 0)
        {
            return scalar;
        }

        // A text that is a single parameter takes its value whole: a list, a mapping, a call.
        if (open == 0 && text.EndsWith('>') && IsName(text[1..^1]))
        {
            var value = Value(text[1..^1], scalar);
            // The value goes in as it is, without a search for further parameters in it. A tag
            // written on the placeholder wins over the value's own.
            return value is null ? Omitted : scalar.Tag is null ? value : Retagged(value, scalar.Tag);
        }

        var result = new StringBuilder(text.Length);
        var i = 0;
        var omitted = false;
        while (i < text.Length)
        {
            var start = text.IndexOf('<', i);
            var end = start < 0 ? -1 : text.IndexOf('>', start + 1);
            if (start < 0 || end < 0 || !IsName(text[(start + 1)..end]))
            {
                // A '<' that opens no valid name is plain text: copy through it and go on just
                // after. In "a < b <n>" the first pass copies "a <", the next copies " b " and
                // puts in n.
                result.Append(text, i, (start < 0 ? text.Length : start + 1) - i);
                i = start < 0 ? text.Length : start + 1;
                continue;
            }

            result.Append(text, i, start - i);
            switch (Value(text[(start + 1)..end], scalar))
            {
                case null:
                    // One parameter without a value drops the whole text, but the loop runs on so
                    // that later unknown names are still reported.
                    omitted = true;
                    break;
                case ContentScalar part:
                    result.Append(part.Text);
                    break;
                case var other:
                    errors.Add(other, $"<{text[(start + 1)..end]}> stands inside a longer text, so its value must be a text, not {other.Describe()}");
                    break;
            }

            i = end + 1;
        }

        return omitted ? Omitted : new ContentScalar(result.ToString(), scalar.Mark, scalar.Tag, scalar.IsQuoted);
    }

    /// <summary>
    /// A name given with null returns null here and does not fall back to the default, so a caller
    /// can leave out a field that has one.
    /// </summary>
    private ContentNode? Value(string name, ContentScalar at)
    {
        if (values.TryGetValue(name, out var given))
        {
            return given;
        }

        foreach (var (declared, fallback) in template.Parameters)
        {
            if (declared.Text == name)
            {
                return fallback;
            }
        }

        errors.Add(at, $"<{name}> is not a parameter of template {template.Name}");
        return null;
    }

    /// <summary>
    /// Makes a new node, since the same value may also stand at other placeholders.
    /// </summary>
    private static ContentNode Retagged(ContentNode node, string tag) => node switch
    {
        ContentScalar s => new ContentScalar(s.Text, s.Mark, tag, s.IsQuoted),
        ContentList l => new ContentList(l.Items, l.Mark, tag),
        ContentMap m => new ContentMap(m.Entries, m.Mark, tag),
        _ => node,
    };
}
