namespace Tarnwick.Engine.Content;

/// <summary>What a type reading itself (<see cref="IContentValue{TSelf}"/>) is given: the general reader and a place to report.</summary>
public sealed class ContentReader
{
    private readonly ValueReader m_Reader;

    internal ContentReader(ValueReader reader) => m_Reader = reader;

    public ContentLibrary Content => m_Reader.Content;

    /// <summary>Reads a part of the node with the general rules; null when it was wrong (and reported).</summary>
    public T? Read<T>(ContentNode node) => m_Reader.Read(typeof(T), node) is T value ? value : default;

    public object? Read(Type type, ContentNode node) => m_Reader.Read(type, node) is var value && value == ValueReader.Skip ? null : value;

    public void Error(ContentNode node, string message) => m_Reader.Errors.Add(node, message);
}
