namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A box, in its object's space and turned with it, that cuts its footprint out of the floors it stands on: a closed
/// door leaf, a crate. Enabling, disabling or moving it rebuilds the mesh.
/// </summary>
public sealed class NavObstacle : NavMeshSource
{
    private Vector3 m_Center;
    private Vector3 m_Size = Vector3.One;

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

    /// <summary>The box's eight corners in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var h = m_Size * 0.5f;
        var obj = Object;
        for (var i = 0; i < 8; i++)
        {
            var local = m_Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            corners[i] = obj.TransformPoint(local);
        }
    }
}
