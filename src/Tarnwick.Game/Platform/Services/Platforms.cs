using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Services;

/// <summary>The build variants: each store's build, and which broader variant it belongs to.</summary>
public static partial class Platforms
{
    /// <summary>The variant of this build: the full game from the main store, with nothing to buy inside it.</summary>
    public const PlatformVersions CurrentVersion = PlatformVersions.AndroidGplayPremium;

    /// <summary>The broader variant of <paramref name="version"/>; <see cref="PlatformVersions.Any"/> is its own.</summary>
    public static PlatformVersions GetParent(PlatformVersions version, Log? log = null)
    {
        switch (version)
        {
            case PlatformVersions.Any:
            case PlatformVersions.Android:
            case PlatformVersions.IOs:
                return PlatformVersions.Any;
            case PlatformVersions.AndroidAmazon:
            case PlatformVersions.AndroidGplay:
            case PlatformVersions.AndroidTapTap:
                return PlatformVersions.Android;
            case PlatformVersions.AndroidGplayPremium:
            case PlatformVersions.AndroidGplayFreemium:
                return PlatformVersions.AndroidGplay;
            case PlatformVersions.AndroidTapTapPremium:
            case PlatformVersions.AndroidTapTapFreemium:
                return PlatformVersions.AndroidTapTap;
            default:
                log?.Error($"Invalid version '{(int)version}'");
                return PlatformVersions.Any;
        }
    }
}
