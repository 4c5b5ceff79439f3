using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.UI;

/// <summary>Small geometry the toolkit needs on top of the engine's types.</summary>
internal static class UiMath
{
    /// <summary>The inverse of an affine transform; identity when it cannot be inverted (a rect scaled to nothing).</summary>
    public static Matrix3 InvertAffine(in Matrix3 m)
    {
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f)
        {
            return Matrix3.Identity;
        }

        var inv = 1 / det;
        return new Matrix3(
            m.M22 * inv, -m.M12 * inv, ((m.M12 * m.M23) - (m.M13 * m.M22)) * inv,
            -m.M21 * inv, m.M11 * inv, ((m.M13 * m.M21) - (m.M11 * m.M23)) * inv,
            0, 0, 1);
    }

    /// <summary>The axis-aligned bounds of a rectangle carried through a transform.</summary>
    public static Rect Bounds(in Matrix3 m, Rect r)
    {
        var a = m.Transform(r.Min);
        var b = m.Transform(new Vector2(r.XMax, r.Y));
        var c = m.Transform(r.Max);
        var d = m.Transform(new Vector2(r.X, r.YMax));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    public static float Get(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>A critically damped approach to a target that never overshoots, like a spring with friction.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }

        return result;
    }
}
