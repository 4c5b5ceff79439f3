namespace Tarnwick.Engine.Audio;

/// <summary>One bus of a mixer. Sources play into a group; groups sum into their parent, the first group is the master.</summary>
public sealed class MixerGroup
{
    public required string Name { get; init; }

    /// <summary>The parent group's name; empty for the master.</summary>
    public string Parent { get; init; } = "";

    /// <summary>Gain in decibels.</summary>
    public float Volume { get; init; }

    /// <summary>Playback speed of everything in the group (1 = unchanged).</summary>
    public float Pitch { get; init; } = 1;
}
