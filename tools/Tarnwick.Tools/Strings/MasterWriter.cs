using System.Text;
using System.Xml;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Tools.Strings;

/// <summary>Writes a master file the way it is kept: UTF-8 without a byte-order mark, two-space indents, LF.</summary>
public static class MasterWriter
{
    public static void Save(StringMaster master, string path)
    {
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(false),
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
            NewLineHandling = NewLineHandling.Entitize,
        };
        using (var writer = XmlWriter.Create(path, settings))
        {
            master.Document.Save(writer);
        }

        File.AppendAllText(path, "\n");
    }
}
