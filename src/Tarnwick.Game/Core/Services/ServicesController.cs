using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Services;

/// <summary>
/// The game's way in to its platform services. For now it carries the achievement unlock that the avatar and the
/// animations use, handed unchanged to <see cref="DesktopStoreController"/>.
/// </summary>
public static class ServicesController
{
    /// <inheritdoc cref="DesktopStoreController.UnlockAchievement(string?)"/>
    public static void UnlockAchievement(string? ids) => DesktopStoreController.UnlockAchievement(ids);

    /// <summary>Unlocks the ids of a text in the given game.</summary>
    public static void UnlockAchievement(World world, string? ids) => DesktopStoreController.Of(world).Unlock(ids);

    /// <inheritdoc cref="DesktopStoreController.UnlockAchievement(string[])"/>
    public static void UnlockAchievement(string[] ids) => DesktopStoreController.UnlockAchievement(ids);
}
