using Tarnwick.Engine.Platform;

namespace Tarnwick.Testing;

/// <summary>The operating system of a headless game: a data folder of its own, and quitting noted rather than done.</summary>
public sealed class TestSystem : ISystemServices
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tarnwick-test-").FullName;

    public string Language { get; set; } = "en";

    public List<string> OpenedUrls { get; } = new();

    public bool QuitAsked { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => QuitAsked = true;
}
