/*
 * Values are taken in the order they were added, with m_Next as the index of the next one. The
 * typed methods go through Take, which checks the kind before moving on, or through TakeReference,
 * which also accepts an empty reference. A reader must therefore ask for the same kinds in the
 * same order as the writer added them; anything else ends in a SaveFormatException.
 */
namespace Tarnwick.Game.Core.Saving;

public sealed partial class RecordQueue
{
    /// <summary>
    /// Int, bool and long values share the Integer field; the kind check keeps one from being read
    /// as another.
    /// </summary>
    public int TakeInt() => (int)Take(RecordKind.Int).Integer;

    public bool TakeBool() => Take(RecordKind.Bool).Integer != 0;

    /// <summary>
    /// A float is held in the X component of the value's vector.
    /// </summary>
    public float TakeFloat() => Take(RecordKind.Float).Vector.X;

    public long TakeLong() => Take(RecordKind.Long).Integer;

    /// <summary>Takes a string; the empty reference gives null.</summary>
    public string? TakeString() => (string?)TakeReference(RecordKind.String);

    public Vector2 TakeVector2()
    {
        var v = Take(RecordKind.Vector2).Vector;
        return new Vector2(v.X, v.Y);
    }

    public Vector3 TakeVector3() => Take(RecordKind.Vector3).Vector;

    public string[]? TakeStringArray() => (string[]?)TakeReference(RecordKind.StringArray);

    public List<string>? TakeStringList() => (List<string>?)TakeReference(RecordKind.StringList);

    /// <summary>
    /// The type must match exactly: a dictionary of string to object is refused where string to int
    /// is asked for.
    /// </summary>
    public Dictionary<TKey, TValue>? TakeDictionary<TKey, TValue>()
        where TKey : notnull => TakeReference(RecordKind.Dictionary) switch
        {
            null => null,
            Dictionary<TKey, TValue> d => d,
            var other => throw Mismatch($"a dictionary of {typeof(TKey).Name} to {typeof(TValue).Name}", other.GetType().Name),
        };

    /// <summary>
    /// An enumeration cannot be null, so an empty reference is a mismatch here, unlike in the other
    /// reference takes.
    /// </summary>
    public T TakeEnum<T>()
        where T : struct, Enum => TakeReference(RecordKind.Enum) switch
        {
            T value => value,
            var other => throw Mismatch(typeof(T).Name, other?.GetType().Name ?? "null"),
        };

    /// <summary>Takes an object of a record type; the empty reference gives null.</summary>
    public T? TakeRecord<T>()
        where T : class => TakeReference(RecordKind.Record) switch
        {
            null => null,
            T value => value,
            var other => throw Mismatch(typeof(T).Name, other.GetType().Name),
        };

    /// <summary>Takes a tuning asset's name as written by <see cref="AddAsset"/>: null for no asset.</summary>
    public string? TakeAssetName()
    {
        var name = TakeString();
        // The text "null" also counts as no asset.
        return name is null or "null" ? null : name;
    }

    /// <summary>Takes the next value, whatever its kind, without using it.</summary>
    public void Skip()
    {
        if (Count == 0)
        {
            throw new SaveFormatException($"{this}: a value was expected, the record has ended.");
        }

        // Moves past one value only; a nested record spans its number and its values, so it is
        // stepped over with TakeSlice.
        m_Next++;
    }

    private object? TakeReference(RecordKind kind)
    {
        if (PeekKind == RecordKind.Null)
        {
            m_Next++;
            return null;
        }

        return Take(kind).Reference;
    }

    private RecordValue Take(RecordKind kind)
    {
        if (Count == 0)
        {
            throw new SaveFormatException($"{this}: a value of kind {kind} was expected, the record has ended.");
        }

        var value = m_Values[m_Next];
        // Checked before m_Next moves, so a wrong kind leaves the value in place.
        if (value.Kind != kind)
        {
            throw Mismatch(kind.ToString(), value.Kind.ToString());
        }

        m_Next++;
        return value;
    }

    /// <summary>
    /// Positions are reported from 1: a wrong kind found by Take at index 2 is called value 3.
    /// </summary>
    private SaveFormatException Mismatch(string expected, string found) =>
        new($"{this}: value {m_Next + 1} should be {expected}, but it is {found}.");
}
