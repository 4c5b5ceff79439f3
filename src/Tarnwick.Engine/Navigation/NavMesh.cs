namespace Tarnwick.Engine.Navigation;

/// <summary>
/// The built navigation mesh: convex polygons, the portals and links between them, and the searches over them.
/// One search runs at a time (the game's thread), so its work arrays are kept here and reused.
/// </summary>
internal sealed partial class NavMesh
{
    public NavMesh(List<MeshPolygon> polygons, List<MeshEdge> edges, List<MeshLink> links)
    {
        Polygons = polygons;
        Edges = edges;
        Links = links;
        var count = polygons.Count;
        m_Cost = new float[count];
        m_Entry = new Vector3[count];
        m_CameBy = new int[count];
        m_CameFrom = new int[count];
        m_Visit = new int[count];
        m_Closed = new bool[count];
    }

    public static NavMesh Empty { get; } = new(new List<MeshPolygon>(), new List<MeshEdge>(), new List<MeshLink>());

    public List<MeshPolygon> Polygons { get; }

    public List<MeshEdge> Edges { get; }

    public List<MeshLink> Links { get; }

    /// <summary>The polygon with a point nearest to <paramref name="point"/>, within a distance, among allowed areas.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, int areaMask, out int polygon, out Vector3 nearest)
    {
        polygon = -1;
        nearest = point;
        var best = maxDistance;
        for (var i = 0; i < Polygons.Count; i++)
        {
            var candidate = Polygons[i];
            if (!NavAreas.Allows(areaMask, candidate.Area) || candidate.BoundsDistance(point) > best)
            {
                continue;
            }

            var on = candidate.ClosestPoint(point);
            var distance = Vector3.Distance(on, point);

            // A point above a floor and beside a ramp is on the floor: ties go to the polygon under the point.
            if (distance < best - 1e-6f || (polygon >= 0 && distance <= best + 1e-6f && IsUnder(candidate, point) &&
                !IsUnder(Polygons[polygon], point)))
            {
                best = distance;
                polygon = i;
                nearest = on;
            }
        }

        return polygon >= 0;
    }

    private static bool IsUnder(MeshPolygon polygon, Vector3 point) =>
        Polygon2D.Contains(polygon.Flat, new Vector2(point.X, point.Z), Polygon2D.Epsilon);
}
