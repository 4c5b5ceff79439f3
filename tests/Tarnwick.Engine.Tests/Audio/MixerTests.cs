/*
 * Tests mixing without a sound device: the limiter, group volumes, snapshots, and voices that end,
 * loop, stream or find no file. Mixer builds a small tree with Steps under Master, and Source
 * makes a source that may be routed into it. Level tests work on the state the audio system keeps
 * for a mixer, while playback tests advance either by frames or by calling Mix for a number of
 * samples.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Audio;

public sealed class MixerTests
{
    private static readonly string s_Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    /// <summary>
    /// Steps is the second group, so Gain(1) in the tests means Steps with Master's volume
    /// multiplied in.
    /// </summary>
    private static AudioMixer Mixer(string name, float volume) => new()
    {
        Name = name,
        Groups = [new MixerGroup { Name = "Master", Volume = volume }, new MixerGroup { Name = "Steps", Parent = "Master", Volume = -6 }],
        Parameters = [new MixerParameter { Name = "Volume", Group = "Master" }, new MixerParameter { Name = "MasterPitch", Group = "Master", Target = MixerParameter.Targets.Pitch }],
        Snapshots = [new MixerSnapshot { Name = "Police", Volumes = new() { ["Master"] = -20 } }],
    };

    private static (TestWorld Game, AudioSystem Audio) Game()
    {
        var game = new TestWorld();
        var audio = game.World.AddSystem(new AudioSystem(null, new Tarnwick.Engine.Content.FolderSource(s_Fixtures)));
        return (game, audio);
    }

    private static AudioSource Source(TestWorld game, string file, AudioMixer? mixer = null, string group = "")
    {
        var source = game.Object().AddComponent<AudioSource>();
        source.Clip = new SoundClip { Name = file, File = file };
        source.Mixer = mixer;
        source.Group = group;
        return source;
    }

    [Fact]
    public void Three_mixers_at_plus_fourteen_decibels_do_not_clip()
    {
        var (game, audio) = Game();
        using var _ = game;
        // 14 dB is a factor of about 5, so three such tones together would run far past 1 without
        // the limiter.
        foreach (var name in new[] { "Music", "Sound", "Environment" })
        {
            Source(game, "tone.ogg", Mixer(name, 14)).Play();
        }

        var mix = audio.Mix(4800).ToArray();
        Assert.All(mix, s => Assert.InRange(s, -1f, 1f));
        Assert.True(mix.Max(MathF.Abs) > 0.9f, "the limiter should keep the mix loud, not silence it");
        Assert.True(audio.LimiterGain < 1);
    }

    [Fact]
    public void Group_volumes_multiply_down_the_tree_and_parameters_set_them()
    {
        var (game, audio) = Game();
        using var _ = game;
        var mixer = Mixer("Sound", 0);
        var state = audio.Mixer(mixer);
        // Master at 0 dB and Steps at -6 dB give 1 × 0.501.
        Assert.Equal(0.501f, state.Gain(1), 3);

        Assert.True(state.SetFloat("Volume", -80));
        // The gain is exactly zero, where plain conversion of -80 dB would leave a trace of
        // 0.0001. The parameter itself still reads back as -80.
        Assert.Equal(0f, state.Gain(1));
        Assert.True(state.TryGetFloat("Volume", out var db));
        Assert.Equal(-80f, db);
        // No parameter has this name, and the call reports that by returning false.
        Assert.False(state.SetFloat("Loudness", 3));
    }

    [Fact]
    public void A_snapshot_moves_the_volumes_over_real_time()
    {
        var (game, audio) = Game();
        using var _ = game;
        var mixer = Mixer("Music", 0);
        var state = audio.Mixer(mixer);
        state.TransitionTo("Police", 1);
        // With game time stopped, only real time can carry the transition on.
        game.World.Time.TimeScale = 0;
        game.Frames(5, 0.1);
        Assert.True(state.TryGetFloat("Volume", out var half));
        // Half of the one second has passed, and the volume moves evenly in decibels: halfway from
        // 0 to -20 is -10.
        Assert.Equal(-10f, half, 1);
        // Six more frames make 1.1 s, a little past the end, so rounding in the summed frame times
        // cannot leave the transition unfinished.
        game.Frames(6, 0.1);
        state.TryGetFloat("Volume", out var full);
        Assert.Equal(-20f, full, 3);
    }

    [Fact]
    public void A_snapshot_leaves_the_groups_it_does_not_name_as_the_game_set_them()
    {
        var (game, audio) = Game();
        using var _ = game;
        var mixer = Mixer("Music", 0);
        mixer.Snapshots.Add(new MixerSnapshot { Name = "Quiet", Volumes = new() { ["Steps"] = -30 } });
        var state = audio.Mixer(mixer);
        state.TransitionTo("Quiet", 0.5f);
        game.Frames(2, 0.1);
        // Set 0.2 s into the 0.5 s transition, while it is still running. A snapshot that also
        // wrote to groups it does not name would overwrite this in the frames that follow.
        state.SetFloat("Volume", -12);
        game.Frames(8, 0.1);

        state.TryGetFloat("Volume", out var master);
        Assert.Equal(-12f, master, 3);
        // Multiplying the linear gains is the same as adding the decibels: -12 and -30 give -42
        // dB, about 0.0079.
        Assert.Equal(Decibels.ToLinear(-12) * Decibels.ToLinear(-30), state.Gain(1), 4);
    }

    [Theory]
    [InlineData("tone.ogg", false, 0.4, false)]
    [InlineData("tone.ogg", true, 0.6, true)]
    [InlineData("long.ogg", false, 1.0, true)]
    public void Without_a_device_voices_still_play_for_their_length(string file, bool loop, double seconds, bool playing)
    {
        var (game, _) = Game();
        using var _g = game;
        var source = Source(game, file);
        source.Loop = loop;
        source.Play();
        // The tone lasts about 0.25 s, so it is over by 0.4 s unless it loops, while the 14 s clip
        // is still playing after one second.
        game.Frames((int)(seconds / 0.05), 0.05);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_long_clip_streams_and_a_pitch_of_two_plays_it_twice_as_fast()
    {
        var (game, audio) = Game();
        using var _ = game;
        var source = Source(game, "long.ogg");
        source.Pitch = 2;
        source.Play();
        // 48000 samples are one second of output, and at a pitch of two they use up two seconds of
        // the clip.
        audio.Mix(48000);
        Assert.Equal(2f, source.Time, 2);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_missing_sound_file_is_an_error_and_plays_nothing()
    {
        var (game, audio) = Game();
        using var _ = game;
        // The error is announced before Play, which is where the missing file comes to light.
        game.Log.Expect("the sound file \"gone.ogg\"");
        var source = Source(game, "gone.ogg");
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.PlayingCount);
    }
}
