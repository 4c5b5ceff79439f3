using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>Where a ray or line met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object the hit collider is on.</summary>
    public SceneObject Object => Collider.Object;
}
