namespace Tarnwick.Desktop.Startup;

/// <summary>What the command line asked for; null where it said nothing.</summary>
public sealed record ProgramOptions
{
    /// <summary>The folder for saves, settings and the log, in place of the system's per-user one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The seed of the random source, for a game that replays exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>True for full screen, false for a window, null for the last choice (a window at first).</summary>
    public bool? FullScreen { get; init; }

    /// <summary>The content folder, in place of the one found next to the program or above the current folder.</summary>
    public string? ContentDir { get; init; }
}
