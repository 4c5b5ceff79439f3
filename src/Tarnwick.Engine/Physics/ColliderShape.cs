namespace Tarnwick.Engine.Physics;

/// <summary>A collider's shape in world space: an oriented box or a sphere, with its bounds.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    // Unit axes and half sizes of a box; a flat box has a zero half size.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Extents;

    public float Radius;
    public Bounds Bounds;

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 extents) => Box(center,
        Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
        Vector3.Transform(Vector3.UnitZ, rotation), extents);

    /// <summary>A box of a local size (full, not half) carried into the world by an object's transform.</summary>
    public static ColliderShape Box(Vector3 localCenter, Vector3 localSize, in Matrix4x4 localToWorld)
    {
        var x = Vector3.TransformNormal(Vector3.UnitX, localToWorld);
        var y = Vector3.TransformNormal(Vector3.UnitY, localToWorld);
        var z = Vector3.TransformNormal(Vector3.UnitZ, localToWorld);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return Box(Vector3.Transform(localCenter, localToWorld), Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY),
            Unit(z, Vector3.UnitZ), Vector3.Abs(localSize * scale) * 0.5f);
    }

    private static Vector3 Unit(Vector3 axis, Vector3 fallback)
    {
        var length = axis.Length();
        return length > 1e-12f ? axis / length : fallback;
    }

    private static ColliderShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 extents)
    {
        var shape = new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Extents = extents,
        };
        var reach = (Vector3.Abs(shape.AxisX) * extents.X) + (Vector3.Abs(shape.AxisY) * extents.Y) +
            (Vector3.Abs(shape.AxisZ) * extents.Z);
        shape.Bounds = Bounds.FromCenter(center, reach);
        return shape;
    }

    public static ColliderShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = radius,
        Bounds = Bounds.FromCenter(center, new Vector3(radius)),
    };

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public readonly float Support(Vector3 direction) => Kind == ShapeKind.Sphere
        ? Radius
        : (MathF.Abs(Vector3.Dot(direction, AxisX)) * Extents.X) + (MathF.Abs(Vector3.Dot(direction, AxisY)) * Extents.Y) +
            (MathF.Abs(Vector3.Dot(direction, AxisZ)) * Extents.Z);

    /// <summary>The point in the box's own axes.</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));
}
