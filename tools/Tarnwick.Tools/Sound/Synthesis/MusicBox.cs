/*
 * Renders a note in two stages: a step, phase, level and fall are worked out once per partial,
 * then each sample sums the sines and moves those arrays on. Detune, start phases and the pin's
 * noise all draw from voice.Random, so changing the order of the draws changes the samples a seed
 * gives.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A steel tine: a few bright partials, each a little off its ideal ratio, the high ones dying first, and a tiny
/// tick of the pin at the start.
/// </summary>
public sealed class MusicBox : IVoiceKind
{
    private static readonly double[] s_Ratios = [1, 2.0, 4.15, 6.27, 9.4];
    private static readonly double[] s_Amplitudes = [1, 0.18, 0.1, 0.3, 0.07];

    public string Name => "musicbox";

    public IReadOnlyList<ParamSpec> Parameters { get; } = [ParamSpec.Num("decay"), ParamSpec.Num("bright"), ParamSpec.Num("stretch")];

    public double Length(VoiceContext voice) => voice.Params.Num("decay", 2.2);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var decay = p.Num("decay", 2.2);
        var bright = Math.Clamp(p.Num("bright", 0.5), 0, 1);
        var stretch = p.Num("stretch", 0.004);
        var count = s_Ratios.Length;
        var steps = new double[count];
        var phases = new double[count];
        var levels = new double[count];
        var falls = new double[count];
        for (var k = 0; k < count; k++)
        {
            // The fundamental is never detuned, so the note keeps its pitch whatever the stretch.
            var ratio = s_Ratios[k] * (1 + (k == 0 ? 0 : stretch * voice.Random.Bipolar()));
            var f = voice.PitchFrom * ratio;
            steps[k] = f / sr;
            // A partial at or above 0.45 of the sample rate is silenced, since past half the rate
            // it would alias.
            levels[k] = f < 0.45 * sr ? s_Amplitudes[k] * (k == 0 ? 1 : 0.4 + bright) : 0;
            // At the default decay of 2.2 s, a ratio of 9.4 gets 2.2 / 7.72, about 0.28 s.
            falls[k] = Envelope.PerSample(decay / (1 + (0.8 * (ratio - 1))), sr);
            phases[k] = k == 0 ? 0 : voice.Random.Next();
        }

        var tick = new Filter(sr);
        tick.Set(7000, 1.5);
        var noise = new NoiseSource(voice.Random, "white");
        var attack = (int)(0.002 * sr);
        for (var i = 0; i < output.Length; i++)
        {
            var sum = 0.0;
            for (var k = 0; k < count; k++)
            {
                sum += levels[k] * Math.Sin(2 * Math.PI * phases[k]);
                phases[k] += steps[k];
                levels[k] *= falls[k];
            }

            var rise = i < attack ? i / (double)attack : 1;
            // By a fiftieth of a second the tick has fallen to e^-10, so its noise and filter stop
            // running there.
            var pin = i < sr / 50 ? tick.Process(noise.Next(), Filter.Modes.Band) * bright * 0.3 * Math.Exp(-i / (0.002 * sr)) : 0;
            output[i] = (float)(((sum * rise) + pin) * 0.5);
        }

        Fades.End(output, sr, 0.05);
    }
}
