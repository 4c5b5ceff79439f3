using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// One record: a first-in, first-out queue of typed values. A handler appends its values when the game is saved and
/// takes them off in the same order, expecting the same kinds, when a save is loaded. A value of another kind than
/// the one asked for means the record is not the one this handler wrote, and stops the load.
/// </summary>
public sealed partial class RecordQueue
{
    private readonly List<RecordValue> m_Values = new();
    private int m_Next;

    /// <summary>The values not yet taken.</summary>
    public int Count => m_Values.Count - m_Next;

    /// <summary>The kind of the next value, or <see cref="RecordKind.None"/> when the queue is empty.</summary>
    public RecordKind PeekKind => Count > 0 ? m_Values[m_Next].Kind : RecordKind.None;

    /// <summary>Where this record is kept, for messages; set when it is read from a file.</summary>
    public string Key { get; internal set; } = "";

    internal IReadOnlyList<RecordValue> Values => m_Values;

    public void Add(int value) => m_Values.Add(RecordValue.Of(value));

    public void Add(bool value) => m_Values.Add(RecordValue.Of(value));

    public void Add(float value) => m_Values.Add(RecordValue.Of(value));

    public void Add(long value) => m_Values.Add(RecordValue.Of(value));

    /// <summary>Appends a string; null is written as the empty reference.</summary>
    public void Add(string? value) => m_Values.Add(RecordValue.OfReference(RecordKind.String, value));

    public void Add(Vector2 value) => m_Values.Add(RecordValue.Of(value));

    public void Add(Vector3 value) => m_Values.Add(RecordValue.Of(value));

    public void Add(string[]? value) => m_Values.Add(RecordValue.OfReference(RecordKind.StringArray, value));

    public void Add(List<string>? value) => m_Values.Add(RecordValue.OfReference(RecordKind.StringList, value));

    /// <summary>Appends a dictionary with string or enumeration keys and boolean, integer, float, string or enumeration values.</summary>
    public void Add<TKey, TValue>(Dictionary<TKey, TValue>? value)
        where TKey : notnull => m_Values.Add(RecordValue.OfReference(RecordKind.Dictionary, value));

    /// <summary>Appends the empty reference.</summary>
    public void AddNull() => m_Values.Add(RecordValue.Null);

    /// <summary>Appends a value of one of the game's enumerations (marked <see cref="SavedTypeAttribute"/>).</summary>
    public void AddEnum<T>(T value)
        where T : struct, Enum => m_Values.Add(RecordValue.OfReference(RecordKind.Enum, value));

    /// <summary>Appends an object of one of the game's record types (marked <see cref="SavedTypeAttribute"/>), or the empty reference.</summary>
    public void AddRecord(object? record) => m_Values.Add(RecordValue.OfReference(RecordKind.Record, record));

    /// <summary>Appends a tuning asset by its name, or "null" for no asset.</summary>
    public void AddAsset(BalanceObject? asset) => Add(asset is null ? "null" : asset.Name);

    internal void AddValue(RecordValue value) => m_Values.Add(value);

    public override string ToString() => $"record \"{Key}\" ({Count} values left)";
}
