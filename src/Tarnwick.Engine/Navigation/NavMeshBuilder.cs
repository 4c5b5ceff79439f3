/*
 * Turns surfaces, obstacles and links into a NavMesh in one Build call. AddSurface appends convex
 * pieces, each cut against the pieces already on its plane; Carve then replaces pieces with what
 * an obstacle leaves of them. After that, pieces, polygons and ways share one index, and the
 * joining steps fill ways before it is flattened into the mesh's edge list. Flat outlines hold
 * world x and z; height comes back from the plane, Normal · p + D = 0.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Engine.Navigation;

/// <summary>
/// Builds the mesh from the sources: each surface is cut into convex pieces, overlaps on one plane go to the higher
/// area, obstacles cut their footprints out, and pieces that share a stretch of edge are joined by a portal; links
/// join the polygons their ends lie on.
/// </summary>
internal sealed partial class NavMeshBuilder
{
    // Surfaces steeper than this (the up part of their normal) are walls, not floors.
    private const float MinimumUp = 0.2f;

    // Edges of two polygons closer than this count as one; a stretch narrower than it is no way through.
    private const float Join = 0.01f;

    /// <summary>
    /// Scratch, cleared and refilled for each surface; the flat outline gets a new list because a
    /// Piece may keep it.
    /// </summary>
    private readonly List<Vector3> m_Outline = new();

    public required Log Log { get; init; }

    /// <summary>How far a link's end may lie from the mesh and still be joined to it.</summary>
    public float LinkSnapDistance { get; init; } = 0.5f;

    /// <summary>An obstacle cuts a floor when it reaches into the band from the floor up to this height.</summary>
    public float AgentHeight { get; init; } = 2;

    public NavMesh Build(List<NavSurface> surfaces, List<NavObstacle> obstacles, List<NavLink> links)
    {
        var pieces = new List<Piece>();
        var planes = new List<(Vector3 Normal, float D)>();

        // Higher areas first, so that they keep what they overlap; ties keep the order they came in.
        var order = new List<(NavSurface Surface, int Index)>(surfaces.Count);
        for (var i = 0; i < surfaces.Count; i++)
        {
            order.Add((surfaces[i], i));
        }

        // List.Sort is not stable, so the index settles ties: areas 0, 3, 0 are added as second,
        // first, third.
        order.Sort(static (a, b) => a.Surface.Area != b.Surface.Area ? b.Surface.Area.CompareTo(a.Surface.Area) : a.Index.CompareTo(b.Index));
        foreach (var (surface, _) in order)
        {
            AddSurface(surface, pieces, planes);
        }

        // Obstacles wait until all surfaces are in, since a surface added after a cut could fill
        // the hole again.
        foreach (var obstacle in obstacles)
        {
            Carve(obstacle, pieces);
        }

        var polygons = new List<MeshPolygon>(pieces.Count);
        foreach (var piece in pieces)
        {
            polygons.Add(new MeshPolygon(piece.Flat, piece.Normal, piece.D, piece.Area));
        }

        var ways = new List<MeshEdge>[polygons.Count];
        for (var i = 0; i < ways.Length; i++)
        {
            ways[i] = new List<MeshEdge>();
        }

        JoinNeighbours(polygons, ways);
        var meshLinks = new List<MeshLink>();
        // The constructor sizes the search arrays from the polygon count, so the polygon list must
        // be complete here.
        var mesh = new NavMesh(polygons, new List<MeshEdge>(), meshLinks);
        foreach (var link in links)
        {
            AddLink(link, mesh, ways);
        }

        // Each polygon's edges become one contiguous run: edge counts of 2, 0 and 3 give FirstEdge
        // 0, 2 and 2.
        for (var i = 0; i < polygons.Count; i++)
        {
            polygons[i].FirstEdge = mesh.Edges.Count;
            polygons[i].EdgeCount = ways[i].Count;
            mesh.Edges.AddRange(ways[i]);
        }

        return mesh;
    }

    private void AddSurface(NavSurface surface, List<Piece> pieces, List<(Vector3 Normal, float D)> planes)
    {
        surface.GetWorldOutline(m_Outline);
        var normal = Vector3.Zero;
        var center = Vector3.Zero;
        for (int i = 0, j = m_Outline.Count - 1; i < m_Outline.Count; j = i++)
        {
            var a = m_Outline[j];
            var b = m_Outline[i];
            // Newell's method: the sum over all sides, the closing one included, gives a normal
            // for concave outlines too, with a length of twice the area.
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            center += b;
        }

        // The length test must come before Normalize, which yields NaN for a zero vector.
        // MinimumUp admits slopes up to about 78 degrees.
        if (m_Outline.Count < 3 || normal.LengthSquared() < 1e-12f ||
            MathF.Abs(Vector3.Normalize(normal).Y) < MinimumUp)
        {
            Warn(surface, "has no walkable outline: it needs three points or a size, on a plane that is not steep");
            return;
        }

        normal = Vector3.Normalize(normal);
        // An outline may be wound either way; turning the normal up gives both the same plane and
        // keeps Normal.Y positive for the division in Carve.
        if (normal.Y < 0)
        {
            normal = -normal;
        }

        center /= m_Outline.Count;
        var d = -Vector3.Dot(normal, center);
        var flat = new List<Vector2>(m_Outline.Count);
        foreach (var p in m_Outline)
        {
            flat.Add(new Vector2(p.X, p.Z));
        }

        if (Polygon2D.SignedArea(flat) < 0)
        {
            flat.Reverse();
        }

        Polygon2D.Clean(flat);
        if (flat.Count < 3)
        {
            Warn(surface, "has an outline with no area");
            return;
        }

        List<List<Vector2>> convex;
        if (Polygon2D.IsConvex(flat))
        {
            convex = [flat];
        }
        else
        {
            convex = Polygon2D.Triangulate(flat);
            Polygon2D.MergeConvex(convex);
        }

        var plane = FindPlane(planes, normal, d);
        foreach (var piece in convex)
        {
            var fragments = new List<List<Vector2>> { piece };
            // Earlier pieces have an equal or higher area, so they keep the overlap; pieces on
            // other planes, such as another storey, do not cut. Fragments are added after this
            // loop because changing pieces inside its foreach would throw.
            foreach (var earlier in pieces)
            {
                if (earlier.Plane == plane && fragments.Count > 0)
                {
                    fragments = Cut(fragments, earlier.Flat);
                }
            }

            foreach (var fragment in fragments)
            {
                pieces.Add(new Piece(fragment, normal, d, surface.Area, plane));
            }
        }
    }

    /// <summary>
    /// Returns the first recorded plane that nearly matches, so that rounding in world positions
    /// does not stop overlapping surfaces from cutting each other.
    /// </summary>
    private static int FindPlane(List<(Vector3 Normal, float D)> planes, Vector3 normal, float d)
    {
        for (var i = 0; i < planes.Count; i++)
        {
            if (Vector3.Dot(planes[i].Normal, normal) > 0.9999f && MathF.Abs(planes[i].D - d) < Join)
            {
                return i;
            }
        }

        planes.Add((normal, d));
        return planes.Count - 1;
    }

    private static List<List<Vector2>> Cut(List<List<Vector2>> fragments, List<Vector2> cutter)
    {
        var result = new List<List<Vector2>>(fragments.Count);
        foreach (var fragment in fragments)
        {
            Polygon2D.Subtract(fragment, cutter, result);
        }

        return result;
    }

    private void Carve(NavObstacle obstacle, List<Piece> pieces)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        obstacle.GetWorldCorners(corners);
        var footprint = new List<Vector2>(8);
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var corner in corners)
        {
            footprint.Add(new Vector2(corner.X, corner.Z));
            low = MathF.Min(low, corner.Y);
            high = MathF.Max(high, corner.Y);
        }

        footprint = Polygon2D.Hull(footprint);
        if (footprint.Count < 3)
        {
            return;
        }

        var middle = Vector2.Zero;
        foreach (var p in footprint)
        {
            middle += p;
        }

        middle /= footprint.Count;
        // Runs backwards because RemoveAt and Insert at i shift only entries already handled; new
        // fragments are not visited again for this obstacle.
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            // Solves the plane for height at the footprint's middle, whose Y holds world z; this
            // one height decides for the whole piece, even on a ramp. With a floor at 3 and
            // AgentHeight 2, a box from 4 to 6 cuts, but one starting at 5.5 or ending at 2.9 does
            // not.
            var floor = (-piece.D - (piece.Normal.X * middle.X) - (piece.Normal.Z * middle.Y)) / piece.Normal.Y;
            if (high < floor - Join || low > floor + AgentHeight)
            {
                continue;
            }

            var fragments = new List<List<Vector2>>();
            Polygon2D.Subtract(piece.Flat, footprint, fragments);
            pieces.RemoveAt(i);
            foreach (var fragment in fragments)
            {
                pieces.Insert(i, piece with { Flat = fragment });
            }
        }
    }

    /// <summary>
    /// The flag sits on the source and outlasts this builder, so a source that has already warned
    /// stays quiet in later builds, even about a different problem.
    /// </summary>
    private void Warn(NavMeshSource source, string problem)
    {
        if (!source.HasWarned)
        {
            source.HasWarned = true;
            Log.Warning($"{source.Object.Path}: {source.GetType().Name} {problem}.");
        }
    }

    private readonly record struct Piece(List<Vector2> Flat, Vector3 Normal, float D, int Area, int Plane);
}
