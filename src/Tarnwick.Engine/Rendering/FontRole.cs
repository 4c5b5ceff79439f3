namespace Tarnwick.Engine.Rendering;

/// <summary>The three type roles of the game's look.</summary>
public enum FontRole : byte
{
    /// <summary>Headings and buttons.</summary>
    Heading,

    /// <summary>Records, forms and speech.</summary>
    Record,

    /// <summary>Handwriting.</summary>
    Hand,
}
