namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A path over the navigation mesh as corners to walk straight between, from the start to the end. Where the path
/// takes a link, one corner is the link's start and the next its end. Reuse one path object to query without garbage.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> m_Corners = new();
    private readonly List<int> m_LinkCorners = new();
    private readonly List<NavLinkInfo> m_Links = new();

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => m_Corners;

    /// <summary>The length of the whole path, links counted straight.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < m_Corners.Count; i++)
            {
                length += Vector3.Distance(m_Corners[i - 1], m_Corners[i]);
            }

            return length;
        }
    }

    /// <summary>Whether the corner is where a link starts; the next corner is then its end.</summary>
    public bool IsLinkStart(int corner, out NavLinkInfo link)
    {
        for (var i = 0; i < m_LinkCorners.Count; i++)
        {
            if (m_LinkCorners[i] == corner)
            {
                link = m_Links[i];
                return true;
            }
        }

        link = default;
        return false;
    }

    internal void Clear(NavPathStatus status)
    {
        Status = status;
        m_Corners.Clear();
        m_LinkCorners.Clear();
        m_Links.Clear();
    }

    internal void ClearCorners()
    {
        m_Corners.Clear();
        m_LinkCorners.Clear();
        m_Links.Clear();
    }

    internal void AddCorner(Vector3 corner)
    {
        if (m_Corners.Count == 0 || Vector3.DistanceSquared(m_Corners[^1], corner) > 1e-10f)
        {
            m_Corners.Add(corner);
        }
    }

    internal void AddLink(NavLinkInfo link)
    {
        AddCorner(link.Start);
        m_LinkCorners.Add(m_Corners.Count - 1);
        m_Links.Add(link);
        m_Corners.Add(link.End);
    }
}
