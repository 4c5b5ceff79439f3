namespace Tarnwick.Tools.Sound.Scores;

/// <summary>
/// An <c>at</c> or <c>every</c> line: one sound, or a run of sounds from <see cref="From"/> to <see cref="Until"/>
/// spaced by <see cref="Step"/>, placed in seconds with per-sound overrides of the instrument's parameters.
/// </summary>
public sealed class Placement
{
    public required string Instrument { get; init; }

    public required Number At { get; init; }

    /// <summary>The spacing of a repeated placement; none for a single sound.</summary>
    public Number? Step { get; init; }

    public double Until { get; init; }

    public Dictionary<string, ParamValue> Overrides { get; } = new(StringComparer.Ordinal);
}
