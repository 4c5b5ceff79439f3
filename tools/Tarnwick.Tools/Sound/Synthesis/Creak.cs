/*
 * Synthesises a creak from a train of uneven pulses. Render advances a phase at a gliding,
 * wandering rate, fires a pulse at each wrap, adds a trace of noise and feeds the sum to parallel
 * band-pass filters, one per formant. Their mix is shaped by the held envelope, and Length adds
 * the release to the gate so that the tail has room.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// Wood rubbing on wood: the stick and slip of a hinge or a board is a train of little impulses, uneven and changing
/// rate, ringing a few resonances of the door or floor.
/// </summary>
public sealed class Creak : IVoiceKind
{
    public string Name => "creak";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("rate"), ParamSpec.Num("rough"), ParamSpec.Lst("formants"), ParamSpec.Num("q"), ParamSpec.Num("attack"),
        ParamSpec.Num("release"),
    ];

    /// <summary>
    /// The default release must match the one in Render, or the tail is cut short or padded.
    /// </summary>
    public double Length(VoiceContext voice) => voice.Gate + voice.Params.Num("release", 0.08);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var (rateFrom, rateTo) = p.Sweep("rate", 60);
        var rough = Math.Clamp(p.Num("rough", 0.4), 0, 1);
        var formants = p.List("formants", [420, 980, 2100]);
        var q = p.Num("q", 9);
        var attack = p.Num("attack", 0.04);
        var release = p.Num("release", 0.08);
        var filters = new Filter[formants.Length];
        for (var k = 0; k < formants.Length; k++)
        {
            filters[k] = new Filter(sr);
            filters[k].Set(formants[k], q);
        }

        var wander = new SmoothRandom(voice.Random, 6, sr);
        var noise = new NoiseSource(voice.Random, "white");
        var phase = 0.0;
        // The floor keeps a zero gate from dividing by zero below.
        var span = Math.Max(voice.Gate, 1e-3);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            // The glide is by equal ratios: from 40 to 160 it passes 80 halfway. Both ends must
            // therefore be above zero.
            var rate = rateFrom * Math.Pow(rateTo / rateFrom, Math.Clamp(t / span, 0, 1)) * (1 + (rough * (wander.Next() - 0.5)));
            phase += rate / sr;
            var pulse = 0.0;
            if (phase >= 1)
            {
                // Taking off a little more or less than 1 shifts the next pulse; with rough at 0
                // the spacing is left even.
                phase -= 1 + (rough * 0.3 * voice.Random.Bipolar());
                pulse = 1 - (rough * 0.6 * voice.Random.Next());
            }

            var input = pulse + (noise.Next() * 0.04 * rough);
            var sum = 0.0;
            for (var k = 0; k < filters.Length; k++)
            {
                // Later formants count for less: 1, 1/2, 1/3.
                sum += filters[k].Process(input, Filter.Modes.Band) / (k + 1);
            }

            output[i] = (float)(sum * 0.5 * Envelope.Held(t, voice.Gate, attack, release));
        }

        Fades.End(output, sr, 0.005);
    }
}
