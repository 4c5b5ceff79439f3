namespace Tarnwick.Game.Platform.Achievements;

/// <summary>The desktop store's client when no store runs beside the game: nothing is mirrored.</summary>
public sealed class NoDesktopStore : IDesktopStoreClient
{
    public bool IsRunning => false;

    public event Action<bool>? OverlayActivated
    {
        add { }
        remove { }
    }

    public bool RequestCurrentStats() => false;

    public bool StoreStats() => false;

    public bool ResetAllStats(bool achievementsToo) => false;

    public bool TryGetAchievement(string name, out bool achieved)
    {
        achieved = false;
        return false;
    }

    public bool SetAchievement(string name) => false;
}
