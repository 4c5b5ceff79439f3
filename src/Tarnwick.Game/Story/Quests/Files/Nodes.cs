using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Files;

/// <summary>Small makers of content nodes, each placed at the mark of what it was written from.</summary>
internal static class Nodes
{
    public static ContentScalar Text(string text, ContentMark mark, string? tag = null) => new(text, mark, tag);

    public static ContentEntry Entry(string key, ContentNode value) => new(Text(key, value.Mark), value);

    /// <summary>An entry whose key is placed elsewhere than its value: a component at the step that it is made from.</summary>
    public static ContentEntry Entry(string key, ContentMark keyMark, ContentNode value) => new(Text(key, keyMark), value);

    public static ContentEntry Entry(string key, string value, ContentMark mark) => new(Text(key, mark), Text(value, mark));

    public static ContentMap Map(ContentMark mark, List<ContentEntry> entries, string? tag = null) => new(entries, mark, tag);

    public static ContentMap Map(ContentMark mark, params ContentEntry[] entries) => new(entries, mark);

    public static ContentList List(ContentMark mark, List<ContentNode> items) => new(items, mark);

    /// <summary>A lone value or a list, as a list: <c>dialogue: day1</c> and <c>dialogue: [day1, day1_late]</c> alike.</summary>
    public static IReadOnlyList<ContentNode> Items(ContentNode node) => node switch
    {
        ContentList list => list.Items,
        { IsNull: true } => [],
        _ => [node],
    };
}
