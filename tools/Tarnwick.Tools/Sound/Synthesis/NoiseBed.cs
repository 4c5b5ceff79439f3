namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A long bed of filtered noise (rain on the glass, a pump's hiss, the room) with slow gusts in level and colour.
/// It fades in and out with equal-power curves, so that in a loop its end laid over its start keeps an even level.
/// </summary>
public sealed class NoiseBed : IVoiceKind
{
    public string Name => "bed";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        new("color", ParamSpec.Forms.Word, NoiseSource.Colors), new("filter", ParamSpec.Forms.Word, "lp", "bp", "hp", "none"),
        ParamSpec.Num("freq"), ParamSpec.Num("q"), ParamSpec.Num("fade"), ParamSpec.Num("gusts"), ParamSpec.Num("gust"),
    ];

    public double Length(VoiceContext voice) => voice.Gate + voice.Params.Num("fade", 1);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var fade = Math.Max(p.Num("fade", 1), 0.01);
        var (from, to) = p.Sweep("freq", 1200);
        var q = p.Num("q", 0.7);
        var gust = Math.Clamp(p.Num("gust", 0.3), 0, 1);
        var mode = Filter.Mode(p.Word("filter", "lp"));
        var noise = new NoiseSource(voice.Random, p.Word("color", "pink"));
        var gusts = new SmoothRandom(voice.Random, p.Num("gusts", 0.15), sr);
        var filter = new Filter(sr);
        var length = Length(voice);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            var g = gusts.Next();
            var frequency = from * Math.Pow(to / from, Math.Clamp(t / length, 0, 1)) * (1 + (gust * 0.5 * (g - 0.5)));
            filter.Set(frequency, q);
            var level = (1 - gust + (gust * g)) * Envelope.EqualPower(t, voice.Gate, fade);
            output[i] = (float)(filter.Process(noise.Next(), mode) * level);
        }
    }
}
