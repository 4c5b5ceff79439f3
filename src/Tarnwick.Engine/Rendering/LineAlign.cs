namespace Tarnwick.Engine.Rendering;

/// <summary>Where a line of text stands against its origin.</summary>
public enum LineAlign : byte
{
    /// <summary>The line starts at the origin.</summary>
    Left,

    Center,

    /// <summary>The line ends at the origin.</summary>
    Right,
}
