namespace Tarnwick.Engine.Content;

/// <summary>
/// A type that reads itself from content, for values no general rule fits. Report mistakes through the reader and
/// return null (or the default) when the node cannot be read.
/// </summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf? ReadContent(ContentNode node, ContentReader reader);
}
