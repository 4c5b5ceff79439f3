namespace Tarnwick.Game.Core.Saving;

/// <summary>The records of one save by record key, in the order they were collected.</summary>
public sealed class RecordTable
{
    private readonly OrderedDictionary<string, RecordQueue> m_Records = new(StringComparer.Ordinal);

    public int Count => m_Records.Count;

    public IEnumerable<string> Keys => m_Records.Keys;

    public bool Contains(string key) => m_Records.ContainsKey(key);

    public void Add(string key, RecordQueue record)
    {
        record.Key = key;
        m_Records.Add(key, record);
    }

    public bool TryGet(string key, out RecordQueue record) => m_Records.TryGetValue(key, out record!);

    internal IEnumerable<KeyValuePair<string, RecordQueue>> Entries => m_Records;
}
