namespace Tarnwick.Engine.Mathematics;

/// <summary>
/// A 3×3 projective transform of the plane, acting on column vectors (x, y, 1). Pictures on quads seen in
/// perspective (floors, side walls, a swinging door) need the perspective row that an affine matrix lacks.
/// </summary>
public readonly record struct Matrix3(
    float M11, float M12, float M13,
    float M21, float M22, float M23,
    float M31, float M32, float M33)
{
    public static readonly Matrix3 Identity = new(1, 0, 0, 0, 1, 0, 0, 0, 1);

    public static Matrix3 Translation(float x, float y) => new(1, 0, x, 0, 1, y, 0, 0, 1);

    public static Matrix3 Scale(float x, float y) => new(x, 0, 0, 0, y, 0, 0, 0, 1);

    public static Matrix3 Rotation(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new(cos, -sin, 0, sin, cos, 0, 0, 0, 1);
    }

    public static Matrix3 FromAffine(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public bool IsAffine => M31 == 0 && M32 == 0 && M33 == 1;

    public Vector2 Transform(Vector2 p)
    {
        var w = (M31 * p.X) + (M32 * p.Y) + M33;
        return new Vector2(((M11 * p.X) + (M12 * p.Y) + M13) / w, ((M21 * p.X) + (M22 * p.Y) + M23) / w);
    }

    public static Matrix3 operator *(Matrix3 a, Matrix3 b) => new(
        (a.M11 * b.M11) + (a.M12 * b.M21) + (a.M13 * b.M31),
        (a.M11 * b.M12) + (a.M12 * b.M22) + (a.M13 * b.M32),
        (a.M11 * b.M13) + (a.M12 * b.M23) + (a.M13 * b.M33),
        (a.M21 * b.M11) + (a.M22 * b.M21) + (a.M23 * b.M31),
        (a.M21 * b.M12) + (a.M22 * b.M22) + (a.M23 * b.M32),
        (a.M21 * b.M13) + (a.M22 * b.M23) + (a.M23 * b.M33),
        (a.M31 * b.M11) + (a.M32 * b.M21) + (a.M33 * b.M31),
        (a.M31 * b.M12) + (a.M32 * b.M22) + (a.M33 * b.M32),
        (a.M31 * b.M13) + (a.M32 * b.M23) + (a.M33 * b.M33));

    /// <summary>
    /// The transform that takes the unit square's corners (0,0), (1,0), (1,1), (0,1) to the four given points.
    /// Null when the points are degenerate (three in a line), which happens to a quad seen edge-on.
    /// </summary>
    public static Matrix3? SquareToQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var sx = p0.X - p1.X + p2.X - p3.X;
        var sy = p0.Y - p1.Y + p2.Y - p3.Y;
        if (MathF.Abs(sx) < 1e-6f && MathF.Abs(sy) < 1e-6f)
        {
            return new Matrix3(p1.X - p0.X, p3.X - p0.X, p0.X, p1.Y - p0.Y, p3.Y - p0.Y, p0.Y, 0, 0, 1);
        }

        var dx1 = p1.X - p2.X;
        var dx2 = p3.X - p2.X;
        var dy1 = p1.Y - p2.Y;
        var dy2 = p3.Y - p2.Y;
        var det = (dx1 * dy2) - (dx2 * dy1);
        if (MathF.Abs(det) < 1e-9f)
        {
            return null;
        }

        var g = ((sx * dy2) - (dx2 * sy)) / det;
        var h = ((dx1 * sy) - (sx * dy1)) / det;
        return new Matrix3(
            p1.X - p0.X + (g * p1.X), p3.X - p0.X + (h * p3.X), p0.X,
            p1.Y - p0.Y + (g * p1.Y), p3.Y - p0.Y + (h * p3.Y), p0.Y,
            g, h, 1);
    }
}
