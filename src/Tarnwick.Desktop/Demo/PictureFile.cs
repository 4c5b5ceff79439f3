/*
 * Reads the viewBox of an SVG's root element and turns it into a picture's name, path and bounds;
 * no shape is parsed. A missing file, or a viewBox without exactly four parts, gives null, while a
 * part that is no number makes the parse throw.
 */
using System.Globalization;
using System.Xml;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Demo;

/// <summary>A picture asset read straight from an SVG file's view box, for the stand-in screen that has no content loader.</summary>
internal static class PictureFile
{
    public static Picture? Load(IContentSource content, string path)
    {
        if (!content.Exists(path))
        {
            return null;
        }

        using var stream = content.OpenRead(path);
        using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        reader.MoveToContent();
        var parts = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts is not { Length: 4 })
        {
            return null;
        }

        var box = new float[4];
        for (var i = 0; i < 4; i++)
        {
            box[i] = float.Parse(parts[i], CultureInfo.InvariantCulture);
        }

        // SVG's y axis points down, so the box's bottom edge is negated: "0 10 100 50" gives
        // Rect(0, -60, 100, 50).
        return new Picture
        {
            Name = Path.ChangeExtension(path, null),
            File = path,
            Bounds = new Rect(box[0], -(box[1] + box[3]), box[2], box[3]),
        };
    }
}
