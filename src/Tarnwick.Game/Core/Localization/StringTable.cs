using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// The texts of one language, read from its "strings.xml": each <c>string</c> child of the root element is one text,
/// keyed by its "id". An id is read only in the form lookups make of a number (no sign, no leading zero), and a text
/// left empty reads "String N not found" so that the gap shows.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<int, string> m_Texts = new();

    public int Count => m_Texts.Count;

    public bool TryGet(int id, out string text) => m_Texts.TryGetValue(id, out text!);

    /// <summary>Reads a table; throws <see cref="XmlException"/> for a file that is not XML.</summary>
    public static StringTable Read(Stream stream)
    {
        var table = new StringTable();
        var document = XDocument.Load(stream);
        if (document.Root is not { } root)
        {
            return table;
        }

        foreach (var element in root.Elements())
        {
            if (element.Name.LocalName != "string" || element.Attribute("id")?.Value is not { } id || !TryParseId(id, out var number))
            {
                continue;
            }

            var text = element.Value;
            table.m_Texts.TryAdd(number, text.Length == 0 ? "String " + id + " not found" : text);
        }

        return table;
    }

    /// <summary>True for an id written as lookups write numbers: "7", never "007", "+7" or " 7".</summary>
    public static bool TryParseId(string id, out int number)
    {
        number = 0;
        if (id.Length == 0 || (id[0] == '0' && id.Length > 1))
        {
            return false;
        }

        foreach (var c in id)
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }
}
