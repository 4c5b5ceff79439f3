using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game.Core.Localization;

public sealed partial class Localization
{
    /// <summary>The master file's name, read from the working folder by <see cref="LoadSre2Text"/>.</summary>
    public const string MasterFileName = "tarnwick.sre2";

    private readonly Dictionary<string, string> m_MasterTexts = new(StringComparer.Ordinal);

    /// <summary>
    /// What <see cref="LoadSre2Text"/> read: every text of the master file under its string's id followed by the
    /// language's code ("12en"). For looking at a master file while writing it; the game's lookups never read it.
    /// </summary>
    public IReadOnlyDictionary<string, string> MasterTexts => m_MasterTexts;

    /// <summary>
    /// A developer's loader of the master file in the working folder: empties the loaded table and fills
    /// <see cref="MasterTexts"/> from every "text" of every "string", at any depth. Nothing in the game calls it; after
    /// it the game's own lookups find nothing until the table is read again. A file that is missing or not XML is an
    /// error and changes nothing.
    /// </summary>
    public void LoadSre2Text() => LoadSre2Text(Path.Combine(Environment.CurrentDirectory, MasterFileName));

    /// <summary>As <see cref="LoadSre2Text()"/>, from a master file at <paramref name="path"/>.</summary>
    public void LoadSre2Text(string path)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(path);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"Couldn't load {path}: {e.Message}");
            return;
        }

        m_Content = s_Empty;
        m_MasterTexts.Clear();
        foreach (var entry in document.Descendants("string"))
        {
            var id = (string?)entry.Attribute("id") ?? "";
            foreach (var text in entry.Elements("text"))
            {
                m_MasterTexts[id + ((string?)text.Attribute("language") ?? "")] = (string?)text.Attribute("value") ?? "";
            }
        }
    }
}
