using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game.Core.Localization.Master;

/// <summary>
/// The master file of all texts, <c>tarnwick.sre2</c>: strings in nested named groups, each string with one text per
/// language and two review flags per text. The string tables the game reads are exported from it.
/// </summary>
/// <remarks>
/// <code>
/// &lt;strings&gt;
///   &lt;group name="interface"&gt;
///     &lt;string id="1" name="ok"&gt;
///       &lt;text language="en" value="OK" proofread="True" voice="False" /&gt;
///       &lt;text language="de" value="OK" proofread="False" /&gt;
/// </code>
/// </remarks>
public sealed class StringMaster
{
    public const string GroupElement = "group";
    public const string StringElement = "string";
    public const string TextElement = "text";

    private readonly List<XElement> m_Strings = new();

    private StringMaster(XDocument document)
    {
        Document = document;
        if (document.Root is { } root)
        {
            foreach (var element in root.Descendants(StringElement))
            {
                m_Strings.Add(element);
            }
        }
    }

    /// <summary>The file as read, with line numbers; the merge changes it in place.</summary>
    public XDocument Document { get; }

    /// <summary>Every string, at any depth, in the order of the file.</summary>
    public IReadOnlyList<XElement> Strings => m_Strings;

    /// <summary>Reads a master; throws <see cref="XmlException"/> for a file that is not XML.</summary>
    public static StringMaster Read(Stream stream) => new(XDocument.Load(stream, LoadOptions.SetLineInfo));

    public static StringMaster Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    public static StringMaster Parse(string text) => new(XDocument.Parse(text, LoadOptions.SetLineInfo));

    /// <summary>The id attribute of a string, as written.</summary>
    public static string IdOf(XElement str) => str.Attribute("id")?.Value ?? "";

    /// <summary>The text of a string in a language code, or the empty text when it has none.</summary>
    public static string GetLocalizationText(XElement str, string code) =>
        TextFor(str, code)?.Attribute("value")?.Value ?? "";

    /// <summary>The first text element of a string in a language code.</summary>
    public static XElement? TextFor(XElement str, string code)
    {
        foreach (var text in str.Elements(TextElement))
        {
            if (text.Attribute("language")?.Value == code)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>Where an element was written: its line and column, 0 for an element made in memory.</summary>
    public static (int Line, int Column) Place(XObject node) =>
        node is IXmlLineInfo info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
}
