/*
 * Cuts convex counter-clockwise polygons by lines and by one another. Subtract asks Overlap
 * whether there is anything to cut, then passes the subject through Split along one cutter edge
 * after another. Split and HasSeparatingEdge divide Side by the edge's length, so Epsilon is a
 * distance in both, and shapes that merely touch count as apart.
 */
namespace Tarnwick.Engine.Navigation;

internal static partial class Polygon2D
{
    /// <summary>Splits a convex polygon by the line from a to b into the part on its left and the part on its right.</summary>
    public static void Split(List<Vector2> polygon, Vector2 a, Vector2 b, List<Vector2> left, List<Vector2> right)
    {
        left.Clear();
        right.Clear();
        var length = Vector2.Distance(a, b);
        for (var i = 0; i < polygon.Count; i++)
        {
            var cur = polygon[i];
            var next = polygon[(i + 1) % polygon.Count];
            // The division turns the cross product into a signed distance from the line, so a and
            // b must differ.
            var dc = Side(a, b, cur) / length;
            var dn = Side(a, b, next) / length;
            if (dc >= -Epsilon)
            {
                left.Add(cur);
            }

            if (dc <= Epsilon)
            {
                right.Add(cur);
            }

            // Corners within Epsilon of the line went to both sides above and need no crossing.
            // Distances of 3 and -1 put the crossing 3 / (3 + 1) = 0.75 of the way to next.
            if ((dc > Epsilon && dn < -Epsilon) || (dc < -Epsilon && dn > Epsilon))
            {
                var crossing = cur + ((next - cur) * (dc / (dc - dn)));
                left.Add(crossing);
                right.Add(crossing);
            }
        }

        Clean(left);
        Clean(right);
        if (left.Count > 0 && SignedArea(left) < Epsilon * Epsilon)
        {
            left.Clear();
        }

        if (right.Count > 0 && SignedArea(right) < Epsilon * Epsilon)
        {
            right.Clear();
        }
    }

    /// <summary>Whether two convex polygons share more than a boundary.</summary>
    public static bool Overlap(List<Vector2> a, List<Vector2> b) => !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    private static bool HasSeparatingEdge(List<Vector2> edges, List<Vector2> other)
    {
        for (var i = 0; i < edges.Count; i++)
        {
            var a = edges[i];
            var b = edges[(i + 1) % edges.Count];
            var length = Vector2.Distance(a, b);
            var allOutside = true;
            for (var j = 0; j < other.Count && allOutside; j++)
            {
                allOutside = Side(a, b, other[j]) / length <= Epsilon;
            }

            if (allOutside)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds to <paramref name="output"/> the convex pieces of <paramref name="subject"/> outside <paramref name="cutter"/>.</summary>
    public static void Subtract(List<Vector2> subject, List<Vector2> cutter, List<List<Vector2>> output)
    {
        if (!Overlap(subject, cutter))
        {
            output.Add(new List<Vector2>(subject));
            return;
        }

        var remaining = new List<Vector2>(subject);
        // What lies right of an edge is finished; the left part meets the next edge, so pieces
        // never overlap. What remains at the end lies inside the cutter and is dropped. A 3 by 3
        // square less its middle unit square gives areas 3, 2, 2 and 1.
        for (var i = 0; i < cutter.Count && remaining.Count > 0; i++)
        {
            var inside = new List<Vector2>();
            var outside = new List<Vector2>();
            Split(remaining, cutter[i], cutter[(i + 1) % cutter.Count], inside, outside);
            if (outside.Count > 0)
            {
                output.Add(outside);
            }

            remaining = inside;
        }
    }
}
