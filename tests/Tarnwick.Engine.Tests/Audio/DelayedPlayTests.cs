/*
 * Checks when a delayed play starts, what cancels it and how long a clip is, against an audio
 * system built with no device. Game sets up the world, the system and one source with its clip,
 * and runs a frame before handing them over. Tests then move time on in frames of 0.05 s, or mix
 * samples directly, and read the source's state.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Audio;

public sealed class DelayedPlayTests
{
    private static readonly string s_Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    private static (TestWorld Game, AudioSystem Audio, AudioSource Source) Game(string file = "long.ogg")
    {
        var game = new TestWorld();
        var audio = game.World.AddSystem(new AudioSystem(null, new FolderSource(s_Fixtures)));
        var source = game.Object().AddComponent<AudioSource>();
        source.Clip = new SoundClip { Name = file, File = file };
        game.Frames(1);
        return (game, audio, source);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_delayed_play_waits_real_seconds_whatever_the_time_scale(float timeScale)
    {
        var (game, _, source) = Game();
        // The world arrives inside a tuple, so it is bound to a using here to be disposed when the
        // test ends.
        using var _g = game;
        game.World.Time.TimeScale = timeScale;
        source.PlayDelayed(0.5f);

        // Six frames make 0.3 s, short of the 0.5 s delay; the next six reach 0.6 s and pass it,
        // even at a time scale of zero.
        game.Frames(6, 0.05);
        Assert.True(source.IsDelayed);
        Assert.False(source.IsPlaying);

        game.Frames(6, 0.05);
        Assert.False(source.IsDelayed);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Stopping_or_playing_before_the_delay_is_over_cancels_the_delayed_play()
    {
        var (game, _, source) = Game();
        using var _g = game;
        source.PlayDelayed(0.3f);
        source.Stop();
        game.Frames(10, 0.05);
        Assert.False(source.IsPlaying);

        source.PlayDelayed(0.3f);
        source.Play();
        game.Frames(4, 0.05);
        var time = source.Time;
        game.Frames(4, 0.05);
        Assert.True(source.Time > time, "the delayed play did not start the clip over once its time came");
        // Eight frames after Play make 0.4 s. Had the delayed play still fired at 0.3 s, the clip
        // would have started over and stand near 0.1 s.
        Assert.InRange(source.Time, 0.35f, 0.45f);
    }

    [Fact]
    public void A_delay_of_nothing_plays_at_once_from_the_start_time()
    {
        var (game, audio, source) = Game();
        using var _g = game;
        source.StartTime = 0.5f;
        source.PlayDelayed(0);
        Assert.True(source.IsPlaying);
        // 4800 samples are a tenth of a second at 48000 a second, which takes the clip from its
        // start time of 0.5 to 0.6.
        audio.Mix(4800);
        Assert.Equal(0.6f, source.Time, 2);
    }

    [Theory]
    [InlineData("tone.ogg", 0.24, 0.26)]
    [InlineData("long.ogg", 13.99, 14.01)]
    [InlineData("gone.ogg", 0, 0)]
    public void A_clip_has_its_length_and_a_missing_one_none(string file, double min, double max)
    {
        var (game, audio, source) = Game(file);
        using var _g = game;
        game.Log.Expect("the sound file \"gone.ogg\"");
        Assert.InRange(audio.Length(source.Clip!), min, max);
    }
}
