/*
 * Plays one wavetable through one to four detuned reeds. Render first works out a harmonic
 * spectrum for the starting pitch and a fixed phase step per reed, then sums the reeds sample by
 * sample, adds a puff of filtered noise and applies the envelope and the bellows. The bellows run
 * on StartTime plus the note's own time, so notes that start apart still swell in step.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A reed organ: a few slightly mistuned reeds with a buzzy spectrum, a slow speaking attack and a bellows swell that
/// follows the file's clock, so that every note of a chord breathes together.
/// </summary>
public sealed class Harmonium : IVoiceKind
{
    public string Name => "harmonium";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("attack"), ParamSpec.Num("release"), ParamSpec.Num("bright"), ParamSpec.Num("swell"),
        ParamSpec.Num("reeds"), ParamSpec.Num("beat"), ParamSpec.Num("breath"),
    ];

    public double Length(VoiceContext voice) => voice.Gate + voice.Params.Num("release", 0.5);

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var attack = p.Num("attack", 0.18);
        var release = p.Num("release", 0.5);
        var bright = Math.Clamp(p.Num("bright", 0.5), 0, 1);
        var swell = p.Num("swell", 0.4);
        var reeds = Math.Clamp((int)p.Num("reeds", 2), 1, 4);
        var beat = p.Num("beat", 5);
        var breath = p.Num("breath", 0.3);
        var sr = voice.SampleRate;
        var pitch = voice.PitchFrom;

        var count = Wavetable.Harmonics(pitch, sr, 40);
        var amplitudes = new double[count];
        for (var n = 1; n <= count; n++)
        {
            // A reed's spectrum falls slowly; a hump near 1.6 kHz is the reed cell's resonance.
            var fall = Math.Pow(n, -(1.55 - (0.75 * bright)));
            // Distance from 1600 Hz in octaves: for a 200 Hz note the 8th harmonic gives 0 and
            // gets the full hump, 1.6 times at the default bright.
            var octaves = Math.Log2(n * pitch / 1600);
            var hump = 1 + (1.2 * bright * Math.Exp(-octaves * octaves / 0.6));
            // Where top reaches 1, at 3300 Hz for bright 0.5, the harmonic is halved; above that
            // it falls quickly.
            var top = n * pitch / (1800 + (3000 * bright));
            amplitudes[n - 1] = fall * hump * (n % 2 == 1 ? 1.15 : 1) / (1 + (top * top));
        }

        var table = new Wavetable(amplitudes);
        var phases = new double[reeds];
        var steps = new double[reeds];
        for (var r = 0; r < reeds; r++)
        {
            phases[r] = voice.Random.Next();
            // Detuning is centred on the pitch, so the chord stays in tune: with beat 5, two reeds
            // sit at -2.5 and 2.5 cents, three at -5, 0 and 5.
            var cents = reeds == 1 ? 0 : (r - ((reeds - 1) / 2.0)) * beat;
            steps[r] = pitch * Math.Pow(2, cents / 1200) / sr;
        }

        var noise = new NoiseSource(voice.Random, "white");
        var hiss = new Filter(sr);
        hiss.Set(Math.Min(pitch * 6, 9000), 0.8);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            var now = voice.StartTime + t;
            // At swell 0.4 the level stays between about 0.87 and 1.13.
            var bellows = 1 + (swell * ((0.22 * Math.Sin(2 * Math.PI * 0.19 * now)) + (0.1 * Math.Sin((2 * Math.PI * 0.41 * now) + 1.3))));
            var sum = 0.0;
            for (var r = 0; r < reeds; r++)
            {
                sum += table.At(phases[r]);
                // The pitch sways with the slower bellows sine, by about half a cent at the
                // default swell.
                phases[r] += steps[r] * (1 + (0.0007 * swell * Math.Sin(2 * Math.PI * 0.19 * now)));
            }

            var envelope = Envelope.Held(t, voice.Gate, attack, release);
            // The hiss fades over the attack time, so it is heard mainly as the reed starts; the
            // floor avoids dividing by zero.
            var air = hiss.Process(noise.Next(), Filter.Modes.Band) * breath * 0.08 * Math.Exp(-t / Math.Max(attack, 0.02));
            // Dividing by the root of the reed count keeps loudness roughly level as reeds are
            // added.
            output[i] = (float)(((sum / Math.Sqrt(reeds)) + air) * envelope * bellows * 0.5);
        }

        Fades.End(output, sr);
    }
}
