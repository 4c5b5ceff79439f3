/*
 * Checks that the ids authored in the "block" scene reach the profile when the story moves on, and
 * that the avatar carries its own. The first story step is completed by hand through its
 * conditions.
 */
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

/// <summary>The authored story and avatar hand their ids to the profile.</summary>
public sealed class BlockAchievementTests
{
    [Fact]
    public void The_first_step_of_the_story_unlocks_its_id_and_the_avatar_carries_the_theft_and_death_ids()
    {
        var profile = new FakeProfile();
        using var game = new GameHarness("block", services: new PlatformServices { Profile = profile });
        // The story needs some frames to start before its running step can be asked for.
        game.Frames(10);
        var step = StoryDriver.Running("d1_basement") ?? throw new InvalidOperationException("the story does not start at d1_basement");

        // The conditions are told they are complete, without playing the step; the two frames that
        // follow let the story act on it.
        foreach (var condition in step.Completions[0].CompleteConditions)
        {
            condition!.OnComplete();
        }

        game.Frames(2);
        Assert.Equal([("trophy_1", 100.0)], profile.Reports);
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        Assert.Equal(("trophy_12", "trophy_26"), (avatar.AchievementThief, avatar.AchievementDeadMan));
    }
}
