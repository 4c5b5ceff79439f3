using System.Text;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Platform;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>
/// A game with English, German and French enabled (French without a table), Thai not offered, and a device whose
/// language the test sets. Tables are written as the export writes them.
/// </summary>
internal sealed class Texts : IDisposable
{
    public Texts(string device = "en", SystemLanguage fallback = SystemLanguage.English, bool germanEnabled = true)
    {
        Device.Language = device;
        Game.World.SetService<ISystemServices>(Device);
        Game.World.SetService<IContentSource>(Files);
        Settings = new LanguageSettings
        {
            Name = "languages",
            DefaultLanguage = fallback,
            Languages =
            [
                new() { Lang = SystemLanguage.English, Path = "strings/en", SreID = "English", Sre = "en" },
                new() { Lang = SystemLanguage.German, Path = "strings/de", SreID = "Deutsch", Sre = "de", Enabled = germanEnabled },
                new() { Lang = SystemLanguage.French, Path = "strings/fr", SreID = "Français", Sre = "fr" },
                new() { Lang = SystemLanguage.Thai, Path = "strings/th", SreID = "ไทย", Sre = "th", Enabled = false },
            ],
        };
        Table("strings/en", ("5", ""), ("7", "seven"), ("8", "eight"), ("12", "twelve"), ("1001", "Flat 1"));
        Table("strings/de", ("7", "sieben"), ("8", "acht"), ("1001", "Wohnung 1"));
    }

    public TestWorld Game { get; } = new();

    public Device Device { get; } = new();

    public Files Files { get; } = new();

    public LanguageSettings Settings { get; }

    /// <summary>Writes a table file of (id as written, text) pairs.</summary>
    public void Table(string folder, params (string Id, string Text)[] strings)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<data>\n  <UTF-8 />\n");
        foreach (var (id, text) in strings)
        {
            xml.Append("  <string id=\"").Append(id).Append("\">").Append(System.Security.SecurityElement.Escape(text)).Append("</string>\n");
        }

        Files.Add(folder + "/strings.xml", xml.Append("</data>\n").ToString());
    }

    /// <summary>Puts the scene's string table in, as a scene object would bring it.</summary>
    public global::Tarnwick.Game.Core.Localization.Localization AddLocalization()
    {
        var localization = new global::Tarnwick.Game.Core.Localization.Localization { Settings = Settings };
        Game.Object("localization").AddComponent(localization);
        return localization;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>The operating system as far as texts care: its language.</summary>
internal sealed class Device : ISystemServices
{
    public string DataFolder => Path.GetTempPath();

    public string Language { get; set; } = "en";

    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }
}

/// <summary>Content files held in memory.</summary>
internal sealed class Files : IContentSource
{
    private readonly SortedDictionary<string, byte[]> m_Files = new(StringComparer.Ordinal);

    public string Description => "memory";

    public void Add(string path, string text) => m_Files[path] = Encoding.UTF8.GetBytes(text);

    public bool Exists(string path) => m_Files.ContainsKey(path);

    public Stream OpenRead(string path) =>
        m_Files.TryGetValue(path, out var bytes) ? new MemoryStream(bytes, false) : throw new FileNotFoundException(path);

    public IReadOnlyList<string> ListFiles() => m_Files.Keys.ToList();
}
