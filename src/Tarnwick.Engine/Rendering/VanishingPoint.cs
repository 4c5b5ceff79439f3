using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Gives the renderers below it a vanishing point of their own: each room of the block is drawn as if the camera
/// stood straight in front of this object, wherever the camera really is. The plane of constant depth through the
/// object (a room's front) is drawn exactly where the camera sees it; deeper things are sheared towards the point.
/// Depths, and so the drawing order, do not change.
/// </summary>
public sealed class VanishingPoint : Component
{
    // Filled once per camera pass by the first renderer that meets it.
    internal int PassStamp = -1;
    internal Projection PassProjection;

    /// <summary>
    /// The world-space shear that this point applies before the camera's view: x and y move in proportion to the
    /// depth beyond the object. Its inverse takes a point seen on screen back to where it lies in the world.
    /// </summary>
    public Matrix4x4 Shear(Vector3 cameraPosition)
    {
        var at = Object.Position;
        var distance = at.Z - cameraPosition.Z;
        if (MathF.Abs(distance) < 1e-4f)
        {
            return Matrix4x4.Identity;
        }

        var sx = (at.X - cameraPosition.X) / distance;
        var sy = (at.Y - cameraPosition.Y) / distance;
        var m = Matrix4x4.Identity;
        m.M31 = sx;
        m.M32 = sy;
        m.M41 = -sx * at.Z;
        m.M42 = -sy * at.Z;
        return m;
    }

    internal Projection Apply(in Projection projection, Vector3 cameraPosition) => new(
        Shear(cameraPosition) * projection.WorldToView, projection.FocalLength, projection.ScreenSize, projection.Near, projection.Far);
}
