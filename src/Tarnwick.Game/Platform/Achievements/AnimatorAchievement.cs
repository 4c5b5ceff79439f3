using Tarnwick.Engine.Animation;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.Achievements;

/// <summary>An animator state that unlocks an achievement when it is entered: a deed that an authored animation shows.</summary>
public sealed class AnimatorAchievement : StateBehaviour
{
    /// <summary>The id unlocked in every game mode unless <see cref="OverriddenIds"/> gives one per mode.</summary>
    public string AchievementId { get; init; } = "";

    /// <summary>When not empty, the entry for the game mode in effect is unlocked in place of <see cref="AchievementId"/>.</summary>
    public List<string> OverriddenIds { get; init; } = new();

    public override void OnStateEnter(Animator animator)
    {
        var world = animator.World;
        var ids = AchievementId;
        if (OverriddenIds.Count > 0)
        {
            var mode = GameSettings.Get(world).CURRENT_MODE;
            if (mode >= 0 && mode < OverriddenIds.Count)
            {
                ids = OverriddenIds[mode];
            }
            else
            {
                world.Log.Error($"{animator.Object.Path}: AnimatorAchievement has no achievement for the game mode {mode}");
            }
        }

        ServicesController.UnlockAchievement(world, ids);
    }
}
