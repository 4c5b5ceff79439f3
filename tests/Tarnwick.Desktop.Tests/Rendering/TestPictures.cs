/*
 * Reads an SVG from the test content and builds a Picture from its root attributes alone: viewBox
 * gives the bounds, and data-slice, when present, the slice.
 */
using System.Globalization;
using System.Xml.Linq;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>Picture assets made from SVG files the way the content loader makes them: the view box turned y-up.</summary>
internal static class TestPictures
{
    public static Picture Load(FolderContent content, string name)
    {
        var file = $"art/{name}.svg";
        using var stream = content.OpenRead(file);
        var svg = XDocument.Load(stream).Root!;
        var box = Numbers(svg.Attribute("viewBox")!.Value);
        var slice = svg.Attribute("data-slice") is { } s ? Numbers(s.Value) : [0, 0, 0, 0];
        // SVG y grows downward, so the box's bottom edge, negated, becomes the lower y: "0 10 40
        // 20" gives a Rect of 0, -30, 40, 20. The second and fourth slice numbers trade places.
        return new Picture
        {
            Name = name,
            File = file,
            Bounds = new Rect(box[0], -(box[1] + box[3]), box[2], box[3]),
            Slice = new Vector4(slice[0], slice[3], slice[2], slice[1]),
        };
    }

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), v => float.Parse(v, CultureInfo.InvariantCulture));
}
