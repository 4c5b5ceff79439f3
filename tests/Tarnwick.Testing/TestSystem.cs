using Tarnwick.Engine.Platform;

namespace Tarnwick.Testing;

/// <summary>The operating system of a headless game: a data folder of its own, and quitting noted rather than done.</summary>
public sealed class TestSystem(string? dataFolder = null) : ISystemServices
{
    /// <summary>A new temporary folder, or the one given so that a second game finds what the first one left.</summary>
    public string DataFolder { get; } = dataFolder ?? TemporaryFolders.Create("tarnwick-test-");

    public string Language { get; set; } = "en";

    /// <summary>Whether the game holds the screen awake now.</summary>
    public bool KeepScreenAwake { get; set; }

    public List<string> OpenedUrls { get; } = new();

    public bool QuitAsked { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitAsked = true;
}
