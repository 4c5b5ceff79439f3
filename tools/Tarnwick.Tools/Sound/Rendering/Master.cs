using Tarnwick.Tools.Sound.Scores;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>
/// The last stage: scales a file to its level, then a look-ahead limiter turns down only the moments that would pass
/// the ceiling, smoothly enough not to be heard. A loop is limited as a circle, so its gain meets itself at the join.
/// </summary>
public static class Master
{
    /// <summary>One decibel under full scale, which leaves room for the encoder's small overshoots.</summary>
    public const double Ceiling = 0.891;

    public static void Level(float[] samples, LevelTarget target)
    {
        var measured = target.Measure == LevelTarget.Measures.Peak ? Measure.Peak(samples) : Measure.Rms(samples);
        if (measured <= 0)
        {
            return;
        }

        var gain = (float)(Math.Pow(10, target.Decibels / 20) / measured);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Keeps every sample within <see cref="Ceiling"/>; returns how many frames had to be turned down.</summary>
    public static int Limit(float[] samples, int channels, int sampleRate, bool circular)
    {
        var frames = samples.Length / channels;
        var ahead = (int)(0.003 * sampleRate);
        var gain = new double[frames];
        Array.Fill(gain, 1.0);
        var limited = 0;
        for (var f = 0; f < frames; f++)
        {
            var peak = 0.0;
            for (var c = 0; c < channels; c++)
            {
                peak = Math.Max(peak, Math.Abs(samples[(f * channels) + c]));
            }

            if (peak <= Ceiling)
            {
                continue;
            }

            limited++;
            var wanted = Ceiling / peak;
            for (var j = f - (2 * ahead); j <= f + (2 * ahead); j++)
            {
                var at = Wrap(j, frames, circular);
                if (at >= 0)
                {
                    gain[at] = Math.Min(gain[at], wanted);
                }
            }
        }

        if (limited == 0)
        {
            return 0;
        }

        // Recover slowly; a circle goes round twice so that its start knows how its end left the gain.
        var recover = 1 - Math.Exp(-1 / (0.12 * sampleRate));
        var held = 1.0;
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            for (var f = 0; f < frames; f++)
            {
                held = Math.Min(gain[f], held + ((1 - held) * recover));
                if (pass == 1)
                {
                    gain[f] = held;
                }
            }
        }

        // Averaging over a window no wider than the held-down span keeps every frame at or under its own need.
        var smoothed = new double[frames];
        var sum = 0.0;
        for (var j = -ahead; j <= ahead; j++)
        {
            sum += Gain(gain, j, frames, circular);
        }

        for (var f = 0; f < frames; f++)
        {
            smoothed[f] = sum / ((2 * ahead) + 1);
            sum += Gain(gain, f + ahead + 1, frames, circular) - Gain(gain, f - ahead, frames, circular);
        }

        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < channels; c++)
            {
                var i = (f * channels) + c;
                samples[i] = (float)Math.Clamp(samples[i] * smoothed[f], -Ceiling, Ceiling);
            }
        }

        return limited;
    }

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32767.0), -32767, 32767);
        }

        return pcm;
    }

    private static int Wrap(int index, int frames, bool circular)
    {
        if (index >= 0 && index < frames)
        {
            return index;
        }

        return circular ? ((index % frames) + frames) % frames : -1;
    }

    private static double Gain(double[] gain, int index, int frames, bool circular)
    {
        var at = Wrap(index, frames, circular);
        return at < 0 ? 1 : gain[at];
    }
}
