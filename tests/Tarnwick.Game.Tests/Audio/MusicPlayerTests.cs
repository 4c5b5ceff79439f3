/*
 * Checks the playlist, the police track and the pitch effects of MusicPlayer against real clips
 * and a mixer. Setup wires one player to two sources and hands back the running game, which the
 * calling test must dispose. The tests then step frames of 0.05 seconds and read either the
 * playlist's source or the mixer's state. Gains and pitches are read by group index: 0 is Master,
 * 1 is Tracks and 2 is Police.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Game.Core.Audio;
using Xunit;

namespace Tarnwick.Game.Tests.Audio;

public sealed class MusicPlayerTests
{
    private static readonly string[] s_Tracks = ["ui/click", "ui/open", "ui/stamp"];

    private static (Sounds Sounds, MusicPlayer Player, AudioSource Source, AudioSource Police) Setup(bool randomTrack = false)
    {
        var sounds = new Sounds();
        var mixer = Sounds.MusicMixer();
        var police = sounds.Source("police", Sounds.Clip("music/police"), mixer, "Police");
        var obj = sounds.Game.Object("music");
        var source = new AudioSource { Mixer = mixer, Group = "Tracks" };
        obj.AddComponent(source);
        // Music and sounds share one mixer here, so the effect of PauseSounds can be read from the
        // same Master pitch as the bending. SmoothTime sets the one-second fades that the frame
        // counts below rely on.
        var player = new MusicPlayer
        {
            RandomTrack = randomTrack,
            SmoothTime = 1,
            MusicMaster = mixer,
            SoundMaster = mixer,
            TrackList = s_Tracks.Select(Sounds.Clip).ToList(),
            PoliceTrack = police,
        };
        obj.AddComponent(player);
        return (sounds, player, source, police);
    }

    /// <summary>The names of the tracks the playlist started over some seconds, in order.</summary>
    private static List<string> Played(Sounds sounds, AudioSource source, double seconds)
    {
        var played = new List<string>();
        SoundClip? last = null;
        var wasPlaying = false;
        for (var t = 0.0; t < seconds; t += 0.05)
        {
            sounds.Game.Frames(1, 0.05);
            // A start is a frame in which the source plays and either was silent the frame before
            // or has changed its clip, so a track that plays on is listed once.
            if (source.IsPlaying && (!wasPlaying || source.Clip != last))
            {
                played.Add(source.Clip!.Name);
            }

            (last, wasPlaying) = (source.Clip, source.IsPlaying);
        }

        return played;
    }

    [Fact]
    public void The_playlist_plays_its_tracks_in_turn_from_the_first_and_wraps_after_the_last()
    {
        var (sounds, _, source, _) = Setup();
        // The game arrives inside a tuple, so this second variable is what gets it disposed at the
        // end of the test.
        using var _s = sounds;
        Assert.Equal(["ui/click", "ui/open", "ui/stamp", "ui/click", "ui/open"], Played(sounds, source, 2.2).Take(5));
    }

    [Fact]
    public void A_random_start_is_a_track_of_the_list_and_the_turn_goes_on_from_it()
    {
        var (sounds, player, source, _) = Setup(randomTrack: true);
        using var _s = sounds;
        var played = Played(sounds, source, 1.6);
        var first = Array.IndexOf(s_Tracks, played[0]);
        Assert.InRange(first, 0, 2);
        // The remainder wraps the turn: after a start at index 2 comes index 0.
        Assert.Equal(s_Tracks[(first + 1) % 3], played[1]);
        // The range admits 3, one past the last index, but not 0.
        Assert.InRange(player.NextTrack, 1, 3);
    }

    [Fact]
    public void A_paused_playlist_keeps_its_track_and_its_place()
    {
        var (sounds, player, source, _) = Setup();
        using var _s = sounds;
        sounds.Game.Frames(3, 0.05);
        player.Pause();
        var time = source.Time;
        // Two seconds would take a running playlist through several of these short tracks, so an
        // unchanged clip and time show a real pause.
        sounds.Game.Frames(40, 0.05);
        Assert.Equal(("ui/click", time), (source.Clip!.Name, source.Time));

        player.Resume();
        sounds.Game.Frames(2, 0.05);
        Assert.True(source.Time > time);
    }

    [Fact]
    public void The_police_track_starts_over_and_its_snapshot_comes_up_in_real_time_until_the_playlist_mix_returns()
    {
        var (sounds, player, _, police) = Setup();
        using var _s = sounds;
        var state = sounds.Audio.Mixer(player.MusicMaster!);
        sounds.Game.Frames(2, 0.05);
        // The quiet group is at -80 decibels, which must read as a gain of exactly 0.
        Assert.Equal((1f, 0f), (state.Gain(1), state.Gain(2)));

        // With the game clock stopped, the fade can move only on real time.
        sounds.Game.World.Time.TimeScale = 0;
        player.PlayPoliceTrack();
        sounds.Game.Frames(10, 0.05);
        Assert.True(police.IsPlaying);
        // Half a second is half the fade. Halfway from -80 to 0 decibels is -40, a gain of 0.01,
        // while a fade linear in gain would stand at 0.5 and fail.
        Assert.InRange(state.Gain(2), 0.005f, 0.2f);
        sounds.Game.Frames(12, 0.05);
        Assert.Equal((0f, 1f), (state.Gain(1), state.Gain(2)));

        player.PlayNormalTrack();
        sounds.Game.Frames(22, 0.05);
        Assert.Equal((1f, 0f), (state.Gain(1), state.Gain(2)));
    }

    [Fact]
    public void Bending_the_music_moves_its_pitch_over_real_seconds_and_pausing_the_sounds_all_but_stops_them()
    {
        var (sounds, player, _, _) = Setup();
        using var _s = sounds;
        var state = sounds.Audio.Mixer(player.MusicMaster!);
        player.MusicShift(1);
        sounds.Game.Frames(10, 0.05);
        // The pitch goes from 1 to 0.6 in one second, so it is near 0.8 after half of it.
        Assert.InRange(state.Pitch(0), 0.75f, 0.85f);
        sounds.Game.Frames(12, 0.05);
        Assert.Equal(0.6f, state.Pitch(0), 3);

        player.MusicUnshift(0.5f);
        sounds.Game.Frames(12, 0.05);
        Assert.Equal(1f, state.Pitch(0), 3);

        player.PauseSounds();
        // No frame runs between the call and this check, so the pause must act at once, without a
        // fade.
        Assert.True(state.Pitch(0) <= 0.01f);
        player.UnpauseSounds();
        Assert.Equal(1f, state.Pitch(0));
    }
}
