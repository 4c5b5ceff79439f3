/*
 * Builds the string as a feedback loop: each sample reads the line about one period back, averages
 * it with the previous read, scales it by the loss and writes it back with the input. The input
 * lasts one period, after which the loop feeds only on itself. Offset removal, body, tone filter
 * and mute act on the output alone, so they never alter what circulates.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A plucked string as a delay line one period long, fed a short burst of noise and filtered a little on every pass,
/// so that the high harmonics die first; a small wooden body rings under it.
/// </summary>
public sealed class PluckedString : IVoiceKind
{
    public string Name => "pluck";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("decay"), ParamSpec.Num("bright"), ParamSpec.Num("body"), ParamSpec.Num("position"), ParamSpec.Num("mute"),
    ];

    public double Length(VoiceContext voice)
    {
        var mute = voice.Params.Num("mute", 0);
        var ring = voice.Params.Num("decay", 2.5);
        return mute > 0 ? Math.Min(ring, voice.Gate + mute) : ring;
    }

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var decay = Math.Max(p.Num("decay", 2.5), 0.05);
        var bright = Math.Clamp(p.Num("bright", 0.5), 0, 1);
        var body = p.Num("body", 0.3);
        var position = Math.Clamp(p.Num("position", 0.18), 0.02, 0.5);
        var mute = p.Num("mute", 0);
        var pitch = Math.Clamp(voice.PitchFrom, 20, sr / 8.0);

        // The averaging loop filter is half a sample long, and a brighter string averages less of the last sample.
        var blend = 0.5 - (0.42 * bright);
        // The loop filter adds about blend samples of delay, so the line is shortened by that much
        // to stay in tune: at 44100 Hz and a pitch of 441, 99.71 + 0.29 makes 100.
        var delay = (sr / pitch) - blend;
        var size = (int)delay + 4;
        var line = new double[size];
        // The loop runs pitch times a second, so after decay seconds the loss has multiplied up to
        // 10^-3, or -60 dB.
        var loss = Math.Pow(10, -3 / (pitch * decay));

        var excite = (int)(sr / pitch);
        var burst = new double[excite];
        var smooth = 0.0;
        var pick = 0.15 + (0.8 * bright);
        for (var i = 0; i < excite; i++)
        {
            smooth += pick * (voice.Random.Bipolar() - smooth);
            burst[i] = smooth;
        }

        // At least 1, because a notch of 0 would subtract the burst from itself and leave silence.
        var notch = Math.Max(1, (int)(position * excite));
        var wood1 = new Filter(sr);
        var wood2 = new Filter(sr);
        wood1.Set(190, 3);
        wood2.Set(470, 4);
        var tone = new Filter(sr);
        tone.Set(1500 + (7000 * bright), 0.6);
        var write = 0;
        var last = 0.0;
        var dc = 0.0;
        var muteFactor = mute > 0 ? Envelope.PerSample(mute, sr) : 1;
        var gain = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            var input = i < excite ? burst[i] - (i >= notch ? burst[i - notch] : 0) : 0;
            var read = write - delay;
            while (read < 0)
            {
                read += size;
            }

            var r0 = (int)read;
            var frac = read - r0;
            // The delay is rarely whole, so the value is interpolated between two slots; both
            // indices wrap at the end of the line.
            var delayed = line[r0 % size] + ((line[(r0 + 1) % size] - line[r0 % size]) * frac);
            var filtered = ((1 - blend) * delayed) + (blend * last);
            last = delayed;
            var value = input + (loss * filtered);
            line[write] = value;
            write = (write + 1) % size;

            if (mute > 0 && i / (double)sr > voice.Gate)
            {
                gain *= muteFactor;
            }

            // A slow running mean follows any constant offset in the loop, and subtracting it
            // centres the output.
            dc += 0.0005 * (value - dc);
            var dry = value - dc;
            var resonance = wood1.Process(dry, Filter.Modes.Band) + wood2.Process(dry, Filter.Modes.Band);
            output[i] = (float)(tone.Process(dry + (body * 0.5 * resonance), Filter.Modes.Low) * gain * 0.6);
        }

        Fades.End(output, sr, 0.05);
    }
}
