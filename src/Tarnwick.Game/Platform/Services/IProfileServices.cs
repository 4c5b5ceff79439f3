namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The store services a player signs in to and reports achievements to. Answers come back through the callbacks, on
/// the game thread.
/// </summary>
public interface IProfileServices
{
    /// <summary>Whether the player is signed in now; read each time, never cached by the game.</summary>
    bool IsSignedIn { get; }

    /// <summary>Signs the player in; <paramref name="done"/> gets whether that succeeded.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Reports the progress of a store achievement id, 100 meaning unlocked; <paramref name="done"/> gets whether the store took it.</summary>
    void ReportProgress(string storeId, double progress, Action<bool> done);

    /// <summary>Whether the store holds the achievement as earned.</summary>
    bool IsEarned(string storeId);
}
