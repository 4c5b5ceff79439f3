namespace Tarnwick.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The per-user folder for saves, settings and the log.</summary>
    string DataFolder { get; }

    /// <summary>The system's language as a two-letter code ("en", "de").</summary>
    string Language { get; }

    void OpenUrl(string url);

    /// <summary>Asks the program to close after this frame.</summary>
    void Quit();
}
