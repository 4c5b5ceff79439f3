using Tarnwick.Game.Platform.Achievements;

namespace Tarnwick.Game.Tests.Platform.Achievements;

/// <summary>A desktop store whose answers the test sets, recording every call in order.</summary>
internal sealed class FakeDesktopStore : IDesktopStoreClient
{
    public bool IsRunning { get; set; } = true;

    public event Action<bool>? OverlayActivated;

    /// <summary>How many requests for the statistics are refused before one is accepted.</summary>
    public int RefuseRequests { get; set; }

    /// <summary>How many stores fail before one succeeds.</summary>
    public int FailStores { get; set; }

    public Dictionary<string, bool> Achieved { get; } = new();

    public List<string> Calls { get; } = new();

    public bool HasOverlayListener => OverlayActivated is not null;

    /// <summary>The store's overlay opens (true) or closes over the game.</summary>
    public void Overlay(bool active) => OverlayActivated?.Invoke(active);

    public bool RequestCurrentStats()
    {
        Calls.Add("request");
        return RefuseRequests-- <= 0;
    }

    public bool StoreStats()
    {
        Calls.Add("store");
        return FailStores-- <= 0;
    }

    public bool ResetAllStats(bool achievementsToo)
    {
        Calls.Add("reset");
        return true;
    }

    public bool TryGetAchievement(string name, out bool achieved) => Achieved.TryGetValue(name, out achieved);

    public bool SetAchievement(string name)
    {
        Calls.Add("set " + name);
        return true;
    }
}
