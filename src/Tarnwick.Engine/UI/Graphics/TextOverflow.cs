namespace Tarnwick.Engine.UI;

/// <summary>What happens to lines of text that do not fit below each other in the rectangle.</summary>
public enum TextOverflow : byte
{
    /// <summary>They are drawn anyway, past the rectangle.</summary>
    Overflow,

    /// <summary>They are left out.</summary>
    Truncate,

    /// <summary>They are left out and the last line shown ends in an ellipsis.</summary>
    Ellipsis,
}
