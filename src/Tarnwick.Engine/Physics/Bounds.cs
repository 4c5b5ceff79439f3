namespace Tarnwick.Engine.Physics;

/// <summary>An axis-aligned box in world space, from its lowest to its highest corner.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z &&
        point.Z <= Max.Z;

    /// <summary>These bounds grown to hold the other ones too.</summary>
    public Bounds Union(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Translated(Vector3 offset) => new(Min + offset, Max + offset);

    public static Bounds FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);
}
