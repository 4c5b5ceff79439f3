namespace Tarnwick.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The per-user folder for saves, settings and the log.</summary>
    string DataFolder { get; }

    /// <summary>The system's language as a two-letter code ("en", "de").</summary>
    string Language { get; }

    /// <summary>
    /// Whether the screen is kept from dimming and sleeping while the player only watches (a cutscene): true holds
    /// it awake, false gives it back to what the system would do. A system without such a switch ignores it.
    /// </summary>
    bool KeepScreenAwake
    {
        get => false;
        set { }
    }

    void OpenUrl(string url);

    /// <summary>Asks the program to close after this frame.</summary>
    void Quit();
}
