/*
 * Checks the murmur voice from its score parameters down to its samples. Bounds and words go
 * through ScoreParser, the cutting of a phrase through Murmur.Plan, and the sound itself through
 * Render, which builds a VoiceContext by hand and so needs no score. The pitch tests pass those
 * samples to MedianPitch and compare medians in semitones; the age test passes them to HighShare
 * and compares energy. Seeds are fixed, so two renders in one test differ only by what the test
 * varies.
 */
using Tarnwick.Tools.Sound.Scores;
using Tarnwick.Tools.Sound.Synthesis;
using Xunit;

namespace Tarnwick.Tools.Tests.Sound;

public sealed class MurmurTests
{
    private const int Rate = 48000;

    /// <summary>
    /// The text before the parameter, "instrument v murmur ", is 20 characters long, so a
    /// parameter's name stands at column 21 and its value after the name and a space: "age 140" is
    /// reported at 21 + 4 = 25. An unknown name is reported at the name itself, 21.
    /// </summary>
    [Theory]
    [InlineData("age 140", 25, "age is from 1 to 100, not '140'")]
    [InlineData("age 30->120", 25, "age is from 1 to 100, not '30->120'")]
    [InlineData("gruff -0.2", 27, "gruff is from 0 to 1, not '-0.2'")]
    [InlineData("speed 2..20", 27, "speed is from 0.5 to 12, not '2..20'")]
    [InlineData("size 3", 26, "size is from 0.5 to 2, not '3'")]
    [InlineData("breath loud", 28, "breath needs a number")]
    [InlineData("mood cross", 26, "mood is one of plain, questioning, grumbling, pleased, frightened, not 'cross'")]
    [InlineData("vowel y", 27, "vowel is one of any, a, e, i, o, u, hum, not 'y'")]
    [InlineData("words 3", 21, "murmur has no parameter 'words'")]
    public void A_parameter_out_of_its_bounds_or_words_is_reported_where_it_is(string parameter, int column, string message)
    {
        var (_, errors) = ScoreParser.Parse($"instrument v murmur {parameter}");

        var error = Assert.Single(errors);
        Assert.Equal((1, column), (error.Line, error.Column));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Values_at_the_bounds_and_every_mood_are_accepted()
    {
        // The moods are taken from Murmur.Moods, one event line each, so a mood added there is
        // tried here too.
        var moods = string.Join('\n', Murmur.Moods.Select(m => $"at 0 v mood {m}"));
        var (_, errors) = ScoreParser.Parse($"instrument v murmur age 1..100 size 0.5->2 gruff 0 speed 12 breath 1 vowel hum\n{moods}");

        Assert.Empty(errors);
    }

    /// <summary>
    /// The count follows gate times speed: 1.2 s at 5 a second gives 6, and 0.8 × 12 = 9.6 gives
    /// 10. A phrase too short for one, 0.1 × 4 = 0.4, still gets 1.
    /// </summary>
    [Theory]
    [InlineData(1.2, 5, 6)]
    [InlineData(0.1, 4, 1)]
    [InlineData(2.0, 3, 6)]
    [InlineData(0.8, 12, 10)]
    public void A_phrase_is_cut_into_as_many_syllables_as_its_speed_asks_and_they_fill_it(double gate, double speed, int count)
    {
        var syllables = Murmur.Plan(new Rng(5), gate, speed, "plain", "any");

        Assert.Equal(count, syllables.Count);
        Assert.Equal(0, syllables[0].Start);
        for (var i = 1; i < syllables.Count; i++)
        {
            // Each syllable starts where the one before it ends, so with the first at 0 and the
            // last ending at the gate there is neither gap nor overlap.
            Assert.Equal(syllables[i - 1].End, syllables[i].Start, 9);
            Assert.True(syllables[i].Length > 0);
        }

        Assert.Equal(gate, syllables[^1].End, 9);
    }

    [Fact]
    public void The_same_seed_gives_the_same_murmur_and_another_seed_another()
    {
        var first = Render(1, ("mood", "pleased"));
        var again = Render(1, ("mood", "pleased"));
        var other = Render(2, ("mood", "pleased"));

        Assert.True(first.AsSpan().SequenceEqual(again));
        Assert.False(first.AsSpan().SequenceEqual(other));
    }

    [Theory]
    // With the same seed a question shares a statement's syllables, so only the line differs: level at the
    // start, then climbing well above it at the end.
    [InlineData("questioning", 0.05, 0.25, -1, 1)]
    [InlineData("questioning", 0.88, 0.98, 3, 8)]
    // Fright is pitched up and climbs; a grumble sits low.
    [InlineData("frightened", 0.05, 0.98, 3, 9)]
    [InlineData("grumbling", 0.05, 0.98, -6, -1)]
    public void The_mood_bends_the_pitch_against_a_plain_statement(string mood, double from, double to, double least, double most)
    {
        var plain = MedianPitch(Render(3, ("mood", "plain")), from, to);
        var moody = MedianPitch(Render(3, ("mood", mood)), from, to);

        // Twelve times the base-2 logarithm of a ratio is its size in semitones: a ratio of 2
        // gives 12, and 1.19 about 3.
        Assert.InRange(12 * Math.Log2(moody / plain), least, most);
    }

    [Fact]
    public void The_voice_is_pitched_where_the_score_puts_it()
    {
        var low = MedianPitch(Render(4, [("mood", "plain")], 100), 0.05, 0.98);
        var high = MedianPitch(Render(4, [("mood", "plain")], 200), 0.05, 0.98);

        // Doubling the asked pitch should raise the voice an octave, 12 semitones, give or take
        // one. The next check pins the absolute pitch, which a ratio alone would leave open.
        Assert.InRange(12 * Math.Log2(high / low), 11, 13);
        Assert.InRange(low, 80, 115);
    }

    [Fact]
    public void A_childs_smaller_throat_puts_more_of_the_voice_up_high()
    {
        var grown = HighShare(Render(6, ("age", 40.0)));
        var child = HighShare(Render(6, ("age", 6.0)));

        Assert.True(child > grown * 1.3, $"above 1.5 kHz: a child {child:0.000}, a grown voice {grown:0.000}");
    }

    private static float[] Render(ulong seed, params (string Name, object Value)[] given) => Render(seed, given, 110);

    private static float[] Render(ulong seed, (string Name, object Value)[] given, double pitch)
    {
        var values = new Dictionary<string, Resolved>(StringComparer.Ordinal) { ["gruff"] = new(0, 0, null, null) };
        foreach (var (name, value) in given)
        {
            // A boxed value can only be unboxed as its exact type, so numbers must be given as
            // doubles: 40.0 works, 40 would throw. A name given here replaces the gruff of 0 set
            // above.
            values[name] = value is string word ? new Resolved(0, 0, word, null) : new Resolved((double)value, (double)value, null, null);
        }

        var voice = new VoiceContext
        {
            SampleRate = Rate,
            PitchFrom = pitch,
            PitchTo = pitch,
            Gate = 1.5,
            StartTime = 0,
            Random = new Rng(seed),
            Params = new SoundParams(values),
        };
        var kind = new Murmur();
        // Length is in seconds and may differ from the gate, so the buffer is sized from what the
        // voice itself reports.
        var output = new float[(int)(kind.Length(voice) * Rate)];
        kind.Render(voice, output);
        return output;
    }

    // The period found by autocorrelation in short windows across part of the held time, where the voice sounds.
    private static double MedianPitch(float[] samples, double from, double to)
    {
        const int window = 1600;
        var found = new List<double>();
        // From and to are fractions of the 1.5 s gate set in Render, and the two must change
        // together. Windows start every 5 ms; the spare Rate / 50 = 960 samples cover the longest
        // lag, 872, so no read passes the measured part.
        for (var start = (int)(from * 1.5 * Rate); start + window + (Rate / 50) < (int)(to * 1.5 * Rate); start += Rate / 200)
        {
            var energy = 0.0;
            for (var i = 0; i < window; i++)
            {
                energy += samples[start + i] * (double)samples[start + i];
            }

            var best = 0.0;
            var lag = 0;
            var scores = new double[(Rate / 55) + 1];
            // Lags run from 96 to 872 samples, which limits the pitches found to between 500 and
            // about 55 Hz.
            for (var l = Rate / 500; l < scores.Length; l++)
            {
                var sum = 0.0;
                for (var i = 0; i < window; i++)
                {
                    sum += samples[start + i] * (double)samples[start + i + l];
                }

                // Dividing by the window's energy makes scores comparable between loud and soft
                // windows. A silent one scores 0 throughout, finds no lag and is left out.
                scores[l] = energy > 1e-9 ? sum / energy : 0;
                best = Math.Max(best, scores[l]);
            }

            // The first strong peak is the period; the later ones are its multiples.
            for (var l = (Rate / 500) + 1; l < scores.Length - 1; l++)
            {
                // A voice at 200 Hz repeats every 240 samples and peaks again at 480 and 720;
                // taking the highest score could pick one of those and read an octave or more too
                // low.
                if (scores[l] > 0.85 * best && scores[l] >= scores[l - 1] && scores[l] >= scores[l + 1])
                {
                    lag = l;
                    break;
                }
            }

            // Windows that hardly repeat, such as breathy or changing ones, would give a random
            // pitch and are dropped.
            if (best > 0.6 && lag > 0)
            {
                found.Add(Rate / (double)lag);
            }
        }

        Assert.True(found.Count > 3, "the voice sounds in the windows measured");
        found.Sort();
        // The median keeps a few misread windows from moving the result, as a mean would not.
        return found[found.Count / 2];
    }

    /// <summary>
    /// The share of the energy left after a high-pass at 1500 Hz; being a ratio, it doesn't depend
    /// on how loud the voice is.
    /// </summary>
    private static double HighShare(float[] samples)
    {
        var filter = new Filter(Rate);
        filter.Set(1500, 0.7);
        double high = 0, all = 0;
        foreach (var s in samples)
        {
            var h = filter.Process(s, Filter.Modes.High);
            high += h * h;
            all += s * (double)s;
        }

        return high / all;
    }
}
