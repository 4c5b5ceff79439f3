namespace Tarnwick.Game.Core.Saving;

/// <summary>The kinds of node of a parsed data or settings file.</summary>
internal enum JsonKind
{
    Null,
    True,
    False,

    /// <summary>A number without ".", "e" or "E".</summary>
    Integer,

    /// <summary>A number with ".", "e" or "E", or one of NaN, Infinity and -Infinity.</summary>
    Float,
    String,
    Array,
    Object,
}
