namespace Tarnwick.Game.Platform.Services;

public static partial class Platforms
{
    /// <summary>The build variants; content names them, so the numbers are fixed.</summary>
    public enum PlatformVersions
    {
        Any = 0,
        Android = 1,
        AndroidAmazon = 2,
        AndroidGplay = 3,
        AndroidGplayPremium = 4,
        AndroidGplayFreemium = 5,
        AndroidTapTap = 6,
        AndroidTapTapPremium = 7,
        AndroidTapTapFreemium = 8,
        IOs = 9,
    }
}
