namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A named instrument of a score: a synthesis kind and the parameters given to it.</summary>
public sealed class Instrument
{
    public required string Name { get; init; }

    public required string Kind { get; init; }

    public Dictionary<string, ParamValue> Parameters { get; } = new(StringComparer.Ordinal);
}
