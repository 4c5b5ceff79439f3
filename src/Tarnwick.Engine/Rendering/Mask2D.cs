using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Limits the renderers on its object and below it to a shape of its object's local XY plane, seen through the
/// camera: <see cref="Points"/> when given, else <see cref="Area"/>. Only the nearest mask above a renderer applies.
/// </summary>
public sealed class Mask2D : Component
{
    /// <summary>A rectangle of the local XY plane in world units.</summary>
    public Rect Area { get; set; } = new(-0.5f, -0.5f, 1, 1);

    /// <summary>A polygon of the local XY plane in world units; replaces <see cref="Area"/> when it has three points or more.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Keeps the renderers out of the shape instead of inside it.</summary>
    public bool Inverted { get; set; }

    /// <summary>
    /// Adds the clip that this mask makes. A shape wholly behind the camera leaves the clip without vertices, and so
    /// to its empty rectangle: nothing below the mask shows.
    /// </summary>
    internal void Push(DrawList list, in Projection projection)
    {
        list.Add(Inverted ? DrawKind.PushClipOut : DrawKind.PushClip, Matrix3.Identity);
        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneDrawing.Corners(Area, corners);
        ReadOnlySpan<Vector2> shape = Points.Length >= 3 ? Points : corners;
        PlaneDrawing.AddPolygon(list, projection, Object.LocalToWorld, shape);
    }
}
