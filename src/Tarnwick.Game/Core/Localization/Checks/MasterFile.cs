using System.Xml;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Game.Core.Localization.Checks;

/// <summary>What the content checks of texts share: the language settings of the content and its master file.</summary>
internal static class MasterFile
{
    /// <summary>
    /// The content's language settings. Content without any (a fixture of another part's tests) has no tables, so
    /// there is nothing to check its keys against.
    /// </summary>
    public static LanguageSettings? Settings(RuleReport report)
    {
        var all = report.Content.Assets<LanguageSettings>();
        return all.Count == 0 ? null : all[0];
    }

    /// <summary>The master, or null when it is missing or not XML (reported when <paramref name="report"/> is given).</summary>
    public static StringMaster? Load(ContentLibrary content, LanguageSettings settings, RuleReport? report)
    {
        if (!content.Source.Exists(settings.Master))
        {
            report?.Error(settings, $"there is no master file of texts at {settings.Master}");
            return null;
        }

        try
        {
            using var stream = content.Source.OpenRead(settings.Master);
            return StringMaster.Read(stream);
        }
        catch (XmlException e)
        {
            report?.Error(new ContentMark(settings.Master, Math.Max(1, e.LineNumber), Math.Max(1, e.LinePosition)), "this master file is not XML: " + e.Message);
            return null;
        }
    }

    public static ContentMark Mark(string file, System.Xml.Linq.XObject node)
    {
        var (line, column) = StringMaster.Place(node);
        return new ContentMark(file, Math.Max(1, line), Math.Max(1, column));
    }
}
