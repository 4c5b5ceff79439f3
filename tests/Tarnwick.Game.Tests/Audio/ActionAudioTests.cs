/*
 * Checks which sound a performer gets, when and where in the clip it starts, and how it stops or
 * follows the game clock. Most tests put an AudioSource on an object of a silent game, call
 * ActionAudioPlayer or an animator hook, and read the source's state. Delays and time scaling need
 * frames to run before they show, while a start without delay and a stop are read at once. Some
 * cases put the source on a child, because the player is handed the object above it.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Audio;
using Xunit;
using Tags = Tarnwick.Game.Core.Audio.ActionAudio.AudioTags;

namespace Tarnwick.Game.Tests.Audio;

public sealed class ActionAudioTests
{
    private static readonly ActionAudio s_Anyone = new() { Key = "anyone" };
    /// <summary>
    /// An empty tag list fits none of the performers tried here, unlike tags left unset, which let
    /// everyone through.
    /// </summary>
    private static readonly ActionAudio s_Nobody = new() { Key = "nobody", Tags = [] };
    private static readonly ActionAudio s_Women = new() { Key = "women", Tags = [Tags.Woman, Tags.OldWoman] };
    private static readonly ActionAudio s_Cat = new() { Key = "cat", Tags = [Tags.Cat] };

    /// <summary>
    /// List order decides: the untagged entry wins for a cat although a cat entry follows it. With
    /// no fitting entry, or no data, the key is empty. A sound given directly, outside a list, is
    /// used whatever its tags, so the cat's sound also serves a man.
    /// </summary>
    public static TheoryData<ActionAudioBase?, Tags, string> Choices => new()
    {
        { new GenderActionAudio { List = [s_Anyone, s_Cat] }, Tags.Cat, "anyone" },
        { new GenderActionAudio { List = [s_Nobody, s_Women, s_Cat] }, Tags.OldWoman, "women" },
        { new GenderActionAudio { List = [s_Nobody, s_Women, s_Cat] }, Tags.Cat, "cat" },
        { new GenderActionAudio { List = [s_Nobody, s_Women] }, Tags.Man, "" },
        { s_Cat, Tags.Man, "cat" },
        { null, Tags.Any, "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_sound_of_a_performer_is_the_first_untagged_entry_or_the_first_tagged_for_them(ActionAudioBase? data, Tags tag, string key)
    {
        var settings = new ActionAudioSettings { Name = "knock", Data = data };
        Assert.Equal(key, settings.GetKey(tag));
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 0.5f)]
    [InlineData(0.5f, 5f, 1.1753f)]
    [InlineData(-1f, 0.2f, 0f)]
    public void A_sound_starts_the_part_of_the_action_already_done_into_the_clip_held_inside_it(float shift, float time, float start)
    {
        using var sounds = new Sounds();
        var source = sounds.Source("door");
        var audio = new ActionAudio { Clip = Sounds.Clip("actions/knock"), Shift = shift, Volume = 0.5f, Pitch = 0.9f, Loop = true };
        // The start is the shift plus the time already passed: 0.2 + 0.3 = 0.5. A sum of 5.5 runs
        // past the clip and is held at 1.1753, and a sum of -0.8 is held at 0.
        ActionAudioPlayer.PlayActionAudio(source, audio, 0, time);
        Assert.Equal(start, source.StartTime, 3);
        Assert.Equal((0.5f, 0.9f, true, true), (source.Volume, source.Pitch, source.Loop, source.IsPlaying));
    }

    [Fact]
    public void A_sound_waits_its_own_delay_and_the_callers_and_no_sound_stops_the_source()
    {
        using var sounds = new Sounds();
        var door = sounds.Game.Object("door");
        var source = new AudioSource();
        door.AddComponent(source);
        var settings = new ActionAudioSettings { Name = "knock", Data = new ActionAudio { Clip = Sounds.Clip("actions/knock"), Delay = 0.2f } };
        // The two delays add up to 0.4 seconds. After 6 frames, at 0.3, the source must still be
        // silent, which rules out either delay of 0.2 acting alone; after 9 frames, at 0.45, it
        // must play.
        ActionAudioPlayer.PlayActionAudio(door, settings, 0.2f, 0);
        sounds.Game.Frames(6, 0.05);
        Assert.False(source.IsPlaying);
        sounds.Game.Frames(3, 0.05);
        Assert.True(source.IsPlaying);

        // An empty list yields no sound for a man, and playing no sound stops what the source was
        // playing.
        ActionAudioPlayer.PlayActionAudio(door, new ActionAudioSettings { Name = "mute", Data = new GenderActionAudio() }, Tags.Man, 0, 0);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_object_without_a_source_is_an_error_and_plays_nothing()
    {
        using var sounds = new Sounds();
        var box = sounds.Game.Object("box");
        // The error is announced before the call that logs it, so that the log does not count it
        // as unexpected.
        sounds.Game.Log.Expect("Object box has no Audio Soure");
        ActionAudioPlayer.PlayActionAudio(box, new ActionAudio { Clip = Sounds.Clip("actions/key") }, 0, 0);
        Assert.Equal(0, sounds.Audio.PlayingCount);
    }

    /// <summary>
    /// The ways a sounding person can go away. The first takes the child with the source along with
    /// its parent, the second leaves the parent active and turns off just the child, and the third
    /// removes both.
    /// </summary>
    public enum Gone
    {
        SwitchedOff,
        FigureSwitchedOff,
        Destroyed,
    }

    // A person switched off or removed in the middle of an action still ends it, and the end stops its sound.
    [Theory]
    [InlineData(Gone.SwitchedOff, false)]
    [InlineData(Gone.FigureSwitchedOff, false)]
    [InlineData(Gone.Destroyed, false)]
    [InlineData(Gone.SwitchedOff, true)]
    [InlineData(Gone.FigureSwitchedOff, true)]
    [InlineData(Gone.Destroyed, true)]
    public void Stopping_the_sound_of_an_object_switched_off_or_gone_is_no_error_and_leaves_it_silent(Gone how, bool byNoSound)
    {
        using var sounds = new Sounds();
        var tenant = sounds.Game.Object("tenant");
        var figure = sounds.Game.Object("figure");
        figure.SetParent(tenant);
        // The source sits on the child while the calls below name the parent, so the player has to
        // search downwards, even through inactive objects. The loop keeps the clip from running
        // out, which would also look like silence.
        var source = new AudioSource { Clip = Sounds.Clip("actions/search"), Loop = true };
        figure.AddComponent(source);
        source.Play();
        sounds.Game.Frames(1);

        switch (how)
        {
            case Gone.SwitchedOff:
                tenant.SetActive(false);
                break;
            case Gone.FigureSwitchedOff:
                figure.SetActive(false);
                break;
            case Gone.Destroyed:
                tenant.DestroyImmediate();
                break;
        }

        if (byNoSound)
        {
            // Playing nothing must stop the source just as an explicit stop does. The cast picks
            // the overload that takes a sound, since a bare null would fit the one for settings
            // too.
            ActionAudioPlayer.PlayActionAudio(tenant, (ActionAudio?)null, 0, 0);
        }
        else
        {
            ActionAudioPlayer.StopActionAudio(tenant);
        }

        Assert.False(source.IsPlaying);
        Assert.Empty(sounds.Game.Log.UnexpectedErrors());
    }

    [Fact]
    public void Stopping_the_sound_of_an_active_object_without_a_source_is_an_error()
    {
        using var sounds = new Sounds();
        var box = sounds.Game.Object("box");
        sounds.Game.Log.Expect("Object box has no Audio Soure");
        // The object is active here, so a missing source is reported, while the cases of objects
        // switched off or destroyed stay quiet.
        ActionAudioPlayer.StopActionAudio(box);
        Assert.Contains("Object box has no Audio Soure", sounds.Game.Log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(10f, 0.8f, false)]
    [InlineData(0.5f, 0.4f, false)]
    [InlineData(0f, 0f, true)]
    public void Sounds_follow_the_clock_slower_and_paused_but_never_faster(float timeScale, float pitch, bool paused)
    {
        using var sounds = new Sounds();
        var tenant = sounds.Game.Object("tenant");
        var source = new AudioSource { Clip = Sounds.Clip("actions/search"), Pitch = 0.8f };
        tenant.AddComponent(source);
        tenant.AddComponent<AudioTimeScaler>();
        source.Play();
        sounds.Game.Frames(1);
        sounds.Game.World.Time.TimeScale = timeScale;
        sounds.Game.Frames(1);
        // The pitch is the source's own times the time scale, with the scale capped at 1: 0.8 ×
        // 0.5 = 0.4, but 0.8 × 10 stays 0.8. At a scale of 0 the source is paused as well.
        Assert.Equal((pitch, paused), (source.Pitch, source.IsPaused));

        sounds.Game.World.Time.TimeScale = 1;
        sounds.Game.Frames(1);
        // The own pitch of 0.8 has to be remembered from before the change, as it cannot be worked
        // back from a pitch of 0.
        Assert.Equal((0.8f, false), (source.Pitch, source.IsPaused));
    }

    [Fact]
    public void An_object_whose_animator_runs_on_real_time_keeps_its_pitch_while_the_game_stands_still()
    {
        using var sounds = new Sounds();
        var window = sounds.Game.Object("window");
        var source = new AudioSource { Clip = Sounds.Clip("ui/page") };
        window.AddComponent(source);
        // The real-time animator on the same object exempts the source from scaling, so it neither
        // pauses nor drops in pitch at a time scale of 0.
        window.AddComponent(new Animator { UpdateMode = AnimatorUpdateMode.RealTime });
        window.AddComponent<AudioTimeScaler>();
        source.Play();
        sounds.Game.World.Time.TimeScale = 0;
        sounds.Game.Frames(2);
        Assert.Equal((1f, true), (source.Pitch, source.IsPlaying));
    }

    /// <summary>
    /// None plays on entry and stops on exit, Play plays on entry and lets the sound run on, and
    /// Stop leaves entry silent and stops on exit.
    /// </summary>
    [Theory]
    [InlineData(AnimatorAudioCallback.AudioState.None, true, false)]
    [InlineData(AnimatorAudioCallback.AudioState.Play, true, true)]
    [InlineData(AnimatorAudioCallback.AudioState.Stop, false, false)]
    public void A_state_plays_its_sound_on_entry_and_stops_it_on_exit_as_told(AnimatorAudioCallback.AudioState action, bool afterEnter, bool afterExit)
    {
        using var sounds = new Sounds();
        var door = sounds.Game.Object("door");
        var animator = new Animator();
        door.AddComponent(animator);
        var leaf = sounds.Game.Object("leaf");
        leaf.SetParent(door);
        var source = new AudioSource();
        leaf.AddComponent(source);
        var hook = new AnimatorAudioCallback
        {
            Action = action,
            Audio = new ActionAudioSettings { Name = "creak", Data = new ActionAudio { Clip = Sounds.Clip("actions/door_open") } },
        };

        hook.OnStateEnter(animator);
        Assert.Equal(afterEnter, source.IsPlaying);
        // In the Stop case the entry set no clip, so one is supplied. The source is then started
        // in every case, so that the exit is judged on a sounding source.
        source.Clip ??= Sounds.Clip("actions/door_open");
        source.Play();
        hook.OnStateExit(animator);
        Assert.Equal(afterExit, source.IsPlaying);
    }
}
