namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A walkable polygon on a plane, in its object's space: the outline <see cref="Points"/>, or without them a rectangle
/// of <see cref="Size"/> (along x and z) around <see cref="Center"/>. Polygons of one plane that touch along edges are
/// walked across; where they overlap, the higher area keeps the overlap.
/// </summary>
public sealed class NavSurface : NavMeshSource
{
    private Vector3 m_Center;
    private Vector2 m_Size = new(1, 1);
    private IReadOnlyList<Vector3> m_Points = Array.Empty<Vector3>();
    private int m_Area;

    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            Changed();
        }
    }

    /// <summary>The rectangle's extent along the object's x and z.</summary>
    public Vector2 Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            Changed();
        }
    }

    /// <summary>The outline in order, in the object's space; it may be concave but must not cross itself.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => m_Points;
        set
        {
            m_Points = value;
            Changed();
        }
    }

    /// <summary>The area number, 0 to 31: 0 for floor, one number per door passage.</summary>
    public int Area
    {
        get => m_Area;
        set
        {
            m_Area = value & 31;
            Changed();
        }
    }

    /// <summary>The outline in world space.</summary>
    public void GetWorldOutline(List<Vector3> into)
    {
        into.Clear();
        var obj = Object;
        if (m_Points.Count >= 3)
        {
            for (var i = 0; i < m_Points.Count; i++)
            {
                into.Add(obj.TransformPoint(m_Points[i]));
            }

            return;
        }

        var x = m_Size.X * 0.5f;
        var z = m_Size.Y * 0.5f;
        into.Add(obj.TransformPoint(m_Center + new Vector3(-x, 0, -z)));
        into.Add(obj.TransformPoint(m_Center + new Vector3(x, 0, -z)));
        into.Add(obj.TransformPoint(m_Center + new Vector3(x, 0, z)));
        into.Add(obj.TransformPoint(m_Center + new Vector3(-x, 0, z)));
    }
}
