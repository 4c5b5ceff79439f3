using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>One line of text lying in its object's local XY plane, its baseline through the origin.</summary>
public sealed class WorldText : Renderer
{
    // Text is laid out in hundredths of a unit, so glyphs are shaped at sizes the font was made for.
    private const float UnitsPerWorldUnit = 100;

    public string Text { get; set; } = "";

    public FontRole Font { get; set; } = FontRole.Record;

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = new(0.106f, 0.133f, 0.22f);

    public LineAlign Align { get; set; }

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

        ref var c = ref list.Add(DrawKind.Text, projection.PlaneToScreen(toWorld));
        c.Text = Text;
        c.Font = Font;
        c.TextSize = Size * UnitsPerWorldUnit;
        c.Color = Color;
        c.Params = new Vector4(Align switch { LineAlign.Center => 0.5f, LineAlign.Right => 1, _ => 0 }, 0, 0, 0);
    }
}
