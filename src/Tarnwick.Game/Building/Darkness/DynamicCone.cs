using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// A view cone hanging from its object's origin down its −y axis, its ring clamped into a box so that it stops at the
/// walls of the room. It builds once, when it starts: the cone's triangles into a <see cref="MeshRenderer"/> on its
/// object, and its outline as seen from the front into a <see cref="LightShape"/>, so the cone is cut out of the
/// darkness. Nothing rebuilds it later; a door scales the cone's object instead.
/// </summary>
public sealed class DynamicCone : Component
{
    public float Height { get; set; } = 1;

    public float Radius { get; set; } = 1;

    public float ShiftX { get; set; }

    public float ShiftZ { get; set; }

    public float WidthX { get; set; } = 2;

    public float WidthZ { get; set; } = 2;

    public float CenterX { get; set; }

    public float CenterZ { get; set; }

    /// <summary>Vertices of the ring, at least 3.</summary>
    public int Count { get; set; } = 16;

    /// <summary>The cone's own fill; clear to leave only the cut in the darkness.</summary>
    public Engine.Mathematics.Color Color { get; set; } = Engine.Mathematics.Color.Clear;

    /// <summary>The built ring and apex (the apex last), in the object's local space.</summary>
    public Vector3[] Vertices { get; private set; } = [];

    public int[] Triangles { get; private set; } = [];

    protected override void Start()
    {
        UpdateCone();
        var mesh = Object.GetComponent<MeshRenderer>() ?? Object.AddComponent<MeshRenderer>();
        mesh.Vertices = Vertices;
        mesh.Triangles = Triangles;
        mesh.Color = Color;
        var shape = Object.GetComponent<LightShape>() ?? Object.AddComponent<LightShape>();
        shape.Points = FrontOutline(Vertices);
    }

    /// <summary>Builds <see cref="Vertices"/> and <see cref="Triangles"/> from the authored values.</summary>
    public void UpdateCone()
    {
        if (Count <= 2)
        {
            Count = 3;
        }

        var vertices = new Vector3[Count + 1];
        float minX = CenterX - (WidthX / 2), maxX = CenterX + (WidthX / 2);
        float minZ = CenterZ - (WidthZ / 2), maxZ = CenterZ + (WidthZ / 2);
        for (var i = 0; i < Count; i++)
        {
            var angle = 2 * MathF.PI / Count * i;
            var x = (Radius * MathF.Cos(angle)) + ShiftX;
            var z = (-Radius * MathF.Sin(angle)) + ShiftZ;
            var cx = Math.Clamp(x, minX, maxX);
            var cz = Math.Clamp(z, minZ, maxZ);
            vertices[i] = new Vector3(cx, -Height + MathF.Abs(x - cx) + MathF.Abs(z - cz), cz);
        }

        vertices[Count] = Vector3.Zero;
        var triangles = new int[Count * 3];
        for (var i = 0; i < Count; i++)
        {
            triangles[(i * 3) + 0] = i;
            triangles[(i * 3) + 1] = i + 1 == Count ? 0 : i + 1;
            triangles[(i * 3) + 2] = Count;
        }

        Vertices = vertices;
        Triangles = triangles;
    }

    /// <summary>The convex hull of the cone seen along z, counter-clockwise.</summary>
    internal static Vector2[] FrontOutline(Vector3[] vertices)
    {
        var points = new List<Vector2>(vertices.Length);
        foreach (var v in vertices)
        {
            points.Add(new Vector2(v.X, v.Y));
        }

        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(p);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull.ToArray();
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
