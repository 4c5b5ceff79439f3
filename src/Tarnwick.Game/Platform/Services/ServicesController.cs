using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Achievements;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The game's way in to its platform: it chooses the platform's service controller once, hands achievement unlocks
/// to <see cref="DesktopStoreController"/>, and answers the add-on queries by asking the controller for the
/// capability and falling back to the content the program carries when the controller lacks it.
/// </summary>
public static class ServicesController
{
    /// <summary>The facade's state in <paramref name="world"/>.</summary>
    public static ServicesControllerState Of(World world) => world.Service(static _ => new ServicesControllerState());

    /// <summary>
    /// Chooses the service controller that the program asked for (the phone's when it asked for none). Only the first
    /// call of a game chooses; a later one is an error and changes nothing.
    /// </summary>
    public static void Initialize(World world)
    {
        var state = Of(world);
        if (state.Controller is not null)
        {
            world.Log.Error("ServicesController already initialized");
            return;
        }

        var kind = world.GetService<PlatformServices>()?.Controller ?? ServiceControllerKind.Phone;
        if (kind == ServiceControllerKind.Desktop)
        {
            state.Controller = new StandaloneController();
            world.Log.Info("Standalone initialized");
        }
        else
        {
            state.Controller = MobileControllerBase.Of(world);
            world.Log.Info("Mobile initialized");
        }
    }

    /// <inheritdoc cref="DesktopStoreController.UnlockAchievement(string?)"/>
    public static void UnlockAchievement(string? ids) => DesktopStoreController.UnlockAchievement(ids);

    /// <summary>Unlocks the ids of a text in the given game.</summary>
    public static void UnlockAchievement(World world, string? ids) => DesktopStoreController.Of(world).Unlock(ids);

    /// <inheritdoc cref="DesktopStoreController.UnlockAchievement(string[])"/>
    public static void UnlockAchievement(string[] ids) => DesktopStoreController.UnlockAchievement(ids);

    /// <summary>Whether the chapter's add-on is there; without the capability, the content is started and counts as there.</summary>
    public static bool IsDlcInstalled(World world, ChaptersSettings.Chapters chapter) =>
        CheckControllerTypeAndApply<IDlcController, bool>(world, dlc => dlc.IsDlcInstalled(chapter), () =>
        {
            InitializeAssetBundleManager(world);
            return true;
        });

    /// <summary>Installs the chapter's add-on; without the capability, starts the content.</summary>
    public static void InstallDlc(World world, ChaptersSettings.Chapters chapter) =>
        CheckControllerTypeAndApply<IDlcController>(world, dlc => dlc.InstallDlc(chapter), () => InitializeAssetBundleManager(world));

    /// <summary>
    /// How far the chapter's add-on has come down. The phone answers 1 for done and the fallback 100; nothing reads it,
    /// so the two scales are left as they are.
    /// </summary>
    public static float GetDlcDownloadProgress(World world, ChaptersSettings.Chapters chapter) =>
        CheckControllerTypeAndApply<IDlcController, float>(world, dlc => dlc.GetDlcDownloadProgress(chapter), static () => 100);

    /// <summary>Starts the content manager; <see cref="ServicesControllerState.DlcInstalledEvent"/> follows when it is ready.</summary>
    public static void InitializeAssetBundleManager(World world)
    {
        var state = Of(world);
        AssetBundleManager.Of(world).Initialize(state.RaiseDlcInstalled);
    }

    /// <summary>
    /// Answers through the controller when it has the capability <typeparamref name="T"/>; otherwise warns and answers
    /// through <paramref name="applyElse"/>. A missing function answers the result's default. A game whose facade is
    /// not set up yet has no controller and so takes the fallback.
    /// </summary>
    public static TResult? CheckControllerTypeAndApply<T, TResult>(World world, Func<T, TResult>? applyIfCasted, Func<TResult>? applyElse)
        where T : class
    {
        if (Of(world).Controller is T capable)
        {
            return applyIfCasted is null ? default : applyIfCasted(capable);
        }

        world.Log.Warning("Current service controller doesn't implement " + typeof(T).Name);
        return applyElse is null ? default : applyElse();
    }

    /// <summary>The form of <see cref="CheckControllerTypeAndApply{T,TResult}"/> without a result.</summary>
    public static void CheckControllerTypeAndApply<T>(World world, Action<T>? applyIfCasted, Action? applyElse)
        where T : class =>
        CheckControllerTypeAndApply<T, object?>(
            world,
            applyIfCasted is null ? null : controller =>
            {
                applyIfCasted(controller);
                return null;
            },
            applyElse is null ? null : () =>
            {
                applyElse();
                return null;
            });
}
