/*
 * Follows a line across the mesh in the ground plane, using heights just for the reported points.
 * Raycast finds the starting polygon, then repeats two steps: Leaves tells where the line exits
 * the current polygon, and ThroughPortal tells which neighbour lies behind that spot. The walk
 * ends when the target comes before the exit, or when no portal leads on.
 */
namespace Tarnwick.Engine.Navigation;

internal sealed partial class NavMesh
{
    /// <summary>
    /// Walks a straight line over the mesh, seen from above, from polygon to polygon through portals into allowed areas.
    /// True when an edge of the walkable region stops it before <paramref name="to"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, float startDistance, out NavHit hit)
    {
        // The start must lie near an allowed area; otherwise the ray counts as stopped at once,
        // with distance 0 and no normal.
        if (!FindNearest(from, startDistance, areaMask, out var current, out var start))
        {
            hit = new NavHit(from, 0, Vector3.Zero, 0);
            return true;
        }

        var p = new Vector2(start.X, start.Z);
        var q = new Vector2(to.X, to.Z);
        var travelled = 0f;
        // Bounds the walk, so that rounding at corners cannot send it round between polygons
        // forever.
        for (var guard = 0; guard <= Polygons.Count; guard++)
        {
            var polygon = Polygons[current];
            if (!Leaves(polygon, p, q, travelled, out var t, out var side))
            {
                // The height comes from the polygon's plane; that of the target is ignored.
                var end = polygon.Lift(q);
                hit = new NavHit(end, Vector3.Distance(start, end), Vector3.Zero, polygon.Area);
                return false;
            }

            var exit = p + ((q - p) * t);
            var next = ThroughPortal(polygon, exit, areaMask);
            if (next < 0)
            {
                var point = polygon.Lift(exit);
                var a = polygon.Flat[side];
                var b = polygon.Flat[(side + 1) % polygon.Flat.Length];
                // Corners run counter-clockwise, so the right-hand side of an edge is outside: an
                // edge from (0, 0) to (4, 0) gives (0, -1).
                var outward = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
                hit = new NavHit(point, Vector3.Distance(start, point), new Vector3(outward.X, 0, outward.Y), polygon.Area);
                return true;
            }

            current = next;
            travelled = t;
        }

        hit = new NavHit(start, 0, Vector3.Zero, Polygons[current].Area);
        return true;
    }

    // Where, beyond the part already travelled, the line from p to q leaves a convex polygon, if before q.
    private static bool Leaves(MeshPolygon polygon, Vector2 p, Vector2 q, float travelled, out float t, out int side)
    {
        t = float.MaxValue;
        side = -1;
        var d = q - p;
        var flat = polygon.Flat;
        for (var i = 0; i < flat.Length; i++)
        {
            var a = flat[i];
            var b = flat[(i + 1) % flat.Length];
            var edge = b - a;

            // Heading out across this side: from its left (inside) to its right.
            var heading = Polygon2D.Cross(edge, d);
            if (heading >= 0)
            {
                continue;
            }

            // The fraction of the whole way from p to q at which the side's line is met. Starting
            // 3 units inside and ending 1 outside gives 3 / 4 = 0.75.
            var along = Polygon2D.Cross(edge, p - a) / -heading;
            if (along < t && along >= travelled - 1e-6f)
            {
                t = along;
                side = i;
            }
        }

        // A target inside the polygon or exactly on its border (t of 1) counts as reached.
        return side >= 0 && t < 1;
    }

    /// <summary>
    /// A portal may cover part of a side, so the exit point itself is tested: s is its place along
    /// the portal, from 0 to 1 with a little slack, and it must lie within 0.001 of the portal's
    /// line. Links are skipped, since a ray does not cross them.
    /// </summary>
    private int ThroughPortal(MeshPolygon polygon, Vector2 exit, int areaMask)
    {
        for (var e = polygon.FirstEdge; e < polygon.FirstEdge + polygon.EdgeCount; e++)
        {
            var edge = Edges[e];
            if (edge.Link >= 0 || !NavAreas.Allows(areaMask, Polygons[edge.To].Area))
            {
                continue;
            }

            var a = new Vector2(edge.Left.X, edge.Left.Z);
            var b = new Vector2(edge.Right.X, edge.Right.Z);
            var ab = b - a;
            var s = Vector2.Dot(exit - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f);
            if (s >= -1e-4f && s <= 1 + 1e-4f && Vector2.DistanceSquared(a + (ab * s), exit) < 1e-6f)
            {
                return edge.To;
            }
        }

        return -1;
    }
}
