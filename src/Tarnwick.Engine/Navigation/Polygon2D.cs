namespace Tarnwick.Engine.Navigation;

/// <summary>
/// Polygons on the ground plane (x, z), counter-clockwise, as the mesh builder needs them: cleaning, convex pieces,
/// cutting one convex polygon out of another, hulls. Build-time code: it allocates freely.
/// </summary>
internal static partial class Polygon2D
{
    /// <summary>Lengths and distances below this are taken as zero.</summary>
    public const float Epsilon = 1e-4f;

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Positive when c lies to the left of the line from a to b.</summary>
    public static float Side(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a);

    public static float SignedArea(List<Vector2> polygon)
    {
        var area = 0f;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            area += Cross(polygon[j], polygon[i]);
        }

        return area * 0.5f;
    }

    /// <summary>Drops repeated points and points on a straight run, so that every corner turns.</summary>
    public static void Clean(List<Vector2> polygon)
    {
        var changed = true;
        while (changed && polygon.Count >= 3)
        {
            changed = false;
            for (var i = 0; i < polygon.Count && polygon.Count >= 3; i++)
            {
                var prev = polygon[(i + polygon.Count - 1) % polygon.Count];
                var cur = polygon[i];
                var next = polygon[(i + 1) % polygon.Count];
                var run = next - prev;
                var length = run.Length();
                if (Vector2.DistanceSquared(prev, cur) < Epsilon * Epsilon ||
                    (length > Epsilon && MathF.Abs(Side(prev, next, cur)) / length < Epsilon &&
                        Vector2.Dot(cur - prev, next - cur) >= 0))
                {
                    polygon.RemoveAt(i);
                    changed = true;
                    i--;
                }
            }
        }

        if (polygon.Count < 3)
        {
            polygon.Clear();
        }
    }

    public static bool IsConvex(List<Vector2> polygon)
    {
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var c = polygon[(i + 2) % polygon.Count];
            if (Side(a, b, c) < -Epsilon * Vector2.Distance(a, b))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The convex hull, counter-clockwise.</summary>
    public static List<Vector2> Hull(List<Vector2> points)
    {
        var sorted = new List<Vector2>(points);
        sorted.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new List<Vector2>(sorted.Count * 2);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < sorted.Count; i++)
            {
                var p = pass == 0 ? sorted[i] : sorted[sorted.Count - 1 - i];
                while (hull.Count >= start + 2 && Side(hull[^2], hull[^1], p) <= Epsilon * Epsilon)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(p);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        Clean(hull);
        return hull;
    }

    public static bool Contains(Vector2[] convex, Vector2 point, float tolerance)
    {
        for (int i = 0, j = convex.Length - 1; i < convex.Length; j = i++)
        {
            var a = convex[j];
            var b = convex[i];
            var length = Vector2.Distance(a, b);
            if (length > 0 && Side(a, b, point) / length < -tolerance)
            {
                return false;
            }
        }

        return true;
    }
}
