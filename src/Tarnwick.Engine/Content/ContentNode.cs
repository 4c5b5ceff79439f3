namespace Tarnwick.Engine.Content;

/// <summary>
/// A value as written in a content file, with its place: a text (<see cref="ContentScalar"/>), a list
/// (<see cref="ContentList"/>) or a mapping (<see cref="ContentMap"/>). Nodes never change once read, so templates share them.
/// </summary>
public abstract class ContentNode
{
    protected ContentNode(ContentMark mark, string? tag)
    {
        Mark = mark;
        Tag = tag;
    }

    public ContentMark Mark { get; }

    /// <summary>The tag without its '!' (<c>!MoneyCondition</c> gives "MoneyCondition"); null when there is none.</summary>
    public string? Tag { get; }

    /// <summary>True for <c>!remove</c>, which drops a child, a component or a field when overriding.</summary>
    public bool IsRemove => Tag == "remove";

    /// <summary>True for <c>~</c> and for a key given no value.</summary>
    public virtual bool IsNull => false;

    /// <summary>What the node is, for messages: "a list", "a mapping", "\"text\"".</summary>
    public abstract string Describe();
}
