namespace Tarnwick.Engine.Rendering;

public enum ImageMode : byte
{
    /// <summary>The whole picture stretched into the destination.</summary>
    Simple,

    /// <summary>Corners kept, edges and middle stretched, by the picture's slice insets.</summary>
    Sliced,

    /// <summary>Only the part from the left up to the fill amount.</summary>
    FilledHorizontal,

    /// <summary>Only the part from the bottom up to the fill amount.</summary>
    FilledVertical,

    /// <summary>A clockwise sweep from the top, up to the fill amount of a full turn.</summary>
    FilledRadial,
}
