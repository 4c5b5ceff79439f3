using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Animation;

/// <summary>A picture of a skin and where it sits on its slot's bone.</summary>
public sealed class SkinAttachment
{
    /// <summary>The picture, drawn with its origin at the bone's joint plus <see cref="At"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Offset from the joint in the bone's space, in units.</summary>
    public Vector2 At { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Turn { get; set; }
}
