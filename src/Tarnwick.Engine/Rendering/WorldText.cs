using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Text lying in its object's local XY plane, the first line's baseline through the origin; each line feed starts a
/// line below.
/// </summary>
public sealed class WorldText : Renderer
{
    // Text is laid out in hundredths of a unit, so glyphs are shaped at sizes the font was made for.
    private const float UnitsPerWorldUnit = 100;

    private readonly List<string> m_Lines = new();
    private string? m_LinesOf;

    public string Text { get; set; } = "";

    public FontRole Font { get; set; } = FontRole.Record;

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = new(0.106f, 0.133f, 0.22f);

    public LineAlign Align { get; set; }

    /// <summary>The distance from one baseline to the next as a multiple of <see cref="Size"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        if (Text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        var toWorld = Matrix4x4.CreateScale(1 / UnitsPerWorldUnit) * Object.LocalToWorld;
        var origin = projection.ToView(Object.Position);
        if (origin.Z < projection.Near || origin.Z > projection.Far)
        {
            return;
        }

        var lines = Lines();
        var step = Size * LineSpacing * UnitsPerWorldUnit;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var plane = i == 0 ? toWorld : Matrix4x4.CreateTranslation(0, -i * step, 0) * toWorld;
            ref var c = ref list.Add(DrawKind.Text, projection.PlaneToScreen(plane));
            c.Text = lines[i];
            c.Font = Font;
            c.TextSize = Size * UnitsPerWorldUnit;
            c.Color = Color;
            c.Params = new Vector4(Align switch { LineAlign.Center => 0.5f, LineAlign.Right => 1, _ => 0 }, 0, 0, 0);
        }
    }

    /// <summary>The lines of <see cref="Text"/>, split again only when the text changes.</summary>
    private List<string> Lines()
    {
        if (ReferenceEquals(m_LinesOf, Text))
        {
            return m_Lines;
        }

        m_LinesOf = Text;
        m_Lines.Clear();
        if (Text.IndexOf('\n') < 0)
        {
            m_Lines.Add(Text);
            return m_Lines;
        }

        m_Lines.AddRange(Text.Split('\n'));
        return m_Lines;
    }
}
