/*
 * Splits the text of one authored event call into an optional path, a class and member, and either
 * arguments or an assigned value. Parse cuts the head by hand, then gives what follows the '(' or
 * '=' to the YAML reader through ParseFlow. That reader sees only a fragment, so Moved rebuilds
 * its nodes with marks that point into the whole file. Mistakes go to the caller's error list;
 * whether the path, class or member exists is not looked up here.
 */
namespace Tarnwick.Engine.Content;

/// <summary>
/// One authored call of an event, as written: <c>[path:]Class.Member(arguments)</c>, <c>[path:]Class.Member = value</c>,
/// <c>path:Active = false</c>, or without brackets to pass the event's own value on.
/// </summary>
internal sealed class EventCall
{
    /// <summary>
    /// Private, so that an instance comes only from Parse, which fills at most one of arguments and
    /// assigned.
    /// </summary>
    private EventCall(ContentScalar source, string? path, string target, string? member, List<ContentNode>? arguments, ContentNode? assigned)
    {
        Source = source;
        Path = path;
        Target = target;
        Member = member;
        Arguments = arguments;
        Assigned = assigned;
    }

    public ContentScalar Source { get; }

    /// <summary>The object the call is on, when written before ':'.</summary>
    public string? Path { get; }

    /// <summary>A class name, or "Active" for the object itself.</summary>
    public string Target { get; }

    /// <summary>
    /// Null only for a bare "Active", since Parse refuses any other target without a member.
    /// </summary>
    public string? Member { get; }

    /// <summary>The arguments in brackets; null when there are no brackets.</summary>
    public List<ContentNode>? Arguments { get; }

    /// <summary>The value after '='.</summary>
    public ContentNode? Assigned { get; }

    /// <summary>
    /// A call such as "Active.Show()" has a member, so there Active is read as a class name.
    /// </summary>
    public bool IsActive => Target == "Active" && Member is null;

    public override string ToString() => Source.Text;

    /// <summary>Reads a call; null with the mistake reported when it is not one.</summary>
    public static EventCall? Parse(ContentScalar source, ErrorList errors)
    {
        var text = source.Text.Trim();
        // Counts the blanks trimmed from the front, so that an index into the trimmed text can be
        // turned back into a column of the file.
        var lead = source.Text.Length - source.Text.TrimStart().Length;
        var bracket = text.IndexOf('(');
        var equals = text.IndexOf('=');
        // The head ends at the first '(' or '=', so a ':' or '.' inside an argument is not taken
        // for part of it. In "door:Active = false" stop is 12, and the colon at 4 gives the path
        // "door".
        var stop = Math.Min(bracket < 0 ? text.Length : bracket, equals < 0 ? text.Length : equals);
        var colon = text.IndexOf(':', 0, stop);
        string? path = null;
        if (colon >= 0)
        {
            path = text[..colon].Trim();
            if (path.Length == 0)
            {
                return Bad(source, errors);
            }
        }

        var head = text[(colon + 1)..stop].Trim();
        var dot = head.IndexOf('.');
        var target = dot < 0 ? head : head[..dot];
        var member = dot < 0 ? null : head[(dot + 1)..];
        // Only the first dot splits the head, so "A.B.C" gives the member "B.C" and is refused
        // here.
        if (!IsIdentifier(target) || (member is not null && !IsIdentifier(member)) || (member is null && target != "Active"))
        {
            return Bad(source, errors);
        }

        List<ContentNode>? arguments = null;
        ContentNode? assigned = null;
        if (stop < text.Length && text[stop] == '(')
        {
            if (!text.EndsWith(')'))
            {
                return Bad(source, errors);
            }

            // For "A.B()" this is empty and the arguments become an empty list, which is not the
            // same as the null of a call without brackets.
            var inner = text[(stop + 1)..^1];
            if (ParseFlow(inner, source, lead + stop + 1, errors) is not { } list)
            {
                return null;
            }

            arguments = new List<ContentNode>(list.Items);
        }
        else if (stop < text.Length)
        {
            var value = text[(stop + 1)..];
            // The text is read as list items, so "= 1, 2" gives two and is refused.
            if (value.Trim().Length == 0 || ParseFlow(value, source, lead + stop + 1, errors) is not { Count: 1 } list)
            {
                errors.Add(source, $"\"{text}\": write one value after '='");
                return null;
            }

            assigned = list[0];
        }

        return new EventCall(source, path, target, member, arguments, assigned);
    }

    private static EventCall? Bad(ContentScalar source, ErrorList errors)
    {
        errors.Add(source, $"\"{source.Text}\" is not a call: write Class.Member(arguments), path:Class.Member = value or path:Active = false");
        return null;
    }

    /// <summary>Reads arguments as the items of a YAML flow list, placed where they stand in the call.</summary>
    private static ContentList? ParseFlow(string inner, ContentScalar source, int offset, ErrorList errors)
    {
        var local = new ErrorList();
        var node = YamlFile.Read(source.Mark.File, "[" + inner + "]", local);
        // Turns a column of the bracketed fragment into one of the file. For an unquoted
        // Door.Open(3) at column 10, offset is 10 and shift 18; the 3 stands at fragment column 2,
        // after the added '[', and so lands on 20. An opening quote adds one more.
        var shift = source.Mark.Column + offset - 1 + (source.IsQuoted ? 1 : 0) - 1;
        foreach (var error in local.Items)
        {
            errors.Add(new ContentMark(source.Mark.File, source.Mark.Line, Math.Max(source.Mark.Column, error.Mark.Column + shift)), $"in \"{source.Text}\": {error.Message}");
        }

        if (node is not ContentList list)
        {
            return null;
        }

        return (ContentList)Moved(list, source.Mark, shift);
    }

    private static ContentNode Moved(ContentNode node, ContentMark at, int shift)
    {
        // Only the fragment's first line follows the head of the call, so only its columns are
        // shifted; nodes on later lines keep theirs.
        var mark = new ContentMark(at.File, at.Line + node.Mark.Line - 1, node.Mark.Line == 1 ? node.Mark.Column + shift : node.Mark.Column);
        return node switch
        {
            ContentScalar s => new ContentScalar(s.Text, mark, s.Tag, s.IsQuoted),
            ContentList l => new ContentList(Map(l.Items, at, shift), mark, l.Tag),
            ContentMap m => new ContentMap(MapEntries(m.Entries, at, shift), mark, m.Tag),
            _ => node,
        };
    }

    private static List<ContentNode> Map(IReadOnlyList<ContentNode> items, ContentMark at, int shift)
    {
        var list = new List<ContentNode>(items.Count);
        foreach (var item in items)
        {
            list.Add(Moved(item, at, shift));
        }

        return list;
    }

    private static List<ContentEntry> MapEntries(IReadOnlyList<ContentEntry> entries, ContentMark at, int shift)
    {
        var list = new List<ContentEntry>(entries.Count);
        foreach (var entry in entries)
        {
            list.Add(new ContentEntry((ContentScalar)Moved(entry.Key, at, shift), Moved(entry.Value, at, shift)));
        }

        return list;
    }

    /// <summary>
    /// Blanks fail too, so "Door .Open" is refused although the head as a whole was trimmed.
    /// </summary>
    private static bool IsIdentifier(string text)
    {
        if (text.Length == 0 || !(char.IsLetter(text[0]) || text[0] == '_'))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!char.IsLetterOrDigit(c) && c != '_')
            {
                return false;
            }
        }

        return true;
    }
}
