/*
 * Builds a Picture from the attributes of an SVG file's root element. Read opens the file and
 * checks the element, ViewBox works out the box, and the optional data-slice gives the insets.
 * Each null result is preceded by an entry in the error list, so a caller need not report it
 * again.
 */
using System.Globalization;
using System.Xml;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Reads a picture's view box and slice insets from its SVG root element, and nothing more: drawing parses the
/// whole file later, and reading only the root keeps the content check fast.
/// </summary>
internal static class SvgHeader
{
    public static Picture? Read(IContentSource source, string path, ErrorList errors)
    {
        // Ignoring the DTD lets files with a DOCTYPE through, which the reader would refuse by
        // default; the null resolver keeps it from fetching external resources.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var stream = source.OpenRead(path);
            using var reader = XmlReader.Create(stream, settings);
            reader.MoveToContent();
            var info = (IXmlLineInfo)reader;
            // The reader gives the position of the element's name, one past its '<', so a tag at
            // column 1 reads as 2 and is marked as 1.
            var mark = new ContentMark(path, Math.Max(1, info.LineNumber), Math.Max(1, info.LinePosition - 1));
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            {
                errors.Add(mark, "an SVG file starts with an <svg> element");
                return null;
            }

            var box = ViewBox(reader, mark, errors);
            if (box is null)
            {
                return null;
            }

            var (x, y, width, height) = box.Value;
            // SVG's y grows downwards, so the box is flipped: viewBox "0 10 100 40" covers y from
            // 10 to 50 and becomes a rectangle starting at -50 with height 40.
            var picture = new Picture
            {
                Name = ContentPaths.AssetName(path),
                File = path,
                Bounds = new Mathematics.Rect(x, -(y + height), width, height),
            };
            if (reader.GetAttribute("data-slice") is { } slice)
            {
                if (Numbers(slice) is not { Length: 4 } insets)
                {
                    errors.Add(mark, $"data-slice \"{slice}\" is four numbers: left top right bottom");
                    return null;
                }

                // The attribute's order is left top right bottom, the vector's is left bottom
                // right top: "1 2 3 4" is stored as (1, 4, 3, 2).
                picture.Slice = new Vector4(insets[0], insets[3], insets[2], insets[1]);
            }

            return picture;
        }
        catch (XmlException e)
        {
            errors.Add(new ContentMark(path, Math.Max(1, e.LineNumber), Math.Max(1, e.LinePosition)), $"this SVG cannot be read: {Tidy(e.Message)}");
            return null;
        }
        catch (IOException e)
        {
            errors.Add(ContentMark.Start(path), $"the file cannot be read: {e.Message}");
            return null;
        }
    }

    private static (float X, float Y, float Width, float Height)? ViewBox(XmlReader reader, ContentMark mark, ErrorList errors)
    {
        if (reader.GetAttribute("viewBox") is { } viewBox)
        {
            if (Numbers(viewBox) is { Length: 4 } box && box[2] > 0 && box[3] > 0)
            {
                return (box[0], box[1], box[2], box[3]);
            }

            // A malformed viewBox is an error even when width and height are there; they serve
            // only when the attribute is absent.
            errors.Add(mark, $"viewBox \"{viewBox}\" is four numbers: x y width height, with width and height above 0");
            return null;
        }

        if (Length(reader.GetAttribute("width")) is { } width && Length(reader.GetAttribute("height")) is { } height)
        {
            return (0, 0, width, height);
        }

        errors.Add(mark, "an SVG picture needs a viewBox (or a width and a height)");
        return null;
    }

    /// <summary>
    /// Accepts "24" and "24px"; other units, percentages, zero and negative numbers give null.
    /// </summary>
    private static float? Length(string? text)
    {
        if (text is null)
        {
            return null;
        }

        text = text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : null;
    }

    /// <summary>
    /// Leaves the count to the callers, which each want four. Commas and white space both separate,
    /// so "0,0 24,24" is four numbers; one bad or infinite part voids the whole list.
    /// </summary>
    private static float[]? Numbers(string text)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }

    private static string Tidy(string message)
    {
        var cut = message.IndexOf(" Line ", StringComparison.Ordinal);
        var text = (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
        return text.Length > 0 ? char.ToLowerInvariant(text[0]) + text[1..] : text;
    }
}
