using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// A named animation of a skeleton, authored as a table: the key times once, then for each bone or slot one value per
/// key. Values move in straight lines between keys; attachments switch at their keys. When the animation lasts longer
/// than its last key, the last key moves back to the first over the remainder, closing the cycle.
/// </summary>
public sealed class SkeletonClip
{
    /// <summary>Seconds of one pass; the last key when 0.</summary>
    public float Duration { get; set; }

    /// <summary>For a walk or a run: the units the figure travels in one pass, at scale 1. 0 for one standing still.</summary>
    public float Stride { get; set; }

    /// <summary>The key times in seconds, rising.</summary>
    public List<float> Times { get; set; } = new();

    /// <summary>Bone name to its turn at each key, in degrees added to its rest turn.</summary>
    public Dictionary<string, List<float>> Rotate { get; set; } = new();

    /// <summary>Bone name to its offset from its rest position at each key, in units.</summary>
    public Dictionary<string, List<Vector2>> Translate { get; set; } = new();

    /// <summary>Bone name to the factor of its rest scale at each key.</summary>
    public Dictionary<string, List<Vector2>> Scale { get; set; } = new();

    /// <summary>Slot name to the attachment it shows from each key on; empty for none.</summary>
    public Dictionary<string, List<string>> Attachment { get; set; } = new();

    /// <summary>Slot name to its colour at each key.</summary>
    public Dictionary<string, List<Color>> Tint { get; set; } = new();

    public List<SkeletonEvent> Events { get; set; } = new();
}
