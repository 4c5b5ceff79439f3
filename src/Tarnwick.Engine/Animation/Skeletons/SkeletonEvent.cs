namespace Tarnwick.Engine.Animation;

/// <summary>A named moment of a skeleton's animation (a footstep, the instant a hand reaches a handle), with a value.</summary>
public sealed class SkeletonEvent
{
    /// <summary>Seconds into the animation.</summary>
    public float Time { get; set; }

    public required string Name { get; set; }

    public string? Text { get; set; }

    public float Number { get; set; }
}
