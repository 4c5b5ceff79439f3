namespace Tarnwick.Game.Core.Saving;

/// <summary>One value of a record with its kind.</summary>
internal readonly struct RecordValue
{
    private RecordValue(RecordKind kind, long integer, Vector3 vector, object? reference)
    {
        Kind = kind;
        Integer = integer;
        Vector = vector;
        Reference = reference;
    }

    public RecordKind Kind { get; }

    /// <summary>The number of an integer, 64-bit integer or boolean (1 for true).</summary>
    public long Integer { get; }

    /// <summary>A float in X, or a vector.</summary>
    public Vector3 Vector { get; }

    /// <summary>A string, the boxed enumeration value, or the array, list, dictionary or record.</summary>
    public object? Reference { get; }

    public static RecordValue Null => new(RecordKind.Null, 0, default, null);

    public static RecordValue Of(int value) => new(RecordKind.Int, value, default, null);

    public static RecordValue Of(long value) => new(RecordKind.Long, value, default, null);

    public static RecordValue Of(bool value) => new(RecordKind.Bool, value ? 1 : 0, default, null);

    public static RecordValue Of(float value) => new(RecordKind.Float, 0, new Vector3(value, 0, 0), null);

    public static RecordValue Of(Vector2 value) => new(RecordKind.Vector2, 0, new Vector3(value, 0), null);

    public static RecordValue Of(Vector3 value) => new(RecordKind.Vector3, 0, value, null);

    /// <summary>A value held by reference; null becomes the empty reference.</summary>
    public static RecordValue OfReference(RecordKind kind, object? value) =>
        value is null ? Null : new(kind, 0, default, value);

    /// <summary>The value boxed as the type it was written from, for records and settings.</summary>
    public object? Boxed => Kind switch
    {
        RecordKind.Int => (int)Integer,
        RecordKind.Long => Integer,
        RecordKind.Bool => Integer != 0,
        RecordKind.Float => Vector.X,
        RecordKind.Vector2 => new Vector2(Vector.X, Vector.Y),
        RecordKind.Vector3 => Vector,
        _ => Reference,
    };

    /// <summary>The kind and value of a boxed value of a supported type; false for a type saves cannot hold.</summary>
    public static bool TryFrom(object? value, out RecordValue result)
    {
        result = value switch
        {
            null => Null,
            int i => Of(i),
            long l => Of(l),
            bool b => Of(b),
            float f => Of(f),
            Vector2 v => Of(v),
            Vector3 v => Of(v),
            string s => OfReference(RecordKind.String, s),
            string[] a => OfReference(RecordKind.StringArray, a),
            List<string> l => OfReference(RecordKind.StringList, l),
            Enum e => OfReference(RecordKind.Enum, e),
            _ when SaveTypes.IsDictionary(value.GetType()) => OfReference(RecordKind.Dictionary, value),
            _ when value.GetType().IsClass => OfReference(RecordKind.Record, value),
            _ => default,
        };
        return result.Kind != RecordKind.None;
    }

    public override string ToString() => Kind switch
    {
        RecordKind.Null => "null",
        RecordKind.String => $"\"{Reference}\"",
        _ => $"{Kind} {Boxed}",
    };
}
