/*
 * Follows the hold a tenant puts on the landlord when it takes offence: OffencePlayer locks his
 * movement, and each way the offence can end must bring the lock count back to 0. The tests cover
 * an offence that runs out, is cut short, is refused, or loses its tenant. Music adds the audio
 * system and a player with an alarm, and has to be called before PlaylistGain, which reads the
 * playlist's level back from the mixer.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class OffenceTests
{
    /// <summary>
    /// RunsOut lets the 2-second offence end by itself, CutShort completes it by force, and
    /// RefusedFirst asks for it while a more urgent action is running.
    /// </summary>
    public enum Ending
    {
        RunsOut,
        CutShort,
        RefusedFirst,
    }

    [Theory]
    [InlineData(Ending.RunsOut)]
    [InlineData(Ending.CutShort)]
    [InlineData(Ending.RefusedFirst)]
    public void However_an_offence_ends_without_a_conversation_the_landlord_is_let_go_once(Ending ending)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        block.Core.Settings.m_OffenceAction = block.Action("offence");
        Music(block);
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.ClearActionsQueue();
        if (ending == Ending.RefusedFirst)
        {
            // The errand has priority 2 and the offence priority 1, so the offence cannot start at
            // once.
            tuttle.ForceApplyAction(block.Action("errand"));
            block.Frames(1);
            Assert.Equal("errand", tuttle.CurrentAction?.Name);
        }

        tuttle.OffencePlayer();
        // The lock is taken within the call, before a frame has run, and in the refused case too.
        Assert.Equal(1, avatar.MovementLocks);
        Assert.True(tuttle.HoldsPlayer);
        block.Frames(3);
        // The short SmoothTime set in Music lets the playlist fall below half within these three
        // frames.
        Assert.True(PlaylistGain(block) < 0.5f);

        if (ending == Ending.CutShort)
        {
            block.Frames(2);
            // The offence must really be running here, or the forced completion would end some
            // other action.
            Assert.Equal("offence", tuttle.CurrentAction?.Name);
            Assert.True(tuttle.ForceActionComplete(null));
        }

        // Six seconds outlast the 2-second errand and the 2-second offence one after the other,
        // with time left for the music to rise again.
        block.Seconds(6);
        Assert.Equal(0, avatar.MovementLocks);
        Assert.False(tuttle.HoldsPlayer);
        Assert.Equal(1, PlaylistGain(block), 2);

        // Letting go twice releases nothing more.
        tuttle.ReleaseOffence(avatar);
        Assert.Equal(0, avatar.MovementLocks);
    }

    [Fact]
    public void An_offence_refused_for_its_cooldown_raises_no_alarm_and_holds_nobody()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var offence = block.Action("offence");
        // The second offence comes about 4 seconds after the first, well inside these 60, so the
        // cooldown refuses it.
        offence.CountDown = new() { seconds = 60 };
        block.Core.Settings.m_OffenceAction = offence;
        var alarm = Music(block);
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.ClearActionsQueue();

        tuttle.OffencePlayer();
        Assert.True(alarm.IsPlaying);
        block.Seconds(4);
        Assert.Equal(0, avatar.MovementLocks);
        // Stopped by hand, so that a playing alarm further down could only have been started by
        // the second offence.
        alarm.Stop();

        tuttle.OffencePlayer();
        Assert.False(tuttle.ContainsAction(offence));
        Assert.False(alarm.IsPlaying);
        Assert.Equal(0, avatar.MovementLocks);
    }

    // The offence ends and the tenant goes in one frame: the release that would wait for the next frame dies with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tenant_destroyed_while_it_holds_the_landlord_lets_him_go(bool endedFirst)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        block.Core.Settings.m_OffenceAction = block.Action("offence");
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.ClearActionsQueue();
        tuttle.OffencePlayer();
        block.Frames(2);
        // Proves the lock is held before the tenant goes; without this a final count of 0 would
        // say nothing.
        Assert.Equal(1, avatar.MovementLocks);

        if (endedFirst)
        {
            Assert.True(tuttle.ForceActionComplete(null));
        }

        // No frame runs between the forced completion and this call, so the release has to come
        // from the destruction itself.
        tuttle.Object.Destroy();
        block.Frames(2);
        Assert.Equal(0, avatar.MovementLocks);
    }

    // The music of the block with its alarm, which the test listens to.
    private static AudioSource Music(Flats.Block block)
    {
        var world = block.Core.Game.World;
        // PlaylistGain asks the world for this system and has no answer for its absence.
        world.AddSystem(new AudioSystem(null, new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content"))));
        var obj = block.Core.Game.Object("music");
        var alarm = new AudioSource { Clip = new SoundClip { Name = "alarm", File = "sound/ui/click.ogg" } };
        obj.AddComponent(alarm);
        obj.AddComponent(new MusicPlayer { RandomTrack = false, AlarmTrack = alarm, MusicMaster = Audio.Sounds.MusicMixer(), SmoothTime = 0.2f });
        return alarm;
    }

    // How loud the playlist is in the music's mix now: the warning turns it down, the normal mix up again.
    private static float PlaylistGain(Flats.Block block)
    {
        var music = MusicPlayer.instance!;
        var mixer = block.Core.Game.World.GetSystem<AudioSystem>()!.Mixer(music.MusicMaster!);
        // The mixer gives gains by the index of a group, so the group is first looked up by its
        // name.
        return mixer.Gain(music.MusicMaster!.Groups.FindIndex(g => g.Name == "Tracks"));
    }
}
