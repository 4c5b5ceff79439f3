/*
 * Gives tests the real interface artwork without running the content loader. The constructor finds
 * the content folder by climbing from the test binaries, and the indexer then reads an SVG the
 * first time its name is asked for and keeps the Picture for later calls. A renderer given Content
 * resolves the same relative file names that the pictures carry.
 */
using System.Globalization;
using System.Xml.Linq;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Rect = Tarnwick.Engine.Mathematics.Rect;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>The interface kit's pictures, made from the repository's SVG files as the content loader makes them.</summary>
internal sealed class KitPictures
{
    private readonly Dictionary<string, Picture> m_Loaded = new();

    public KitPictures()
    {
        // The nearest ancestor holding content/art/ui wins; a folder named content without that
        // inside is passed over. The climb ends when the drive's root has no parent.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "art", "ui")))
            {
                Content = new Tarnwick.Engine.Content.FolderSource(content);
                Root = content;
                return;
            }
        }

        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }

    public Tarnwick.Engine.Content.FolderSource Content { get; }

    public string Root { get; }

    /// <summary>A picture of art/ui by name: the view box turned y-up, the slice insets as left, bottom, right, top.</summary>
    public Picture this[string name]
    {
        get
        {
            if (m_Loaded.TryGetValue(name, out var known))
            {
                return known;
            }

            var file = $"art/ui/{name}.svg";
            // A missing file or view box throws here, before anything is cached.
            var svg = XDocument.Load(Path.Combine(Root, file)).Root!;
            var box = Numbers(svg.Attribute("viewBox")!.Value);
            // Without the attribute the insets are zero.
            var slice = svg.Attribute("data-slice") is { } s ? Numbers(s.Value) : [0, 0, 0, 0];
            // SVG measures y downwards, so the box's lower edge y + h becomes the minimum: "0 0
            // 100 60" gives a rectangle at (0, -60) of 100 by 60. Insets are stored as left, top,
            // right, bottom, so "1 2 3 4" becomes (1, 4, 3, 2).
            return m_Loaded[name] = new Picture
            {
                Name = $"ui/{name}",
                File = file,
                Bounds = new Rect(box[0], -(box[1] + box[3]), box[2], box[3]),
                Slice = new Vector4(slice[0], slice[3], slice[2], slice[1]),
            };
        }
    }

    /// <summary>
    /// Parsing with the invariant culture keeps "0.5" the same on machines that write decimals with
    /// a comma.
    /// </summary>
    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), v => float.Parse(v, CultureInfo.InvariantCulture));
}
