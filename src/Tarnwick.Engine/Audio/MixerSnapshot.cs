namespace Tarnwick.Engine.Audio;

/// <summary>A stored set of group volumes (decibels) that a mixer can move to over time.</summary>
public sealed class MixerSnapshot
{
    public required string Name { get; init; }

    /// <summary>
    /// Group name to volume in decibels. Groups not named keep the volume they have, so a snapshot of the music's tracks
    /// leaves the player's own setting on the master group alone.
    /// </summary>
    public Dictionary<string, float> Volumes { get; init; } = new();
}
