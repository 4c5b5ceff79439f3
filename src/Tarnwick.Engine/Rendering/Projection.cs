using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A camera's view of the world for one frame: world to view space (looking along +z, y up, x right), then the
/// perspective divide onto screen pixels (y up from the bottom-left corner).
/// </summary>
public readonly struct Projection
{
    public Projection(in Matrix4x4 worldToView, float focalLength, Vector2 screenSize, float near, float far)
    {
        WorldToView = worldToView;
        FocalLength = focalLength;
        ScreenSize = screenSize;
        Near = near;
        Far = far;
    }

    public Matrix4x4 WorldToView { get; }

    /// <summary>Pixels per unit of height at a depth of one unit.</summary>
    public float FocalLength { get; }

    public Vector2 ScreenSize { get; }

    public Vector2 Center => ScreenSize / 2;

    public float Near { get; }

    public float Far { get; }

    public Vector3 ToView(Vector3 world) => Vector3.Transform(world, WorldToView);

    /// <summary>A view-space point on the screen; only meaningful in front of the camera.</summary>
    public Vector2 ViewToScreen(Vector3 view) =>
        Center + (new Vector2(view.X, view.Y) * (FocalLength / view.Z));

    /// <summary>The screen point of a world point, and its depth along the view in z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = ToView(world);
        var screen = ViewToScreen(view);
        return new Vector3(screen, view.Z);
    }

    /// <summary>
    /// The projective map from the local XY plane of <paramref name="planeToWorld"/> onto the screen. It is exact for
    /// every point of the plane in front of the camera, so a plane that crosses the near plane still maps its visible
    /// part correctly; its w stays positive there, which keeps perspective drawing on the right side of the camera.
    /// </summary>
    public Matrix3 PlaneToScreen(in Matrix4x4 planeToWorld)
    {
        var m = planeToWorld * WorldToView;
        var f = FocalLength;
        var c = Center;
        var h = new Matrix3(
            (f * m.M11) + (c.X * m.M13), (f * m.M21) + (c.X * m.M23), (f * m.M41) + (c.X * m.M43),
            (f * m.M12) + (c.Y * m.M13), (f * m.M22) + (c.Y * m.M23), (f * m.M42) + (c.Y * m.M43),
            m.M13, m.M23, m.M43);

        // Scaling by the origin's depth makes a plane facing the camera an affine map, which draws fastest; a
        // negative depth is left alone, since dividing by it would turn w negative over the visible part.
        return m.M43 > 1e-6f ? Scale(h, 1 / m.M43) : h;
    }

    private static Matrix3 Scale(in Matrix3 h, float s) => new(
        h.M11 * s, h.M12 * s, h.M13 * s, h.M21 * s, h.M22 * s, h.M23 * s, h.M31 * s, h.M32 * s, h.M33 * s);
}
