/*
 * Sums sine partials whose phases advance by the gliding pitch, scales the sum by the total of the
 * amplitudes, optionally saturates it, and applies one Envelope.Strike to the whole. Damping is
 * kept apart in falls, as the extra loss of each partial beyond that shared envelope.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A struck tone of sine partials at given ratios, its pitch gliding from one value to another: the thump of a
/// stamp or a door (a low falling sine), a drip (a quick rising one), a bell or a coin (inharmonic partials).
/// </summary>
public sealed class Tone : IVoiceKind
{
    public string Name => "tone";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("attack"), ParamSpec.Num("hold"), ParamSpec.Num("decay"), ParamSpec.Num("glide"), ParamSpec.Lst("partials"),
        ParamSpec.Lst("amps"), ParamSpec.Num("damp"), ParamSpec.Num("drive"),
    ];

    public double Length(VoiceContext voice) =>
        voice.Params.Num("attack", 0.002) + voice.Params.Num("hold", 0) + voice.Params.Num("decay", 0.3);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var attack = p.Num("attack", 0.002);
        var hold = p.Num("hold", 0);
        var decay = p.Num("decay", 0.3);
        // By default the glide fills the whole sound; a shorter one stays on PitchTo afterwards,
        // and one of 0 or less stays on PitchFrom.
        var glide = p.Num("glide", Length(voice));
        var ratios = p.List("partials", [1]);
        var amps = p.List("amps", []);
        var damp = p.Num("damp", 0);
        var drive = p.Num("drive", 0);
        var phases = new double[ratios.Length];
        var levels = new double[ratios.Length];
        var falls = new double[ratios.Length];
        var total = 0.0;
        for (var k = 0; k < ratios.Length; k++)
        {
            // Partials beyond the end of amps get 1, 1/2, 1/3 and so on by position.
            levels[k] = k < amps.Length ? amps[k] : 1.0 / (k + 1);
            total += Math.Abs(levels[k]);
            // The shared decay is divided out because Strike applies it later. With damp 0, or a
            // ratio of 1 or less, the factor is 1.
            falls[k] = Envelope.PerSample(decay / (1 + (damp * Math.Max(0, ratios[k] - 1))), sr) / Envelope.PerSample(decay, sr);
            phases[k] = k == 0 ? 0 : voice.Random.Next();
        }

        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            var pitch = voice.Pitch(t, glide);
            var sum = 0.0;
            for (var k = 0; k < ratios.Length; k++)
            {
                var f = pitch * ratios[k];
                if (f < 0.45 * sr)
                {
                    sum += levels[k] * Math.Sin(2 * Math.PI * phases[k]);
                }

                // Phase and level advance even while a partial is too high to sound, so it rejoins
                // in step if the pitch glides down.
                phases[k] += f / sr;
                levels[k] *= falls[k];
            }

            // The floor avoids dividing by zero when the partials are empty or their amplitudes
            // are all 0.
            sum /= Math.Max(total, 1e-9);
            if (drive > 0)
            {
                // Dividing by the tanh of the full drive keeps 1 at 1 while lifting quieter
                // values: at drive 1, 0.5 becomes about 0.99.
                sum = Math.Tanh(sum * (1 + (4 * drive))) / Math.Tanh(1 + (4 * drive));
            }

            output[i] = (float)(sum * Envelope.Strike(t, attack, hold, decay));
        }

        Fades.End(output, sr, 0.003);
    }
}
