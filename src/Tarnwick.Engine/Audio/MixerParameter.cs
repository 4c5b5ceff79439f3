namespace Tarnwick.Engine.Audio;

/// <summary>A named float that code sets on a mixer ("Volume", "MasterPitch"), bound to one group's volume or pitch.</summary>
public sealed class MixerParameter
{
    public enum Targets
    {
        Volume,
        Pitch,
    }

    public required string Name { get; init; }

    public required string Group { get; init; }

    public Targets Target { get; init; } = Targets.Volume;
}
