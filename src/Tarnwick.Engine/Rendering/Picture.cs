using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A vector picture from an SVG file. Its local space is the file's user units with y turned to run up, so a
/// prop drawn with its origin at its foot stands on the point it is placed at.
/// </summary>
public sealed class Picture : Asset
{
    /// <summary>The file below the content root.</summary>
    public string File { get; set; } = "";

    /// <summary>The picture's area in local units (y up): the view box turned upright.</summary>
    public Rect Bounds { get; set; }

    /// <summary>Insets in local units that a sliced picture keeps unstretched: left, bottom, right, top.</summary>
    public Vector4 Slice { get; set; }

    public Vector2 Size => Bounds.Size;
}
