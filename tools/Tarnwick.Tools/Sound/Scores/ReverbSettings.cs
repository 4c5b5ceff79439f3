namespace Tarnwick.Tools.Sound.Scores;

/// <summary>The score's room: size and damping from 0 to 1, the level of what it returns, and a delay before it.</summary>
public sealed record ReverbSettings
{
    public double Room { get; init; } = 0.5;

    public double Damp { get; init; } = 0.5;

    public double Wet { get; init; }

    public double Predelay { get; init; } = 0.015;
}
