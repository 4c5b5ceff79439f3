/*
 * Plays skeleton animations from the repository's content and checks that SkeletonAudioProxy turns
 * their events into sounds. The proxy looks up an event's name in its Sounds and plays the clip on
 * the source beside it; an animation without a listed event leaves the source silent.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Audio;

public sealed class SkeletonAudioProxyTests
{
    [Theory]
    [InlineData("walk", "actions/footstep_boards_2")]
    [InlineData("use", null)]
    public void An_event_of_the_skeleton_plays_the_clip_of_its_name_and_other_events_play_nothing(string animation, string? played)
    {
        var content = ContentLibrary.Load(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), GameHost.ContentAssemblies);
        using var sounds = new Sounds();
        var landlord = sounds.Game.Object("landlord");
        landlord.AddComponent(new SkeletonAnimation { Skeleton = content.Asset<Skeleton>("human"), Skin = "landlord", Animation = animation, Loop = true });
        var source = new AudioSource();
        landlord.AddComponent(source);
        landlord.AddComponent(new SkeletonAudioProxy { Sounds = new() { ["footstep"] = Sounds.Clip("actions/footstep_boards_2") } });

        sounds.Game.Frames(30);
        // The source is read once, after the last frame, so the footstep must still be sounding
        // then; a clip that had ended would count as null.
        Assert.Equal(played, source.IsPlaying ? source.Clip?.Name : null);
    }
}
