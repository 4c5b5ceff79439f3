using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Game.Building.Outline;

/// <summary>The screen shapes of outlined renderers and the rings drawn around them.</summary>
internal static class OutlineShapes
{
    /// <summary>
    /// The screen corners of a flat renderer (a picture or a quad), counter-clockwise; false for other renderers and
    /// for one reaching behind the camera.
    /// </summary>
    public static bool ScreenQuad(Renderer renderer, in Projection projection, Span<Vector2> into)
    {
        Matrix4x4 planeToWorld;
        Rect area;
        switch (renderer)
        {
            case PictureRenderer { Picture: { } picture } p:
                var scale = new Vector3(p.FlipX ? -p.UnitScale : p.UnitScale, p.FlipY ? -p.UnitScale : p.UnitScale, 1);
                planeToWorld = Matrix4x4.CreateScale(scale) * p.Object.LocalToWorld;
                area = picture.Bounds;
                break;
            case QuadRenderer q:
                planeToWorld = q.Object.LocalToWorld;
                area = q.Area;
                break;
            default:
                return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        PlaneDrawing.Corners(area, corners);
        for (var i = 0; i < 4; i++)
        {
            var world = Vector3.Transform(new Vector3(corners[i], 0), planeToWorld);
            var screen = projection.WorldToScreen(world);
            if (screen.Z < projection.Near)
            {
                return false;
            }

            into[i] = new Vector2(screen.X, screen.Y);
        }

        if (SignedArea(into) < 0)
        {
            into.Reverse();
        }

        return MathF.Abs(SignedArea(into)) > 1;
    }

    /// <summary>Adds the band between the shape grown by <paramref name="inner"/> and by <paramref name="outer"/> pixels.</summary>
    public static void AddRing(DrawList list, ReadOnlySpan<Vector2> shape, float inner, float outer, Color color)
    {
        if (outer <= inner)
        {
            return;
        }

        ref var c = ref list.Add(DrawKind.Polygon, Matrix3.Identity);
        c.Color = color;
        Span<DrawVertex> ring = stackalloc DrawVertex[shape.Length];
        Grow(shape, outer, ring);
        list.AddVertices(ring);
        list.EndContour();
        Grow(shape, inner, ring);
        list.AddVertices(ring);
        list.EndContour();
    }

    /// <summary>Moves every edge of a convex counter-clockwise shape outwards by the distance, corners mitred.</summary>
    internal static void Grow(ReadOnlySpan<Vector2> shape, float by, Span<DrawVertex> into)
    {
        var n = shape.Length;
        for (var i = 0; i < n; i++)
        {
            var previous = shape[(i + n - 1) % n];
            var here = shape[i];
            var next = shape[(i + 1) % n];
            var a = Outward(previous, here);
            var b = Outward(here, next);
            var bend = 1 + Vector2.Dot(a, b);

            // A corner sharper than about 30 degrees would throw its mitre far out; it is capped instead.
            var miter = bend > 0.15f ? (a + b) / bend : (a + b) / 0.15f;
            into[i] = new DrawVertex(here + (miter * by), default);
        }
    }

    private static Vector2 Outward(Vector2 from, Vector2 to)
    {
        var edge = to - from;
        var length = edge.Length();
        return length < 1e-5f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / length;
    }

    private static float SignedArea(ReadOnlySpan<Vector2> shape)
    {
        var area = 0f;
        for (int i = 0, j = shape.Length - 1; i < shape.Length; j = i++)
        {
            area += (shape[j].X * shape[i].Y) - (shape[i].X * shape[j].Y);
        }

        return area / 2;
    }
}
