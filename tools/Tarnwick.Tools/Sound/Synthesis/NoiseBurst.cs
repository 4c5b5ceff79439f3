/*
 * Shapes noise sample by sample: a NoiseSource feeds one Filter, whose frequency is set anew
 * before each sample, and Envelope.Strike scales the result. Length and Render both take the hold
 * from Hold, so the sweep and the envelope span the same attack, hold and decay.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>A short burst of filtered noise whose filter may sweep: clicks, clacks, rustles, scrapes and hiss.</summary>
public sealed class NoiseBurst : IVoiceKind
{
    public string Name => "noise";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        new("color", ParamSpec.Forms.Word, NoiseSource.Colors), new("filter", ParamSpec.Forms.Word, "lp", "bp", "hp", "none"),
        ParamSpec.Num("freq"), ParamSpec.Num("q"), ParamSpec.Num("attack"), ParamSpec.Num("hold"), ParamSpec.Num("decay"),
    ];

    public double Length(VoiceContext voice) =>
        voice.Params.Num("attack", 0.001) + Hold(voice) + voice.Params.Num("decay", 0.1);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var attack = p.Num("attack", 0.001);
        // An explicit "hold" wins even when "dur" is given too; the gate counts only when "dur"
        // stands alone.
        var hold = Hold(voice);
        var decay = p.Num("decay", 0.1);
        var (from, to) = p.Sweep("freq", 2000);
        var q = p.Num("q", 0.7);
        var mode = Filter.Mode(p.Word("filter", "bp"));
        var noise = new NoiseSource(voice.Random, p.Word("color", "white"));
        var filter = new Filter(sr);
        var length = Length(voice);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            // The sweep moves by equal ratios, not equal hertz: from 2000 to 500 it passes 1000
            // halfway. The clamp keeps it at the end value past the length.
            filter.Set(from * Math.Pow(to / from, Math.Clamp(t / length, 0, 1)), q);
            output[i] = (float)(filter.Process(noise.Next(), mode) * Envelope.Strike(t, attack, hold, decay));
        }

        Fades.End(output, sr, 0.002);
    }

    // A sound placed with a duration holds for it; otherwise it holds for its 'hold'.
    private static double Hold(VoiceContext voice) => voice.Params.Has("hold") || !voice.Params.Has("dur") ? voice.Params.Num("hold", 0) : voice.Gate;
}
