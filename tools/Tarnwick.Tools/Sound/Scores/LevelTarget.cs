namespace Tarnwick.Tools.Sound.Scores;

/// <summary>The level a whole file is scaled to: its peak or its RMS, in decibels below full scale.</summary>
public sealed record LevelTarget(double Decibels, LevelTarget.Measures Measure)
{
    public enum Measures
    {
        Peak,
        Rms,
    }
}
