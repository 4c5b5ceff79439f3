using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>Projection of flat things (pictures, quads, masks, dark areas) lying in an object's local XY plane.</summary>
public static class PlaneDrawing
{
    /// <summary>The most corners a clipped polygon may have; more are dropped.</summary>
    public const int MaxCorners = 64;

    /// <summary>
    /// Adds a picture lying on the local XY plane of <paramref name="planeToWorld"/>, stretched over <paramref name="dest"/>
    /// (in plane units). A picture crossing the near plane is clipped to its visible part. False when nothing shows.
    /// </summary>
    public static bool AddPicture(
        DrawList list, in Projection projection, in Matrix4x4 planeToWorld, Picture picture, Rect dest, Color tint,
        BlendMode blend = BlendMode.Normal)
    {
        Span<Vector2> corners = [dest.Min, new(dest.XMax, dest.Y), dest.Max, new(dest.X, dest.YMax)];
        Span<Vector3> clipped = stackalloc Vector3[8];
        var visibility = Clip(projection, planeToWorld, corners, clipped, out var count);
        if (visibility == PlaneVisibility.Hidden ||
            (visibility == PlaneVisibility.Whole && OffScreen(projection, clipped[..count])))
        {
            return false;
        }

        var transform = projection.PlaneToScreen(planeToWorld);
        if (visibility == PlaneVisibility.Clipped)
        {
            list.Add(DrawKind.PushClip, Matrix3.Identity);
            AddScreenVertices(list, projection, clipped[..count]);
        }

        ref var c = ref list.Add(DrawKind.Picture, transform);
        c.Picture = picture;
        c.Dest = dest;
        c.Color = tint;
        c.Blend = blend;
        if (visibility == PlaneVisibility.Clipped)
        {
            list.PopClip();
        }

        return true;
    }

    /// <summary>
    /// Adds the screen outline of a polygon of the plane as the vertices of the last command, clipped by the near
    /// plane. False when none of it lies in front of the camera (the command then has no vertices).
    /// </summary>
    public static bool AddPolygon(DrawList list, in Projection projection, in Matrix4x4 planeToWorld, ReadOnlySpan<Vector2> points)
    {
        Span<Vector3> clipped = stackalloc Vector3[MaxCorners];
        if (Clip(projection, planeToWorld, points, clipped, out var count) == PlaneVisibility.Hidden)
        {
            return false;
        }

        AddScreenVertices(list, projection, clipped[..count]);
        return true;
    }

    /// <summary>The four corners of a rectangle, counter-clockwise from its lower left.</summary>
    public static void Corners(Rect rect, Span<Vector2> into)
    {
        into[0] = rect.Min;
        into[1] = new Vector2(rect.XMax, rect.Y);
        into[2] = rect.Max;
        into[3] = new Vector2(rect.X, rect.YMax);
    }

    /// <summary>
    /// Takes a polygon of the plane to view space and cuts away what lies nearer than the near plane or on the far
    /// side of the far plane. <paramref name="clipped"/> receives the remaining corners in view space.
    /// </summary>
    public static PlaneVisibility Clip(
        in Projection projection, in Matrix4x4 planeToWorld, ReadOnlySpan<Vector2> points, Span<Vector3> clipped, out int count)
    {
        var toView = planeToWorld * projection.WorldToView;
        var n = Math.Min(points.Length, clipped.Length / 2);
        Span<Vector3> view = stackalloc Vector3[MaxCorners];
        var behind = 0;
        var beyond = 0;
        for (var i = 0; i < n; i++)
        {
            var v = Vector3.Transform(new Vector3(points[i], 0), toView);
            view[i] = v;
            behind += v.Z < projection.Near ? 1 : 0;
            beyond += v.Z > projection.Far ? 1 : 0;
        }

        count = 0;
        if (n < 3 || behind == n || beyond == n)
        {
            return PlaneVisibility.Hidden;
        }

        if (behind == 0)
        {
            view[..n].CopyTo(clipped);
            count = n;
            return PlaneVisibility.Whole;
        }

        // One pass of polygon clipping against the near plane: keep the corners in front, and add the crossing
        // point of every edge that passes through the plane.
        var near = projection.Near;
        for (var i = 0; i < n; i++)
        {
            var a = view[i];
            var b = view[(i + 1) % n];
            var aIn = a.Z >= near;
            if (aIn && count < clipped.Length)
            {
                clipped[count++] = a;
            }

            if (aIn != (b.Z >= near) && count < clipped.Length)
            {
                var t = (near - a.Z) / (b.Z - a.Z);
                clipped[count++] = Vector3.Lerp(a, b, t) with { Z = near };
            }
        }

        return count >= 3 ? PlaneVisibility.Clipped : PlaneVisibility.Hidden;
    }

    private static bool OffScreen(in Projection projection, ReadOnlySpan<Vector3> view)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in view)
        {
            var p = projection.ViewToScreen(v);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return max.X < 0 || max.Y < 0 || min.X > projection.ScreenSize.X || min.Y > projection.ScreenSize.Y;
    }

    private static void AddScreenVertices(DrawList list, in Projection projection, ReadOnlySpan<Vector3> view)
    {
        for (var i = 0; i < view.Length; i++)
        {
            list.AddVertex(projection.ViewToScreen(view[i]));
        }
    }
}
