using Tarnwick.Tools.Sound.Scores;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>
/// Renders a score to samples: every sound on its own (in parallel), mixed in a fixed order so the result never
/// depends on threads, through the room, folded into a loop or trimmed, levelled and limited.
/// </summary>
public static class Renderer
{
    /// <summary>The samples of one variation (1 for the first) of a score.</summary>
    public static RenderedSound Render(Score score, int variation = 1)
    {
        var sr = Score.SampleRate;
        var seed = score.Seed + ((ulong)(variation - 1) * 7919UL);
        var sounds = SoundList.Build(score, seed);
        var buffers = new float[sounds.Count][];
        Parallel.For(0, sounds.Count, i =>
        {
            var sound = sounds[i];
            buffers[i] = new float[Math.Max(1, (int)Math.Ceiling(sound.Kind.Length(sound.Voice) * sr))];
            sound.Kind.Render(sound.Voice, buffers[i]);
        });

        var reverb = new Reverb(score.Reverb, sr);
        var end = score.Length ?? 0;
        for (var i = 0; i < sounds.Count; i++)
        {
            end = Math.Max(end, sounds[i].Start + (buffers[i].Length / (double)sr));
        }

        var frames = (int)Math.Ceiling((end + (score.Reverb.Wet > 0 ? reverb.Tail : 0)) * sr) + 1;
        var left = new float[frames];
        var right = new float[frames];
        var send = new float[frames];
        for (var i = 0; i < sounds.Count; i++)
        {
            Mix(sounds[i], buffers[i], left, right, send, score.Channels);
        }

        if (score.Reverb.Wet > 0)
        {
            reverb.Process(send, left, right);
        }

        Rumble(left, sr);
        Rumble(right, sr);
        var length = Length(score, left, right, sr);
        var samples = Interleave(left, right, score.Channels, length, score.Loop);
        if (!score.Loop)
        {
            EndFade(samples, score.Channels, sr);
        }

        Master.Level(samples, score.Level);
        Master.Limit(samples, score.Channels, sr, score.Loop);
        return new RenderedSound { Samples = Master.ToPcm(samples), Channels = score.Channels, SampleRate = sr, Loop = score.Loop };
    }

    private static void Mix(Sound sound, float[] buffer, float[] left, float[] right, float[] send, int channels)
    {
        // Equal-power panning, scaled so that a sound in the middle keeps its level.
        var angle = (sound.Pan + 1) * Math.PI / 4;
        var gainL = (float)(sound.Gain * (channels == 2 ? Math.Cos(angle) * Math.Sqrt(2) : 1));
        var gainR = (float)(sound.Gain * (channels == 2 ? Math.Sin(angle) * Math.Sqrt(2) : 1));
        var wet = (float)(sound.Gain * sound.Send);
        var start = (int)Math.Round(sound.Start * Score.SampleRate);
        for (var i = 0; i < buffer.Length && start + i < left.Length; i++)
        {
            left[start + i] += buffer[i] * gainL;
            right[start + i] += buffer[i] * gainR;
            send[start + i] += buffer[i] * wet;
        }
    }

    // Nothing below 25 Hz is heard on speakers, but brown noise and drive put a lot there: taking it out leaves
    // headroom, and spares the encoder the slow swings it copies worst across a loop's join.
    private static void Rumble(float[] channel, int sr)
    {
        var filter = new Synthesis.Filter(sr);
        filter.Set(25, 0.7);
        for (var i = 0; i < channel.Length; i++)
        {
            channel[i] = (float)filter.Process(channel[i], Synthesis.Filter.Modes.High);
        }
    }

    private static int Length(Score score, float[] left, float[] right, int sr)
    {
        if (score.Length is { } seconds)
        {
            return Math.Max(1, (int)Math.Round(seconds * sr));
        }

        // Ring out until the sound has fallen 66 dB under its peak.
        var peak = Math.Max(Measure.Peak(left), Measure.Peak(right));
        var floor = peak * 5e-4;
        var last = left.Length - 1;
        while (last > 0 && Math.Abs(left[last]) <= floor && Math.Abs(right[last]) <= floor)
        {
            last--;
        }

        return Math.Min(left.Length, last + 1 + (sr / 100));
    }

    private static float[] Interleave(float[] left, float[] right, int channels, int length, bool loop)
    {
        var samples = new float[length * channels];
        for (var i = 0; i < left.Length; i++)
        {
            // What rings past the end of a loop sounds again over its start, as it will when the file repeats.
            if (i >= length && !loop)
            {
                break;
            }

            var at = i % length;
            if (channels == 2)
            {
                samples[2 * at] += left[i];
                samples[(2 * at) + 1] += right[i];
            }
            else
            {
                samples[at] += 0.5f * (left[i] + right[i]);
            }
        }

        return samples;
    }

    private static void EndFade(float[] samples, int channels, int sr)
    {
        var frames = samples.Length / channels;
        var n = Math.Min(frames, sr / 50);
        for (var i = 0; i < n; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                samples[((frames - 1 - i) * channels) + c] *= i / (float)n;
            }
        }
    }
}
