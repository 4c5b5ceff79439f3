namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A low held tone: a few mistuned saw-like voices under a low-pass filter that wanders slowly, fading in and out
/// over seconds. Also a mains hum, with a low cutoff and one voice. Given a <c>fade</c>, it rises and falls in
/// straight lines instead: a loop whose length holds whole periods of the pitch then lays the fall over the rise in
/// phase, and the two add up to exactly the held level.
/// </summary>
public sealed class Drone : IVoiceKind
{
    public string Name => "drone";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("attack"), ParamSpec.Num("release"), ParamSpec.Num("cutoff"), ParamSpec.Num("q"), ParamSpec.Num("voices"),
        ParamSpec.Num("beat"), ParamSpec.Num("wobble"), ParamSpec.Num("fade"),
    ];

    public double Length(VoiceContext voice) => voice.Gate + (voice.Params.Has("fade") ? voice.Params.Num("fade", 1) : voice.Params.Num("release", 2.5));

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var attack = p.Num("attack", 1.5);
        var release = p.Num("release", 2.5);
        var (cutFrom, cutTo) = p.Sweep("cutoff", 500);
        var q = p.Num("q", 0.8);
        var voices = Math.Clamp((int)p.Num("voices", 3), 1, 6);
        var beat = p.Num("beat", 7);
        var wobble = p.Num("wobble", 0.3);
        var count = Wavetable.Harmonics(voice.PitchFrom, sr, 60);
        var amplitudes = new double[count];
        for (var n = 1; n <= count; n++)
        {
            amplitudes[n - 1] = 1.0 / n;
        }

        var table = new Wavetable(amplitudes);
        var phases = new double[voices];
        var spread = new double[voices];
        for (var v = 0; v < voices; v++)
        {
            phases[v] = voice.Random.Next();
            spread[v] = Math.Pow(2, (voices == 1 ? 0 : ((v / (voices - 1.0)) - 0.5) * beat) / 1200);
        }

        var filter = new Filter(sr);
        var drift = new SmoothRandom(voice.Random, 0.25, sr);
        var length = Length(voice);
        var fade = p.Has("fade") ? Math.Max(p.Num("fade", 1), 1e-3) : 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            var pitch = voice.Pitch(t, length);
            var sum = 0.0;
            for (var v = 0; v < voices; v++)
            {
                sum += table.At(phases[v]);
                phases[v] += pitch * spread[v] / sr;
            }

            var wander = drift.Next();
            var cutoff = cutFrom * Math.Pow(cutTo / cutFrom, Math.Clamp(t / length, 0, 1)) * (1 + (wobble * (wander - 0.5)));
            filter.Set(cutoff, q);
            var shape = fade > 0 ? Math.Clamp(Math.Min(t / fade, (length - t) / fade), 0, 1) : Envelope.Held(t, voice.Gate, attack, release);
            var level = shape * (1 - (wobble * 0.3 * wander));
            output[i] = (float)(filter.Process(sum / Math.Sqrt(voices), Filter.Modes.Low) * level * 0.6);
        }

        if (fade == 0)
        {
            Fades.End(output, sr);
        }
    }
}
