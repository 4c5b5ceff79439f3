/*
 * Checks two places in play that unlock achievements: an animator state and the avatar's death.
 * Both are called directly, and the ids that reach the FakeProfile are compared.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Game.Tests.Player;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class AnimatorAchievementTests
{
    /// <summary>
    /// The game mode is the index into the overriding ids: mode 1 takes the second one,
    /// "easy_trophy_24". With no overriding ids, AchievementId is used in either mode.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0], new[] { "trophy_6" })]
    [InlineData(1, new string[0], new[] { "trophy_6" })]
    [InlineData(1, new[] { "trophy_24", "easy_trophy_24" }, new[] { "easy_trophy_24" })]
    [InlineData(0, new[] { "trophy_24", "easy_trophy_24" }, new[] { "trophy_24" })]
    public void Entering_the_state_unlocks_the_id_of_the_game_mode(int mode, string[] overridden, string[] expected)
    {
        using var stage = new StoreStage(new FakeProfile());
        stage.Game.Log.Expect("no settings asset is enabled");
        // Set before the state is entered, since the id is chosen on entering.
        GameSettings.Get(stage.Game.World).CURRENT_MODE = mode;
        var animator = (Animator)stage.Game.Object("panel").AddComponent(new Animator());

        new AnimatorAchievement { AchievementId = "trophy_6", OverriddenIds = [.. overridden] }.OnStateEnter(animator);

        Assert.Equal(expected, stage.Reported());
    }

    [Fact]
    public void The_landlords_death_unlocks_his_field_once()
    {
        using var scene = new PlayerScene();
        var profile = new FakeProfile();
        scene.Game.World.SetService(new PlatformServices { Profile = profile });
        scene.Avatar.AchievementDeadMan = "trophy_26";

        scene.Avatar.Dead();
        // Dying again must add no second report; the one report carries full progress, 100.
        scene.Avatar.Dead();

        Assert.Equal([("trophy_26", 100.0)], profile.Reports);
    }
}
