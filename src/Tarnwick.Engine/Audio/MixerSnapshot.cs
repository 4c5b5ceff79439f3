namespace Tarnwick.Engine.Audio;

/// <summary>A stored set of group volumes (decibels) that a mixer can move to over time.</summary>
public sealed class MixerSnapshot
{
    public required string Name { get; init; }

    /// <summary>Group name to volume in decibels; groups not named keep their authored volume.</summary>
    public Dictionary<string, float> Volumes { get; init; } = new();
}
