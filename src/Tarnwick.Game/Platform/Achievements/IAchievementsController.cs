namespace Tarnwick.Game.Platform.Achievements;

/// <summary>
/// The capability of a service controller to take achievement unlocks itself. No controller has it: unlocks go
/// through <see cref="DesktopStoreController"/> on every platform.
/// </summary>
public interface IAchievementsController
{
    void UnlockAchievement(string ids);

    void UnlockAchievement(string[] ids);
}
