using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A picture standing in its object's local XY plane, its origin at the object's. Turning the object turns the
/// picture with it, in perspective.
/// </summary>
public sealed class PictureRenderer : Renderer
{
    [Main]
    public Picture? Picture { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>World units per picture unit.</summary>
    public float UnitScale { get; set; } = 0.01f;

    /// <summary>Mirrors the picture about its origin's vertical line.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>How the picture mixes with what is under it: a lamp's glow adds light with Screen.</summary>
    public BlendMode Blend { get; set; }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        if (Picture is null || Tint.A <= 0)
        {
            return;
        }

        var scale = new Vector3(FlipX ? -UnitScale : UnitScale, FlipY ? -UnitScale : UnitScale, 1);
        var planeToWorld = Matrix4x4.CreateScale(scale) * Object.LocalToWorld;
        PlaneDrawing.AddPicture(list, projection, planeToWorld, Picture, Picture.Bounds, Tint, Blend);
    }
}
