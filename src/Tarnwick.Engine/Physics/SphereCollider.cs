namespace Tarnwick.Engine.Physics;

/// <summary>A ball in the object's space; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;

    /// <summary>The ball's centre in the object's space.</summary>
    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            Changed();
        }
    }

    public float Radius
    {
        get => m_Radius;
        set
        {
            m_Radius = value;
            Changed();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var world = Object.LocalToWorld;
        var largest = MathF.Max(Vector3.TransformNormal(Vector3.UnitX, world).Length(),
            MathF.Max(Vector3.TransformNormal(Vector3.UnitY, world).Length(), Vector3.TransformNormal(Vector3.UnitZ, world).Length()));
        return ColliderShape.Sphere(Vector3.Transform(m_Center, world), MathF.Abs(m_Radius) * largest);
    }
}
