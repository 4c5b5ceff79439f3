using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>A place for one picture, carried by a bone. Slots are listed in draw order, back to front.</summary>
public sealed class SkeletonSlot
{
    public required string Name { get; set; }

    public required string Bone { get; set; }

    /// <summary>The attachment shown at rest, looked up in the skin; the slot's own name when not given, none when empty.</summary>
    public string? Attachment { get; set; }

    public Color Tint { get; set; } = Color.White;
}
