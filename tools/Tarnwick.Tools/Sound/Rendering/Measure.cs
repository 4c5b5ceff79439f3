/*
 * Scans samples once for a linear peak or RMS, which Master divides by to level a render, and
 * turns linear values into decibels.
 */
namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>Peak and RMS of samples, as linear values or decibels below full scale.</summary>
public static class Measure
{
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        // Empty input gives 0 instead of dividing by zero.
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Silence has no logarithm, so it becomes minus infinity; 0.5 gives about -6.02.
    /// </summary>
    public static double Decibels(double linear) => linear <= 0 ? double.NegativeInfinity : 20 * Math.Log10(linear);
}
