using System.Text;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Testing;

/// <summary>
/// The repository's content with every language of its settings offered, and the table of each language that the
/// content does not yet ship made from the master as the export makes it. A test of the switch between languages
/// runs on it whichever languages the content offers today; the strings are the master's own.
/// </summary>
public sealed class OfferedLanguages : IContentSource
{
    private const string Settings = "strings/languages.yaml";
    private readonly FolderSource m_Content = new(Path.Combine(RealProgram.RepositoryRoot(), "content"));
    private readonly Dictionary<string, byte[]> m_Made = new(StringComparer.Ordinal);

    public OfferedLanguages()
    {
        using var reader = new StreamReader(m_Content.OpenRead(Settings));
        var settings = reader.ReadToEnd();
        m_Made[Settings] = Encoding.UTF8.GetBytes(settings.Replace(", Enabled: false", "", StringComparison.Ordinal));
        var master = ReadMaster();
        foreach (var line in settings.Split('\n'))
        {
            if (line.Contains("Enabled: false", StringComparison.Ordinal) && Field(line, "Path") is { } path && Field(line, "Sre") is { } code)
            {
                m_Made[path + "/strings.xml"] = Encoding.UTF8.GetBytes(StringTableExport.Write(master, code, DateTime.Now));
            }
        }
    }

    public string Description => m_Content.Description + " (every language offered)";

    /// <summary>The master's text of a string in a language code.</summary>
    public static string MasterText(int id, string code)
    {
        foreach (var str in ReadMaster().Strings)
        {
            if (StringMaster.IdOf(str) == id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                return StringMaster.GetLocalizationText(str, code);
            }
        }

        return "";
    }

    public bool Exists(string path) => m_Made.ContainsKey(path) || m_Content.Exists(path);

    public Stream OpenRead(string path) => m_Made.TryGetValue(path, out var bytes) ? new MemoryStream(bytes, false) : m_Content.OpenRead(path);

    public IReadOnlyList<string> ListFiles() => m_Content.ListFiles().Union(m_Made.Keys, StringComparer.Ordinal).ToList();

    private static StringMaster ReadMaster() =>
        StringMaster.Read(Path.Combine(RealProgram.RepositoryRoot(), "content", "strings", "tarnwick.sre2"));

    // A field of a language's line in flow style: "{ Lang: German, Path: strings/de, ... }".
    private static string? Field(string line, string name)
    {
        var at = line.IndexOf(name + ": ", StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var start = at + name.Length + 2;
        var end = line.IndexOfAny([',', '}'], start);
        return end < 0 ? null : line[start..end].Trim();
    }
}
