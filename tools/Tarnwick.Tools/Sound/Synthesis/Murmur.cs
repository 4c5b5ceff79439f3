namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A wordless murmur: a voice's buzz shaped by three moving formants into vowel-like syllables, with soft
/// consonants between them, a pitch line set by the mood, and breath. The tenants talk in it; nothing in it is a
/// word, so it needs no translating.
/// </summary>
public sealed class Murmur : IVoiceKind
{
    private const double Release = 0.15;

    /// <summary>The shapes of a phrase's pitch line.</summary>
    public static readonly string[] Moods = ["plain", "questioning", "grumbling", "pleased", "frightened"];

    /// <summary>Which vowels the syllables open to: any of them, one throughout, or a closed-mouth hum.</summary>
    public static readonly string[] Vowels = ["any", "a", "e", "i", "o", "u", "hum"];

    // Formants of a grown man's vowels in hertz; a smaller throat raises them all together.
    private static readonly (string Name, double F1, double F2, double F3)[] s_Vowels =
    [
        ("a", 730, 1090, 2440), ("e", 530, 1840, 2480), ("i", 300, 2200, 2900), ("o", 570, 840, 2410),
        ("u", 320, 900, 2250), ("er", 500, 1450, 2450), ("ae", 660, 1700, 2400), ("hum", 260, 1100, 2300),
    ];

    public string Name => "murmur";

    public IReadOnlyList<ParamSpec> Parameters { get; } =
    [
        ParamSpec.Num("age", 1, 100), ParamSpec.Num("size", 0.5, 2), ParamSpec.Num("gruff", 0, 1), ParamSpec.Num("speed", 0.5, 12),
        ParamSpec.Num("breath", 0, 1), new("mood", ParamSpec.Forms.Word, Moods), new("vowel", ParamSpec.Forms.Word, Vowels),
    ];

    public double Length(VoiceContext voice) => voice.Gate + Release;

    public void Render(VoiceContext voice, Span<float> output)
    {
        var p = voice.Params;
        var sr = voice.SampleRate;
        var random = voice.Random;
        var mood = p.Word("mood", "plain");
        var age = p.Num("age", 40);
        var gruff = Math.Clamp(p.Num("gruff", 0.2) + (mood == "grumbling" ? 0.25 : 0), 0, 1);
        var speed = p.Num("speed", 4.5) * mood switch { "frightened" => 1.25, "grumbling" => 0.85, _ => 1 };
        var old = Math.Clamp((age - 55) / 30, 0, 1);
        var breath = Math.Clamp(p.Num("breath", 0.3) + (mood == "frightened" ? 0.25 : 0) + (0.2 * old), 0, 1);

        // A child's throat is shorter, so every formant stands higher; size covers the rest (a woman's is about 1.15).
        var scale = p.Num("size", 1) * Math.Clamp(1 + (0.3 * (16 - age) / 10), 1, 1.35);
        var (shift, range) = mood switch
        {
            "frightened" => (4.0, 1.2),
            "grumbling" => (-2.5, 0.5),
            "pleased" => (1.5, 1.5),
            _ => (0.0, 1.0),
        };

        // Old voices and frightened ones shake; rough ones stray from period to period.
        var trembleDepth = (0.45 * old) + (mood == "frightened" ? 0.5 : 0);
        var trembleRate = mood == "frightened" ? 7.5 : 5.2;
        var jitter = 0.004 + (0.012 * gruff) + (0.01 * old);

        var gate = Math.Max(voice.Gate, 0.05);
        var syllables = Plan(random, gate, speed, mood, p.Word("vowel", "any"));
        var top = voice.PitchFrom * Math.Pow(2, (shift + (8 * range) + 2) / 12);
        var harmonics = new double[Wavetable.Harmonics(Math.Max(top, voice.PitchTo), sr, 90)];
        for (var n = 1; n <= harmonics.Length; n++)
        {
            // The glottis's buzz falls about 6 dB an octave; a rough voice is darker.
            harmonics[n - 1] = Math.Pow(n, -(1.05 + (0.35 * gruff)));
        }

        var source = new Wavetable(harmonics);
        var formants = new[] { new Filter(sr), new Filter(sr), new Filter(sr), new Filter(sr) };
        var burstFilter = new Filter(sr);
        burstFilter.Set(1800 * scale, 1.2);
        var airFilter = new Filter(sr);
        airFilter.Set(1600, 0.6);
        var muffle = new Filter(sr);
        muffle.Set(3800, 0.7);
        var noise = new NoiseSource(random, "white");
        var wander = new SmoothRandom(random, 9, sr);

        var phase = 0.0;
        var odd = false;
        var periodJitter = 0.0;
        var shimmer = 1.0;
        var semitones = shift + Contour(mood, 0) + syllables[0].Accent;
        var glide = 1 - Math.Exp(-1 / (0.045 * sr));
        var ease = 1 - Math.Exp(-1 / (0.004 * sr));
        var state = new double[4];
        var k = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sr;
            while (k < syllables.Count - 1 && t >= syllables[k].End)
            {
                k++;
            }

            var syllable = syllables[k];
            var previous = syllables[Math.Max(0, k - 1)];
            var s = Math.Clamp((t - syllable.Start) / syllable.Length, 0, 1.5);

            // The pitch leans towards each syllable's target and glides between them, as a voice does.
            var target = shift + Contour(mood, Math.Clamp(t / gate, 0, 1)) + (syllable.Accent * Bell(s));
            semitones += (target - semitones) * glide;
            var tremble = trembleDepth * Math.Sin(2 * Math.PI * trembleRate * t);
            var f0 = voice.Pitch(t, gate) * Math.Pow(2, (semitones + tremble + ((wander.Next() - 0.5) * 0.3)) / 12) * (1 + periodJitter);

            phase += f0 / sr;
            if (phase >= 1)
            {
                phase -= 1;
                odd = !odd;
                periodJitter = jitter * random.Bipolar();
                shimmer = 1 + (0.12 * (gruff + old) * random.Bipolar());
            }

            // A rough voice's periods come in pairs, every other one weaker: the growl under a grumble.
            var pulse = source.At(phase) * shimmer * (odd ? 1 - (0.55 * gruff) : 1);

            // The mouth moves from the last vowel to this one over the first third of the syllable.
            var move = Smooth(s / 0.35);
            var f1 = Lerp(previous.F1, syllable.F1, k == 0 ? 1 : move);
            var f2 = Lerp(previous.F2, syllable.F2, k == 0 ? 1 : move);
            var f3 = Lerp(previous.F3, syllable.F3, k == 0 ? 1 : move);
            var (voicing, aspiration, burst) = Articulate(syllable.Onset, s, k == syllables.Count - 1);

            // The articulators move smoothly, and a step in any of these would click: every one is eased in.
            // Lips closed: one low formant and little above it.
            state[0] += (voicing - state[0]) * ease;
            state[1] += (aspiration - state[1]) * ease;
            state[2] += (burst - state[2]) * ease * 3;
            state[3] += ((syllable.Onset == Syllable.Onsets.Nasal ? 1 - Smooth(s / 0.2) : 0) - state[3]) * ease;
            (voicing, aspiration, burst) = (state[0], state[1], state[2]);
            var nasal = state[3];
            f1 = Lerp(f1, 260, nasal);
            f2 = Lerp(f2, 1100, nasal);
            formants[0].Set(f1 * scale, f1 * scale / 90);
            formants[1].Set(f2 * scale, f2 * scale / 120);
            formants[2].Set(f3 * scale, f3 * scale / 170);
            formants[3].Set(3400 * scale, 10);

            var loud = syllable.Loudness * Envelope.Held(t, gate, 0.02, Release);
            var air = airFilter.Process(noise.Next(), Filter.Modes.High);
            var excitation = (pulse * voicing) + (air * ((breath * 0.25 * voicing) + (aspiration * (0.3 + breath))));
            var open = 1 - (0.85 * nasal);
            var voiced = formants[0].Process(excitation, Filter.Modes.Band)
                + (0.5 * open * formants[1].Process(excitation, Filter.Modes.Band))
                + (0.25 * open * formants[2].Process(excitation, Filter.Modes.Band))
                + (0.08 * open * formants[3].Process(excitation, Filter.Modes.Band));
            var click = burst * burstFilter.Process(noise.Next(), Filter.Modes.Band) * 0.2;
            var tail = t >= gate ? breath * 0.06 * air * Math.Exp(-(t - gate) / 0.05) : 0;
            output[i] = (float)(muffle.Process((voiced * loud) + click + tail, Filter.Modes.Low) * 0.5);
        }

        Fades.End(output, sr, 0.01);
    }

    /// <summary>
    /// The phrase's pitch line in semitones over its course (0 to 1): statements fall, questions fall and then
    /// climb, a grumble sinks and stays low, pleasure rises and falls back, fright climbs.
    /// </summary>
    public static double Contour(string mood, double u) => mood switch
    {
        "questioning" => (-1.5 * u) + (u > 0.65 ? 7 * Math.Pow((u - 0.65) / 0.35, 2) : 0),
        "grumbling" => (-1 * u) - (2 * u * u),
        "pleased" => (3 * Math.Sin(Math.PI * Math.Min(1, u * 1.15))) - (1.5 * u),
        "frightened" => 2.5 * u,
        _ => -2.5 * u,
    };

    /// <summary>The syllables of a phrase held for <paramref name="gate"/> seconds, filling it exactly.</summary>
    public static List<Syllable> Plan(Rng random, double gate, double speed, string mood, string vowel)
    {
        var count = Math.Max(1, (int)Math.Round(gate * speed));
        var (_, range) = mood switch { "frightened" => (0, 1.2), "grumbling" => (0, 0.5), "pleased" => (0, 1.5), _ => (0, 1.0) };
        var weights = new double[count];
        var stressed = new bool[count];
        var total = 0.0;
        for (var n = 0; n < count; n++)
        {
            stressed[n] = random.Next() < 0.3 || (n == 0 && count > 2 && mood != "grumbling");
            weights[n] = random.Between(0.7, 1.3) * (stressed[n] ? 1.3 : 1) * (n == count - 1 ? 1.35 : 1);
            total += weights[n];
        }

        var list = new List<Syllable>(count);
        var start = 0.0;
        for (var n = 0; n < count; n++)
        {
            var length = gate * weights[n] / total;
            var onset = n == 0 ? Pick(random, [(Syllable.Onsets.Breath, 0.35), (Syllable.Onsets.Nasal, 0.4), (Syllable.Onsets.Open, 0.25)])
                : Pick(random, [(Syllable.Onsets.Nasal, 0.45), (Syllable.Onsets.Stop, 0.3), (Syllable.Onsets.Open, 0.15), (Syllable.Onsets.Breath, 0.1)]);
            if (vowel == "hum")
            {
                onset = Syllable.Onsets.Nasal;
            }

            var (_, f1, f2, f3) = s_Vowels[VowelIndex(random, mood, vowel)];
            var accent = stressed[n] ? 1.5 * range : random.Bipolar() * 0.7 * range;
            var loudness = (stressed[n] ? 1 : random.Between(0.6, 0.85)) * (mood == "frightened" ? random.Between(0.7, 1) : 1);
            list.Add(new Syllable(start, length, onset, f1, f2, f3, accent, loudness));
            start += length;
        }

        return list;
    }

    // Murmured syllables are mostly reduced vowels; a mood leans the rest towards open, dark or bright ones.
    private static int VowelIndex(Rng random, string mood, string vowel)
    {
        if (vowel != "any")
        {
            for (var v = 0; v < s_Vowels.Length; v++)
            {
                if (s_Vowels[v].Name == vowel)
                {
                    return v;
                }
            }
        }

        string[] choice = mood switch
        {
            "pleased" => ["a", "ae", "e", "er", "a", "o"],
            "grumbling" => ["er", "o", "u", "er", "hum", "a"],
            "frightened" => ["i", "e", "ae", "a", "er", "e"],
            _ => ["er", "a", "e", "o", "er", "u", "ae", "i"],
        };
        var name = choice[(int)(random.Next() * choice.Length)];
        return Array.FindIndex(s_Vowels, entry => entry.Name == name);
    }

    private static Syllable.Onsets Pick(Rng random, (Syllable.Onsets Onset, double Chance)[] chances)
    {
        var roll = random.Next();
        foreach (var (onset, chance) in chances)
        {
            roll -= chance;
            if (roll < 0)
            {
                return onset;
            }
        }

        return chances[^1].Onset;
    }

    /// <summary>How much voice, breath and consonant burst a syllable makes at a point in it (0 to 1).</summary>
    private static (double Voicing, double Aspiration, double Burst) Articulate(Syllable.Onsets onset, double s, bool last)
    {
        // Every syllable swells into its vowel and dies away before the next; the last dies into the release.
        var body = Smooth(s / 0.15) * (last ? 1 : 1 - Smooth((s - 0.72) / 0.28));
        return onset switch
        {
            Syllable.Onsets.Nasal => (Math.Max(body, 0.45 * (1 - Smooth((s - 0.18) / 0.1)) * Smooth(s / 0.05)), 0, 0),
            Syllable.Onsets.Stop => (Smooth((s - 0.08) / 0.12) * body, 0, Bell((s - 0.06) / 0.05)),
            Syllable.Onsets.Breath => (Smooth(s / 0.3) * body, Math.Max(0, 1 - (s / 0.3)), 0),
            _ => (Math.Max(body, 0.3 * (1 - Smooth(s / 0.15))), 0, 0),
        };
    }

    private static double Bell(double s) => s is <= 0 or >= 1 ? 0 : Math.Sin(Math.PI * s);

    private static double Smooth(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));

    private static double Lerp(double a, double b, double w) => a + ((b - a) * w);
}
