namespace Tarnwick.Game.Core.Saving;

/// <summary>The kinds of value a record holds. The data file keeps each value's kind, so a reader takes back exactly what was written.</summary>
public enum RecordKind
{
    /// <summary>No value: the queue is empty.</summary>
    None,

    /// <summary>An empty reference: a missing string or object.</summary>
    Null,
    Int,
    Bool,
    Float,
    Long,
    String,

    /// <summary>A value of one of the game's enumerations, kept with its enumeration.</summary>
    Enum,
    Vector2,
    Vector3,

    /// <summary>An array of strings.</summary>
    StringArray,

    /// <summary>A list of strings.</summary>
    StringList,

    /// <summary>A dictionary with string or enumeration keys, such as switch states by name.</summary>
    Dictionary,

    /// <summary>An object of one of the game's record types, kept with its named fields.</summary>
    Record,
}
