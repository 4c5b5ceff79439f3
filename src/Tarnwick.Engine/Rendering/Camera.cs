using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z with y up. The world renderers it sees are drawn through it;
/// several cameras draw in <see cref="Order"/>, each over the last.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>Nothing nearer than this depth is drawn.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Nothing farther than this depth is drawn.</summary>
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order up.</summary>
    public int Order { get; set; }

    /// <summary>The object layers this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The size of the screen drawn on, from the render system (or its default when there is none).</summary>
    public Vector2 ScreenSize => World.GetSystem<RenderSystem>()?.ScreenSize ?? RenderSystem.DefaultScreenSize;

    /// <summary>Pixels per unit of height at a depth of one unit.</summary>
    public float FocalLength => ScreenSize.Y / 2 / MathF.Tan(FieldOfView * (MathF.PI / 360f));

    /// <summary>World space to the camera's view space; the object's scale plays no part.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Object.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));

    public Projection Projection => new(WorldToView, FocalLength, ScreenSize, Near, Far);

    /// <summary>The screen pixel of a world point (y up) and, in z, its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world) => Projection.WorldToScreen(world);

    /// <summary>The ray from the camera through a screen pixel, in world space.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        var size = ScreenSize;
        var f = FocalLength;
        var view = Vector3.Normalize(new Vector3((screen.X - (size.X / 2)) / f, (screen.Y - (size.Y / 2)) / f, 1));
        return new Ray(Object.Position, Vector3.Transform(view, Object.Rotation));
    }

    /// <summary>Where the ray through a screen pixel meets a plane; null when it runs parallel to it or away from it.</summary>
    public Vector3? ScreenToWorldOnPlane(Vector2 screen, Plane plane)
    {
        var ray = ScreenToRay(screen);
        var along = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(along) < 1e-7f)
        {
            return null;
        }

        var distance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / along;
        return distance < 0 ? null : ray.GetPoint(distance);
    }

    /// <summary>Where the ray through a screen pixel meets the plane of constant depth <paramref name="z"/>.</summary>
    public Vector3? ScreenToWorldOnPlane(Vector2 screen, float z) => ScreenToWorldOnPlane(screen, new Plane(Vector3.UnitZ, -z));
}
