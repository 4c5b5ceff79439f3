namespace Tarnwick.Game.Platform.Achievements;

/// <summary>
/// The client of a desktop store that mirrors the achievements while it runs. Every operation but <see cref="IsRunning"/>
/// is asked only while the client runs.
/// </summary>
public interface IDesktopStoreClient
{
    bool IsRunning { get; }

    /// <summary>Raised with true when the store's overlay opens over the game and false when it closes.</summary>
    event Action<bool>? OverlayActivated;

    /// <summary>Asks for the user's current statistics; false when the store refused the request.</summary>
    bool RequestCurrentStats();

    /// <summary>Stores the statistics and achievements set since the last store; false when that failed.</summary>
    bool StoreStats();

    /// <summary>Resets all of the user's statistics and, when asked, the achievements too.</summary>
    bool ResetAllStats(bool achievementsToo);

    /// <summary>The state of a store achievement; false when the store has no answer for the name.</summary>
    bool TryGetAchievement(string name, out bool achieved);

    /// <summary>Marks a store achievement as earned until the next store.</summary>
    bool SetAchievement(string name);
}
