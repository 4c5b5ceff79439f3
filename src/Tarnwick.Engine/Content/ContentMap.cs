namespace Tarnwick.Engine.Content;

/// <summary>Keys with values, in the order written: <c>{ Size: 30, Color: Ink }</c>.</summary>
public sealed class ContentMap : ContentNode
{
    private readonly Dictionary<string, int> m_Index;

    public ContentMap(IReadOnlyList<ContentEntry> entries, ContentMark mark, string? tag = null)
        : base(mark, tag)
    {
        Entries = entries;
        m_Index = new Dictionary<string, int>(entries.Count, StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            m_Index[entries[i].Name] = i;
        }
    }

    public IReadOnlyList<ContentEntry> Entries { get; }

    public int Count => Entries.Count;

    public bool Contains(string key) => m_Index.ContainsKey(key);

    /// <summary>The value of a key, or null when the key is not there.</summary>
    public ContentNode? this[string key] => m_Index.TryGetValue(key, out var i) ? Entries[i].Value : null;

    public bool TryGetEntry(string key, out ContentEntry entry)
    {
        if (m_Index.TryGetValue(key, out var i))
        {
            entry = Entries[i];
            return true;
        }

        entry = default;
        return false;
    }

    public override string Describe() => "a mapping";
}
