/*
 * Holds the 16-bit result of a render and derives its length and levels from the samples on every
 * read, so callers that need a level repeatedly should keep it.
 */
namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>A finished render: interleaved 16-bit samples, ready to be written or encoded.</summary>
public sealed class RenderedSound
{
    public required short[] Samples { get; init; }

    public required int Channels { get; init; }

    public required int SampleRate { get; init; }

    public required bool Loop { get; init; }

    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)SampleRate;

    public double PeakDecibels
    {
        get
        {
            var peak = 0;
            foreach (var s in Samples)
            {
                // Widened to int first, because Math.Abs throws on the short -32768.
                peak = Math.Max(peak, Math.Abs((int)s));
            }

            return Measure.Decibels(peak / 32768.0);
        }
    }

    public double RmsDecibels
    {
        get
        {
            var sum = 0.0;
            foreach (var s in Samples)
            {
                sum += s * (double)s;
            }

            // The Max keeps an empty render from dividing by zero; it then reads as minus
            // infinity.
            return Measure.Decibels(Math.Sqrt(sum / Math.Max(1, Samples.Length)) / 32768.0);
        }
    }
}
