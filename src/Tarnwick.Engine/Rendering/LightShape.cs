using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A watched shape, such as a spy camera's cone: a polygon of its object's local XY plane cut with hard edges out of
/// every <see cref="Darkness"/>, tinted cool and scan-lined inside.
/// </summary>
public sealed class LightShape : Component
{
    /// <summary>The polygon in world units; a cone is a triangle from the camera's lens.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Laid over what shows inside the shape; clear for none.</summary>
    public Color Tint { get; set; } = new(0.616f, 0.733f, 0.706f, 0.12f);

    /// <summary>How dark the scan lines are, from 0 (none) to 1.</summary>
    public float ScanLines { get; set; } = 0.12f;

    /// <summary>Pixels from one scan line to the next.</summary>
    public float ScanLineSpacing { get; set; } = 4;

    /// <summary>Adds the shape's screen outline to the last command; false when it is behind the camera.</summary>
    internal bool AddOutline(DrawList list, in Projection projection) =>
        Points.Length >= 3 && PlaneDrawing.AddPolygon(list, projection, Object.LocalToWorld, Points);
}
