using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A picture stretched over a rectangle of its object's local XY plane, in world units. Turned about x it is a floor
/// or a ceiling, about y a side wall or a door leaf. It sorts by its farthest corner, so that whatever stands in a
/// room is drawn over the room's floor and walls.
/// </summary>
public sealed class QuadRenderer : Renderer
{
    [Main]
    public Picture? Picture { get; set; }

    /// <summary>The rectangle's size in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the object's origin: (0, 0) its lower-left corner, (0.5, 0.5) its middle.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>Multiplies the picture; without a picture the quad is filled with this colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Drawn only from the side the picture faces, its local −z side: a floor is not seen from below, nor a ceiling
    /// from above, so the ceiling of a room and the floor of the one over it can share a plane.
    /// </summary>
    public bool OneSided { get; set; }

    public Rect Area => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    protected internal override float SortDepth(in Projection projection)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneDrawing.Corners(Area, corners);
        var toView = Object.LocalToWorld * projection.WorldToView;
        var depth = float.MinValue;
        foreach (var corner in corners)
        {
            depth = MathF.Max(depth, Vector3.Transform(new Vector3(corner, 0), toView).Z);
        }

        return depth;
    }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        if (Color.A <= 0 || (OneSided && !FacesCamera(projection)))
        {
            return;
        }

        if (Picture is not null)
        {
            PlaneDrawing.AddPicture(list, projection, Object.LocalToWorld, Picture, Area, Color);
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneDrawing.Corners(Area, corners);
        ref var c = ref list.Add(DrawKind.Polygon, Matrix3.Identity);
        c.Color = Color;
        if (!PlaneDrawing.AddPolygon(list, projection, Object.LocalToWorld, corners))
        {
            list.RemoveLast();
        }
    }

    private bool FacesCamera(in Projection projection)
    {
        // In view space the camera is at the origin: the face is seen when the camera lies on its −z side.
        var toView = Object.LocalToWorld * projection.WorldToView;
        var origin = Vector3.Transform(Vector3.Zero, toView);
        var front = Vector3.TransformNormal(-Vector3.UnitZ, toView);
        return Vector3.Dot(front, -origin) > 0;
    }
}
