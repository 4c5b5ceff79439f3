using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.Expansion;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Desktop.Platform;

/// <summary>Makes the store side that the configuration names.</summary>
public static class ServicesChoice
{
    public static PlatformServices Make(ServicesConfig config, string dataFolder, Log log, bool debugBuild, IExpansionPlatform? expansion = null)
    {
        IProfileServices? profile = config.SignIn == "local" ? new LocalProfile(dataFolder, config.ProfileName, log) : null;

        // No desktop store has a client in this program yet, so every choice is the one that does not run.
        IDesktopStoreClient desktopStore = new NoDesktopStore();
        // A relative folder is taken from the data folder, so that the file means the same wherever the program starts.
        ICloudStore? cloud = config.CloudFolder.Length > 0 ? new CloudFolder(Path.GetFullPath(config.CloudFolder, dataFolder), log) : null;
        return new PlatformServices
        {
            Profile = profile,
            DesktopStore = desktopStore,
            Cloud = cloud,
            AutoUnlocked = config.AutoUnlocked,
            Controller = config.Controller == "phone" ? ServiceControllerKind.Phone : ServiceControllerKind.Desktop,
            RateAppUrl = config.RateLink,
            PromoUrl = config.PromoLink,
            Browser = new DesktopBrowser(log),
            DebugKeys = debugBuild,
            Expansion = expansion,
        };
    }
}
