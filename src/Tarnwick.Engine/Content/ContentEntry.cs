namespace Tarnwick.Engine.Content;

/// <summary>One key and its value in a <see cref="ContentMap"/>; the key keeps its place for messages.</summary>
public readonly record struct ContentEntry(ContentScalar Key, ContentNode Value)
{
    public string Name => Key.Text;
}
