/*
 * Finds a way through the mesh as a chain of polygons and hands it to Walk to be turned into
 * corners. FindPath places both ends on polygons, Search runs A* between them, and Walk follows
 * m_CameBy and m_CameFrom back from the polygon reached. The per-polygon arrays and the heap are
 * kept between searches and overwritten by the next one, so two searches on the same mesh must not
 * overlap.
 */
namespace Tarnwick.Engine.Navigation;

internal sealed partial class NavMesh
{
    private readonly float[] m_Cost;
    /// <summary>
    /// The point at which the polygon is entered, from which the cost of going on is measured.
    /// </summary>
    private readonly Vector3[] m_Entry;
    /// <summary>
    /// The index in Edges of the way in, or -1 for the start polygon, where Walk stops going back.
    /// </summary>
    private readonly int[] m_CameBy;
    private readonly int[] m_CameFrom;
    /// <summary>
    /// The number of the search that last wrote a polygon's entries. Values with an older number
    /// are stale, so nothing has to be cleared between searches.
    /// </summary>
    private readonly int[] m_Visit;
    private readonly bool[] m_Closed;
    private readonly List<(float Priority, int Polygon)> m_Open = new();
    private readonly List<int> m_Corridor = new();
    private int m_Search;

    /// <summary>Fills <paramref name="path"/> from one point to another over polygons of allowed areas.</summary>
    /// <param name="startDistance">How far the start may lie from the mesh.</param>
    /// <param name="endDistance">How far the end may lie from the mesh.</param>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, int areaMask, float startDistance, float endDistance, NavPath path)
    {
        path.Clear(NavPathStatus.Invalid);

        // The polygon one stands on never holds one back: a walker whose door was just shut behind it can still leave.
        if (!FindNearest(from, startDistance, NavAreas.All, out var start, out var startPoint) ||
            !FindNearest(to, endDistance, NavAreas.All, out var goal, out var goalPoint))
        {
            return NavPathStatus.Invalid;
        }

        var reached = Search(start, startPoint, goal, goalPoint, areaMask);
        var complete = reached == goal;
        // When the goal was not reached, the path ends at the point of the nearest reached polygon
        // that is closest to it.
        var endPoint = complete ? goalPoint : Polygons[reached].ClosestPoint(goalPoint);
        Walk(reached, startPoint, endPoint, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    // A* over polygons, entering each at the middle of the portal it is reached by. Gives the goal when it is reached,
    // otherwise the reached polygon nearest to the goal point.
    private int Search(int start, Vector3 startPoint, int goal, Vector3 goalPoint, int areaMask)
    {
        m_Search++;
        m_Open.Clear();
        Open(start, startPoint, 0, -1, -1, goalPoint);
        var nearest = start;
        var nearestDistance = float.MaxValue;
        while (m_Open.Count > 0)
        {
            var current = PopOpen();
            // A polygon is pushed again when a cheaper way to it turns up, and its older heap
            // entry remains. The cheaper one comes out first, so later ones are dropped here.
            if (m_Closed[current])
            {
                continue;
            }

            m_Closed[current] = true;
            if (current == goal)
            {
                return goal;
            }

            // Remembers the best fallback in case the heap runs empty before the goal is closed.
            var distance = Vector3.DistanceSquared(Polygons[current].ClosestPoint(goalPoint), goalPoint);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = current;
            }

            var polygon = Polygons[current];
            for (var e = polygon.FirstEdge; e < polygon.FirstEdge + polygon.EdgeCount; e++)
            {
                var edge = Edges[e];
                var next = edge.To;
                // The area is tested on entering a polygon, which is why the start is exempt. A
                // goal in a forbidden area, unless it is the start, therefore gives a partial
                // path.
                if (!NavAreas.Allows(areaMask, Polygons[next].Area) || (m_Visit[next] == m_Search && m_Closed[next]))
                {
                    continue;
                }

                Vector3 entry;
                float step;
                if (edge.Link >= 0)
                {
                    var link = Links[edge.Link];
                    if (!NavAreas.Allows(areaMask, link.Area))
                    {
                        continue;
                    }

                    entry = edge.Reversed ? link.Start : link.End;
                    var onto = edge.Reversed ? link.End : link.Start;
                    // Walking to the near end plus the link's weighted length: 2 units to a link
                    // of length 5 with cost 2 makes 12.
                    step = Vector3.Distance(m_Entry[current], onto) + (Vector3.Distance(link.Start, link.End) * link.Cost);
                }
                else
                {
                    // On the way into the goal polygon, the middle of a wide portal could be a
                    // long detour, so the point nearest to the goal is used.
                    entry = next == goal ? ClosestOnSegment(edge.Left, edge.Right, goalPoint) : edge.Middle;
                    step = Vector3.Distance(m_Entry[current], entry);
                }

                var cost = m_Cost[current] + step;
                if (m_Visit[next] != m_Search || cost < m_Cost[next])
                {
                    Open(next, entry, cost, e, current, goalPoint);
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// Records the way into a polygon and queues it. The first visit in a search also resets the
    /// closed flag left by an earlier one.
    /// </summary>
    private void Open(int polygon, Vector3 entry, float cost, int cameBy, int cameFrom, Vector3 goalPoint)
    {
        if (m_Visit[polygon] != m_Search)
        {
            m_Visit[polygon] = m_Search;
            m_Closed[polygon] = false;
        }

        m_Cost[polygon] = cost;
        m_Entry[polygon] = entry;
        m_CameBy[polygon] = cameBy;
        m_CameFrom[polygon] = cameFrom;
        // Cost so far plus the straight distance still to go, so polygons towards the goal are
        // tried first.
        PushOpen(cost + Vector3.Distance(entry, goalPoint), polygon);
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        // The lower bound on the divisor keeps a segment of no length from dividing by zero; the
        // result is then a.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0, 1);
        return a + (ab * t);
    }

    // A binary heap on a list of structs: no garbage once the list has grown.
    private void PushOpen(float priority, int polygon)
    {
        // The new item makes room at the end; larger parents then move down until its place is
        // found.
        m_Open.Add((priority, polygon));
        var i = m_Open.Count - 1;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (m_Open[parent].Priority <= priority)
            {
                break;
            }

            m_Open[i] = m_Open[parent];
            i = parent;
        }

        m_Open[i] = (priority, polygon);
    }

    /// <summary>
    /// Needs a heap that is not empty. The last item fills the gap at the root, and smaller
    /// children move up past it: priorities 1, 4, 3, 9 give out 1 and leave 3, 4, 9.
    /// </summary>
    private int PopOpen()
    {
        var top = m_Open[0].Polygon;
        var last = m_Open[^1];
        m_Open.RemoveAt(m_Open.Count - 1);
        if (m_Open.Count == 0)
        {
            return top;
        }

        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= m_Open.Count)
            {
                break;
            }

            if (child + 1 < m_Open.Count && m_Open[child + 1].Priority < m_Open[child].Priority)
            {
                child++;
            }

            if (m_Open[child].Priority >= last.Priority)
            {
                break;
            }

            m_Open[i] = m_Open[child];
            i = child;
        }

        m_Open[i] = last;
        return top;
    }
}
