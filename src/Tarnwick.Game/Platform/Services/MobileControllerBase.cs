using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The phone's service controller. Its build carries every chapter, so each add-on counts as installed and fully
/// downloaded, and installing one has nothing to do. It lives on an object of its own that outlasts the scenes.
/// </summary>
public sealed class MobileControllerBase : Component, IServiceController, IDlcController
{
    public const string ObjectName = "MobileController";

    /// <summary>The game's controller, made on its own kept object on first use.</summary>
    public static MobileControllerBase Of(World world)
    {
        if (world.GetService<MobileControllerBase>() is { IsAlive: true } made)
        {
            return made;
        }

        var holder = world.CreateObject(ObjectName, world.Kept);
        var controller = holder.AddComponent<MobileControllerBase>();
        world.SetService(controller);
        return controller;
    }

    public bool IsDlcInstalled(ChaptersSettings.Chapters chapter) => true;

    public void InstallDlc(ChaptersSettings.Chapters chapter)
    {
    }

    public float GetDlcDownloadProgress(ChaptersSettings.Chapters chapter) => 1;
}
