/*
 * Loads YAML text with YamlDotNet and rebuilds it as content nodes that know their file, line and
 * column. Read first lets YamlStream parse everything, through a MarkingParser that remembers the
 * last place reached, and then has a Converter walk the first document from its root. The
 * Converter limits depth and the size that aliases expand to, and remembers nodes already
 * converted. Mistakes go to the caller's error list, and a failed load or conversion gives null
 * instead of a partial tree.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Tarnwick.Engine.Content;

/// <summary>Reads a YAML file into <see cref="ContentNode"/>s with their places, turning every failure into a mistake.</summary>
internal static class YamlFile
{
    /// <summary>Deeper than any sensible file, shallow enough that nothing overflows the stack.</summary>
    public const int MaxDepth = 64;

    /// <summary>Values of a file counted as written out, so that aliases of aliases cannot blow up the work after.</summary>
    public const int MaxValues = 200_000;

    /// <summary>The file's one document, or null (with a mistake) when it cannot be read; an empty file is an empty mapping.</summary>
    public static ContentNode? Read(string file, TextReader text, ErrorList errors)
    {
        // Kept in a variable because the second catch needs the last place it reached.
        var parser = new MarkingParser(new Parser(text));
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            errors.Add(Mark(file, e.Start), Tidy(e.Message));
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // The scanner gives up without a place on some broken flow collections, such as an unclosed '['.
            errors.Add(Mark(file, parser.LastStart), "this YAML cannot be read here: is a bracket or a quote left open?");
            return null;
        }

        // A file with no document in it is not a mistake, so the caller gets a mapping it can use
        // like any other.
        if (stream.Documents.Count == 0)
        {
            return new ContentMap(Array.Empty<ContentEntry>(), ContentMark.Start(file));
        }

        if (stream.Documents.Count > 1)
        {
            // Reported at the second document, yet the first is still converted and returned, so
            // that its own mistakes show up too.
            errors.Add(Mark(file, stream.Documents[1].RootNode.Start), "a content file holds one YAML document");
        }

        var converter = new Converter(file, errors);
        var root = converter.Convert(stream.Documents[0].RootNode, 0);
        // Failed conversions leave empty scalars and missing entries in the tree, so it must not
        // be handed out.
        return converter.Failed ? null : root;
    }

    public static ContentNode? Read(string file, string text, ErrorList errors) => Read(file, new StringReader(text), errors);

    /// <summary>
    /// Places are kept at 1 or above, even for a mark that holds 0.
    /// </summary>
    private static ContentMark Mark(string file, Mark mark) =>
        new(file, Math.Max(1, (int)mark.Line), Math.Max(1, (int)mark.Column));

    /// <summary>
    /// Drops closing full stops and lowers the first letter to suit the other messages. A message
    /// that is empty or only dots gets the fixed text.
    /// </summary>
    private static string Tidy(string message)
    {
        var text = message.TrimEnd('.');
        return text.Length > 0 ? char.ToLowerInvariant(text[0]) + text[1..] : "this YAML cannot be read";
    }

    private sealed class Converter(string file, ErrorList errors)
    {
        /// <summary>
        /// Keyed by identity because YAML nodes compare by content: two equal scalars in different
        /// places would otherwise share one result and one mark.
        /// </summary>
        private readonly Dictionary<YamlNode, ContentNode> m_Done = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// The expanded size of each converted node, which Count of a parent reads instead of
        /// walking down again.
        /// </summary>
        private readonly Dictionary<ContentNode, long> m_Sizes = new(ReferenceEqualityComparer.Instance);

        public bool Failed { get; private set; }

        public ContentNode Convert(YamlNode node, int depth)
        {
            // An alias is the same YAML node met again; converting it once keeps the tree shared and the work linear.
            if (m_Done.TryGetValue(node, out var done))
            {
                Count(done);
                return done;
            }

            var mark = Mark(file, node.Start);
            // A node enters m_Done only after its children, so one that contains itself is not
            // found there and descends until this stops it. The root is at depth 0, so depth 64
            // passes and 65 is refused.
            if (depth > MaxDepth)
            {
                Fail(mark, $"values are nested more than {MaxDepth} deep (an alias inside itself?)");
                return new ContentScalar("", mark);
            }

            var tag = TagOf(node.Tag, out var forcedText);
            ContentNode result;
            switch (node)
            {
                case YamlScalarNode scalar:
                    // Quoted and block styles count as quoted, and so does plain text under a
                    // !!str tag: "500" and !!str 500 are both marked, 500 is not.
                    result = new ContentScalar(scalar.Value ?? "", mark, tag, forcedText || scalar.Style is not ScalarStyle.Plain and not ScalarStyle.Any);
                    break;
                case YamlSequenceNode sequence:
                    var items = new List<ContentNode>(sequence.Children.Count);
                    foreach (var child in sequence.Children)
                    {
                        items.Add(Convert(child, depth + 1));
                    }

                    result = new ContentList(items, mark, tag);
                    break;
                case YamlMappingNode mapping:
                    var entries = new List<ContentEntry>(mapping.Children.Count);
                    foreach (var (key, value) in mapping.Children)
                    {
                        if (key is not YamlScalarNode keyScalar)
                        {
                            Fail(Mark(file, key.Start), "a key is a plain name, not a list or a mapping");
                            // The entry is dropped with its value, but the loop goes on so that
                            // mistakes in the other entries are found in the same pass.
                            continue;
                        }

                        entries.Add(new ContentEntry(new ContentScalar(keyScalar.Value ?? "", Mark(file, key.Start)), Convert(value, depth + 1)));
                    }

                    result = new ContentMap(entries, mark, tag);
                    break;
                default:
                    Fail(mark, "this YAML value cannot be read");
                    result = new ContentScalar("", mark);
                    break;
            }

            m_Done[node] = result;
            Count(result);
            return result;
        }

        /// <summary>
        /// A node counts as 1 plus the sizes of its children, which are converted before it; a
        /// shared child is added each time it appears. A list of ten scalars is 11, ten aliases of
        /// that list make 111, and the sixth such level reaches 1,111,111 and passes the limit.
        /// </summary>
        private void Count(ContentNode node)
        {
            long size = 1;
            switch (node)
            {
                case ContentList list:
                    foreach (var item in list.Items)
                    {
                        size += m_Sizes.GetValueOrDefault(item, 1);
                    }

                    break;
                case ContentMap map:
                    foreach (var entry in map.Entries)
                    {
                        size += m_Sizes.GetValueOrDefault(entry.Value, 1);
                    }

                    break;
            }

            m_Sizes[node] = size;
            // Each node around an oversized one is oversized as well, so testing Failed keeps this
            // to one message.
            if (size > MaxValues && !Failed)
            {
                Fail(node.Mark, $"this value stands for more than {MaxValues} values once its aliases are written out");
            }
        }

        private void Fail(ContentMark mark, string message)
        {
            Failed = true;
            errors.Add(mark, message);
        }

        /// <summary>
        /// Gives the tag without its leading mark: !MoneyCondition becomes MoneyCondition. Tags of
        /// YAML's own types give null, as they name no content type, and of these only !!str has an
        /// effect, through forcedText.
        /// </summary>
        private static string? TagOf(TagName tag, out bool forcedText)
        {
            forcedText = false;
            if (tag.IsEmpty || tag.IsNonSpecific)
            {
                return null;
            }

            var value = tag.Value;
            if (value.StartsWith("tag:yaml.org,2002:", StringComparison.Ordinal))
            {
                forcedText = value.EndsWith(":str", StringComparison.Ordinal);
                return null;
            }

            return value.StartsWith('!') ? value[1..] : value;
        }
    }

    /// <summary>Remembers where the parser last was, for the failures that come without a place.</summary>
    private sealed class MarkingParser(IParser inner) : IParser
    {
        public Mark LastStart { get; private set; } = YamlDotNet.Core.Mark.Empty;

        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            var moved = inner.MoveNext();
            // Current can be null, and then the last known place is kept. If the inner parser
            // throws, this is not reached, so LastStart still points at the last event read
            // successfully.
            if (inner.Current is { } current)
            {
                LastStart = current.Start;
            }

            return moved;
        }
    }
}
