/*
 * Fills ways, the per-polygon edge lists that Build later copies into the mesh. JoinNeighbours
 * sweeps the polygons along x and hands pairs with close bounds to JoinPair, which adds a portal
 * in both directions for a shared stretch. AddLink runs after that, on a mesh whose polygons can
 * already be searched, and adds edges that carry a link's index instead of a side.
 */
namespace Tarnwick.Engine.Navigation;

internal sealed partial class NavMeshBuilder
{
    // Pieces whose sides lie on one line the opposite way round and overlap along it share a portal there.
    private static void JoinNeighbours(List<MeshPolygon> polygons, List<MeshEdge>[] ways)
    {
        var byX = new List<int>(polygons.Count);
        for (var i = 0; i < polygons.Count; i++)
        {
            byX.Add(i);
        }

        // Sorts indices, not polygons, because ways and MeshEdge.To refer to positions in the
        // polygon list. With Min.X ascending, the inner loop can stop at the first b that starts
        // beyond a's far end.
        byX.Sort((a, b) => polygons[a].Min.X.CompareTo(polygons[b].Min.X));
        for (var i = 0; i < byX.Count; i++)
        {
            var a = polygons[byX[i]];
            for (var j = i + 1; j < byX.Count && polygons[byX[j]].Min.X <= a.Max.X + Join; j++)
            {
                var b = polygons[byX[j]];
                if (a.Min.Y > b.Max.Y + Join || b.Min.Y > a.Max.Y + Join || a.Min.Z > b.Max.Z + Join || b.Min.Z > a.Max.Z + Join)
                {
                    continue;
                }

                JoinPair(byX[i], byX[j], polygons, ways);
            }
        }
    }

    private static void JoinPair(int ia, int ib, List<MeshPolygon> polygons, List<MeshEdge>[] ways)
    {
        var a = polygons[ia];
        var b = polygons[ib];
        for (var sa = 0; sa < a.Vertices.Length; sa++)
        {
            var a0 = a.Vertices[sa];
            var a1 = a.Vertices[(sa + 1) % a.Vertices.Length];
            var along = a1 - a0;
            var length = along.Length();
            if (length < Join)
            {
                continue;
            }

            var unit = along / length;
            for (var sb = 0; sb < b.Vertices.Length; sb++)
            {
                var b0 = b.Vertices[sb];
                var b1 = b.Vertices[(sb + 1) % b.Vertices.Length];
                var otherWay = b1 - b0;
                // Both outlines wind the same way, so a shared side runs in opposite directions
                // and the unit vectors' dot product is near -1.
                if (otherWay.LengthSquared() < Join * Join || Vector3.Dot(Vector3.Normalize(otherWay), unit) > -0.999f ||
                    OffLine(b0, a0, unit) > Join || OffLine(b1, a0, unit) > Join)
                {
                    continue;
                }

                // Projects b's side onto a's and clips it to a's length. If a's side is 4 long and
                // b's ends fall at 6 and 3, t0 is 3 and t1 is 4; sides that do not overlap give a
                // negative width and are skipped.
                var t0 = MathF.Max(0, MathF.Min(Vector3.Dot(b0 - a0, unit), Vector3.Dot(b1 - a0, unit)));
                var t1 = MathF.Min(length, MathF.Max(Vector3.Dot(b0 - a0, unit), Vector3.Dot(b1 - a0, unit)));
                if (t1 - t0 < Join)
                {
                    continue;
                }

                // Walking out of a counter-clockwise polygon across side a0→a1, a1's end is on the left.
                var near = a0 + (unit * t0);
                var far = a0 + (unit * t1);
                ways[ia].Add(new MeshEdge { To = ib, Side = sa, Left = far, Right = near, Link = -1 });
                ways[ib].Add(new MeshEdge { To = ia, Side = sb, Left = near, Right = far, Link = -1 });
            }
        }
    }

    private static float OffLine(Vector3 point, Vector3 origin, Vector3 unit)
    {
        var offset = point - origin;
        return (offset - (unit * Vector3.Dot(offset, unit))).Length();
    }

    private void AddLink(NavLink link, NavMesh mesh, List<MeshEdge>[] ways)
    {
        // FindNearest reads only Polygons, so it works while mesh.Edges is still empty.
        if (!mesh.FindNearest(link.WorldStart, LinkSnapDistance, NavAreas.All, out var from, out var start) ||
            !mesh.FindNearest(link.WorldEnd, LinkSnapDistance, NavAreas.All, out var to, out var end))
        {
            Warn(link, $"has an end farther than {LinkSnapDistance} from any walkable polygon");
            return;
        }

        var index = mesh.Links.Count;
        mesh.Links.Add(new MeshLink(start, end, from, to, link.Area, MathF.Max(link.Cost, 0), link));
        // Left and Right coincide, so the crossing is a single point.
        ways[from].Add(new MeshEdge { To = to, Side = -1, Left = start, Right = start, Link = index });
        if (link.Bidirectional)
        {
            ways[to].Add(new MeshEdge { To = from, Side = -1, Left = end, Right = end, Link = index, Reversed = true });
        }
    }
}
