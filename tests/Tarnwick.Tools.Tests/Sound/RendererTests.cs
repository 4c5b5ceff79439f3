/*
 * Renders whole scores written as text and checks the finished integer samples: that they repeat
 * for a seed, that a loop joins smoothly, and that nothing passes the ceiling. Parse turns the
 * text into a Score and fails the test on any parse error, so a mistyped score can't pass as a
 * quiet one. Samples of all channels are interleaved, so channel c of frame f is at f * channels +
 * c.
 */
using Tarnwick.Tools.Sound.Rendering;
using Tarnwick.Tools.Sound.Scores;
using Xunit;

namespace Tarnwick.Tools.Tests.Sound;

public sealed class RendererTests
{
    // Drawn ranges for time, pitch, length and level, and one of every kind, so that any unseeded randomness shows.
    private const string Varied = """
        seed 7
        stereo
        detune 10
        variations 2
        reverb room 0.4 wet 0.2
        instrument grain noise freq 800..5000->300..900 decay 0.01..0.05 gain -12..0 pan -1..1
        instrument drop tone pitch 600..900->1500..2000 decay 0.05..0.1 loose 0.01
        instrument reed harmonium attack 0.05
        instrument lute pluck decay 0.4
        instrument box musicbox decay 0.4
        instrument low drone pitch 55 attack 0.1 release 0.1
        instrument rain bed fade 0.1
        instrument door creak rate 30->60 rough 0.5
        instrument talk murmur pitch 100..220 age 6..80 gruff 0..1 mood questioning
        lute: a3:8 c4 e4
        reed: [a3 e4]:4
        box: e5:8 a5
        every 0.01..0.05 from 0 to 0.5 grain
        every 0.1..0.2 from 0 to 0.5 drop
        at 0 low dur 0.3
        at 0 rain dur 0.4
        at 0.1 door dur 0.2
        at 0 talk dur 0.4
        """;

    private static Score Parse(string text)
    {
        var (score, errors) = ScoreParser.Parse(text);
        Assert.Empty(errors);
        return score;
    }

    [Fact]
    public void The_same_score_and_seed_give_the_same_samples_and_another_variation_differs()
    {
        // The text is parsed anew for each render, so nothing kept in a Score can make the results
        // agree.
        var first = Renderer.Render(Parse(Varied), 1);
        var again = Renderer.Render(Parse(Varied), 1);
        var second = Renderer.Render(Parse(Varied), 2);

        Assert.True(first.Samples.AsSpan().SequenceEqual(again.Samples));
        // The second is cut to at most the first's length, so being longer doesn't by itself count
        // as differing.
        Assert.False(first.Samples.AsSpan().SequenceEqual(second.Samples.AsSpan()[..Math.Min(first.Samples.Length, second.Samples.Length)]));
    }

    [Theory]
    // A tone struck near the end rings on across the join; the room rings on too.
    [InlineData("instrument s tone pitch 220 decay 1.5\nat 1.7 s", 1)]
    [InlineData("stereo\nreverb room 0.7 wet 0.5\ninstrument s tone pitch 330 decay 0.4 reverb 1\nat 1.8 s", 2)]
    // A hum as long as the loop fades out over its own fade-in, in phase.
    [InlineData("stereo\ninstrument d drone pitch 100 voices 1 wobble 0 fade 0.5\nat 0 d dur 2", 2)]
    public void A_loop_continues_across_its_join_from_its_last_sample_to_its_first(string body, int channels)
    {
        var sound = Renderer.Render(Parse($"length 2s\nloop\nlevel -6 peak\n{body}"));
        var s = sound.Samples;
        var frames = sound.Frames;
        // The loop stays exactly 2 s long even when a sound rings past its end.
        Assert.Equal(2 * Score.SampleRate, frames);

        for (var c = 0; c < channels; c++)
        {
            // The step across the join is no bigger than the steps just before it.
            var largest = 0;
            var loudest = 0;
            // The last 200 frames give 199 steps between neighbours, a measure of how fast the
            // wave moves just before the join.
            for (var f = frames - 200; f < frames - 1; f++)
            {
                largest = Math.Max(largest, Math.Abs(s[((f + 1) * channels) + c] - s[(f * channels) + c]));
                loudest = Math.Max(loudest, Math.Abs((int)s[(f * channels) + c]));
            }

            var join = Math.Abs(s[c] - s[((frames - 1) * channels) + c]);
            // Without this a loop that had faded to silence would pass, its join being a step of
            // 0.
            Assert.True(loudest > 1000, "the sound is still ringing at the end");
            // With a largest step of 50 the join may be up to 102; the added 2 leaves room when
            // the steps are tiny.
            Assert.True(join <= (2 * largest) + 2, $"channel {c}: a step of {join} at the join, at most {largest} before it");
        }
    }

    /// <summary>
    /// Loudness is forced up by gain on stacked notes, by drive, and by rms levels, which set the
    /// average and leave the peaks to be held down.
    /// </summary>
    [Theory]
    [InlineData("level 0 peak\ninstrument c harmonium gain 20\nat 0 c pitch a3 dur 0.5\nat 0 c pitch c4 dur 0.5\nat 0 c pitch e4 dur 0.5")]
    [InlineData("stereo\nlevel -3 rms\ninstrument k tone pitch 60 decay 0.2 drive 1\nevery 0.25 from 0 to 1 k\ninstrument h bed color white filter none\nat 0 h dur 1 gain -30")]
    [InlineData("length 1s\nloop\nlevel -2 rms\ninstrument n noise filter none decay 0.05 gain 12\nevery 0.05 from 0 to 1 n")]
    public void No_sample_passes_full_scale_however_loud_the_score_asks(string text)
    {
        var sound = Renderer.Render(Parse(text));

        var peak = sound.Samples.Max(s => Math.Abs((int)s));
        // The lower bound shows that the sound is held near the ceiling and not merely turned
        // down; the upper one is rounded up to a whole sample value.
        Assert.InRange(peak, 24000, (int)Math.Ceiling(Master.Ceiling * 32767));
    }
}
