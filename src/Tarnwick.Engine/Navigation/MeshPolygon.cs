namespace Tarnwick.Engine.Navigation;

/// <summary>A convex walkable polygon of the built mesh, counter-clockwise seen from above, on a plane that is not steep.</summary>
internal sealed class MeshPolygon
{
    public MeshPolygon(List<Vector2> flat, Vector3 normal, float d, int area)
    {
        Flat = flat.ToArray();
        Normal = normal;
        D = d;
        Area = area;
        Vertices = new Vector3[Flat.Length];
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        var sum = Vector3.Zero;
        for (var i = 0; i < Flat.Length; i++)
        {
            var v = Lift(Flat[i]);
            Vertices[i] = v;
            Min = Vector3.Min(Min, v);
            Max = Vector3.Max(Max, v);
            sum += v;
        }

        Center = sum / Flat.Length;
    }

    /// <summary>The corners on the ground plane (x, z).</summary>
    public Vector2[] Flat { get; }

    public Vector3[] Vertices { get; }

    public Vector3 Normal { get; }

    public float D { get; }

    public int Area { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center { get; }

    /// <summary>The first of this polygon's ways out in the mesh's edge list, and how many there are.</summary>
    public int FirstEdge { get; set; }

    public int EdgeCount { get; set; }

    /// <summary>The point of the polygon's plane above or below a ground point.</summary>
    public Vector3 Lift(Vector2 flat) =>
        new(flat.X, (-D - (Normal.X * flat.X) - (Normal.Z * flat.Y)) / Normal.Y, flat.Y);

    /// <summary>The nearest point of the polygon to a point in space.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var onPlane = point - (Normal * (Vector3.Dot(Normal, point) + D));
        if (Polygon2D.Contains(Flat, new Vector2(onPlane.X, onPlane.Z), 0))
        {
            return onPlane;
        }

        var best = Vertices[0];
        var bestDistance = float.MaxValue;
        for (int i = 0, j = Vertices.Length - 1; i < Vertices.Length; j = i++)
        {
            var a = Vertices[j];
            var ab = Vertices[i] - a;
            var t = Math.Clamp(Vector3.Dot(point - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0, 1);
            var candidate = a + (ab * t);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The least distance from a point to the polygon's bounds, a cheap lower limit for searches.</summary>
    public float BoundsDistance(Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Max(Min - point, point - Max), Vector3.Zero);
        return outside.Length();
    }
}
