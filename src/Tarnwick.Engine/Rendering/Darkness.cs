using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Darkness over an unwatched room: a shape of its object's local XY plane (usually the room's front), drawn over
/// everything in the world after it is sorted, with every active <see cref="LightShape"/> cut out of it.
/// </summary>
public sealed class Darkness : Component
{
    /// <summary>
    /// A rectangle of the local XY plane in world units. Make it a hair larger than the room it covers: an edge that
    /// falls exactly on the room's edge lets a thin lit line through.
    /// </summary>
    public Rect Area { get; set; } = new(0, 0, 1, 1);

    /// <summary>A polygon of the local XY plane; replaces <see cref="Area"/> when it has three points or more.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Ink at 90%.</summary>
    public Color Color { get; set; } = new(0.106f, 0.133f, 0.22f, 0.9f);

    internal void Draw(DrawList list, in Projection projection)
    {
        ref var c = ref list.Add(DrawKind.Polygon, Matrix3.Identity);
        c.Color = Color;
        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneDrawing.Corners(Area, corners);
        ReadOnlySpan<Vector2> shape = Points.Length >= 3 ? Points : corners;
        if (!PlaneDrawing.AddPolygon(list, projection, Object.LocalToWorld, shape))
        {
            list.RemoveLast();
        }
    }
}
