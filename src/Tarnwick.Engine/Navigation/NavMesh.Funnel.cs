namespace Tarnwick.Engine.Navigation;

internal sealed partial class NavMesh
{
    private readonly List<(Vector3 Left, Vector3 Right)> m_Portals = new();

    // The corridor from the start to the reached polygon, straightened into corners: between links the way is pulled
    // tight through the portals, and each link adds its two ends.
    private void Walk(int reached, Vector3 startPoint, Vector3 endPoint, NavPath path)
    {
        m_Corridor.Clear();
        for (var polygon = reached; m_CameBy[polygon] >= 0; polygon = m_CameFrom[polygon])
        {
            m_Corridor.Add(m_CameBy[polygon]);
        }

        m_Corridor.Reverse();
        path.AddCorner(startPoint);
        m_Portals.Clear();
        m_Portals.Add((startPoint, startPoint));
        for (var i = 0; i < m_Corridor.Count; i++)
        {
            var edge = Edges[m_Corridor[i]];
            if (edge.Link < 0)
            {
                m_Portals.Add((edge.Left, edge.Right));
                continue;
            }

            var link = Links[edge.Link];
            var on = edge.Reversed ? link.End : link.Start;
            var off = edge.Reversed ? link.Start : link.End;
            m_Portals.Add((on, on));
            Pull(path);
            path.AddLink(new NavLinkInfo(on, off, link.Source));
            m_Portals.Clear();
            m_Portals.Add((off, off));
        }

        m_Portals.Add((endPoint, endPoint));
        Pull(path);
    }

    // Pulls a string through the portals seen from above: the funnel from the apex narrows portal by portal, and when
    // one side crosses the other, the side it crossed is a corner and the new apex.
    private void Pull(NavPath path)
    {
        var portals = m_Portals;
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < portals.Count; i++)
        {
            var (nextLeft, nextRight) = portals[i];
            if (Turn(apex, right, nextRight) <= 0)
            {
                if (Same(apex, right) || Turn(apex, left, nextRight) > 0)
                {
                    right = nextRight;
                    rightIndex = i;
                }
                else
                {
                    path.AddCorner(left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Turn(apex, left, nextLeft) >= 0)
            {
                if (Same(apex, left) || Turn(apex, right, nextLeft) < 0)
                {
                    left = nextLeft;
                    leftIndex = i;
                }
                else
                {
                    path.AddCorner(right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        path.AddCorner(portals[^1].Left);
    }

    // Seen from above with x to the right and z up: negative when c lies to the left of the ray from a through b.
    private static float Turn(Vector3 a, Vector3 b, Vector3 c) =>
        ((c.X - a.X) * (b.Z - a.Z)) - ((b.X - a.X) * (c.Z - a.Z));

    private static bool Same(Vector3 a, Vector3 b) => Vector2.DistanceSquared(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < 1e-8f;
}
