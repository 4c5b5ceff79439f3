namespace Tarnwick.Engine.Animation;

/// <summary>A bone at rest: where its joint sits in its parent, turned and scaled.</summary>
public sealed class SkeletonBone
{
    public required string Name { get; set; }

    /// <summary>The parent bone, given before this one; none for a bone at the skeleton's origin.</summary>
    public string? Parent { get; set; }

    /// <summary>The joint in the parent bone's space, in units.</summary>
    public Vector2 At { get; set; }

    /// <summary>Degrees, counter-clockwise as seen on the screen.</summary>
    public float Turn { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;
}
