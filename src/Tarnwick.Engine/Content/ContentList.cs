namespace Tarnwick.Engine.Content;

/// <summary>A list of values: <c>[1, 2, 3]</c> or lines starting with '-'.</summary>
public sealed class ContentList : ContentNode
{
    public ContentList(IReadOnlyList<ContentNode> items, ContentMark mark, string? tag = null)
        : base(mark, tag) => Items = items;

    public IReadOnlyList<ContentNode> Items { get; }

    public int Count => Items.Count;

    public ContentNode this[int index] => Items[index];

    public override string Describe() => "a list";
}
