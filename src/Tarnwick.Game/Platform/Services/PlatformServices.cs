using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The store side the program chose for this game. A game started without one has no sign-in, so the plain store
/// client stands in, and no desktop store.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The services the player signs in to; null when this build has none.</summary>
    public IProfileServices? Profile { get; init; }

    public IDesktopStoreClient DesktopStore { get; init; } = new NoDesktopStore();

    /// <summary>Where the cloud copies of the saves are kept; null keeps none, and the in-game menu has no cloud button.</summary>
    public CloudSaves.ICloudStore? Cloud { get; init; }

    /// <summary>
    /// Desktop-store achievement names whose earned state unlocks game ids (one or several, separated by spaces),
    /// checked in this order before every store of the statistics.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>> AutoUnlocked { get; init; } = [];

    /// <summary>The store page where the player rates the game; empty when there is none.</summary>
    public string RateAppUrl { get; init; } = "";

    /// <summary>The page the main menu's promo button opens; empty hides the button.</summary>
    public string PromoUrl { get; init; } = "";

    /// <summary>Which service controller the facade chooses.</summary>
    public ServiceControllerKind Controller { get; init; } = ServiceControllerKind.Phone;

    /// <summary>Opens web pages; null opens them through the system services.</summary>
    public IWebBrowser? Browser { get; init; }

    /// <summary>Where the expansion file lies and comes from; null when the content ships with the program.</summary>
    public IExpansionPlatform? Expansion { get; init; }

    /// <summary>Whether a debug build's reset keys may reach the desktop store.</summary>
    public bool DebugKeys { get; init; }
}
