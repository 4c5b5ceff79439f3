namespace Tarnwick.Engine.Physics;

/// <summary>
/// A box in the object's space, turned and scaled with it. A box with no depth is a flat click area, such as a
/// picture on a wall.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 m_Center;
    private Vector3 m_Size = Vector3.One;

    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            Changed();
        }
    }

    /// <summary>The box's full size along the object's axes.</summary>
    public Vector3 Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            Changed();
        }
    }

    internal override ColliderShape ComputeShape() => ColliderShape.Box(m_Center, m_Size, Object.LocalToWorld);
}
