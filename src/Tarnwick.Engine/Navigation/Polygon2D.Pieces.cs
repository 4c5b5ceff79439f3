/*
 * Breaks a polygon into triangles and joins convex pieces back into fewer, larger ones.
 * Triangulate works on a copy and leaves its input alone, while MergeConvex changes the given list
 * in place, letting Union propose a joined outline and IsConvex accept or refuse it. Both rely on
 * counter-clockwise order: it makes an ear's turn positive and makes neighbours run along their
 * shared edge in opposite directions.
 */
namespace Tarnwick.Engine.Navigation;

internal static partial class Polygon2D
{
    /// <summary>Cuts a simple counter-clockwise polygon into triangles by clipping ears.</summary>
    public static List<List<Vector2>> Triangulate(List<Vector2> polygon)
    {
        var triangles = new List<List<Vector2>>();
        var rest = new List<Vector2>(polygon);
        // Each round clips at most one ear. If no corner qualifies, the count runs out, and the
        // triangles clipped so far are returned without the rest.
        var guard = rest.Count * rest.Count;
        while (rest.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < rest.Count; i++)
            {
                var prev = rest[(i + rest.Count - 1) % rest.Count];
                var cur = rest[i];
                var next = rest[(i + 1) % rest.Count];
                // The corner must turn left by more than rounding noise, and no other corner may
                // lie in or on the triangle, or the cut would cross the outline.
                if (Side(prev, cur, next) > Epsilon * Epsilon && !HoldsAnother(rest, prev, cur, next))
                {
                    triangles.Add([prev, cur, next]);
                    rest.RemoveAt(i);
                    break;
                }
            }
        }

        if (rest.Count == 3)
        {
            triangles.Add(rest);
        }

        return triangles;
    }

    private static bool HoldsAnother(List<Vector2> polygon, Vector2 a, Vector2 b, Vector2 c)
    {
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            // Compared by value, so a second corner at the same place as one of the triangle's own
            // does not block the ear.
            if (p == a || p == b || p == c)
            {
                continue;
            }

            if (Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Joins neighbouring convex pieces that share a whole edge while the union stays convex.</summary>
    public static void MergeConvex(List<List<Vector2>> pieces)
    {
        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < pieces.Count && !merged; i++)
            {
                for (var j = i + 1; j < pieces.Count && !merged; j++)
                {
                    var union = Union(pieces[i], pieces[j]);
                    if (union is not null && IsConvex(union))
                    {
                        // j is greater than i, so removing it leaves i in place. The scan then
                        // starts over, as the larger piece may now fit one refused before; each
                        // merge shortens the list, so this ends.
                        pieces[i] = union;
                        pieces.RemoveAt(j);
                        merged = true;
                    }
                }
            }
        }
    }

    // Two pieces that share the edge u→v (in a) and v→u (in b) make one polygon: a from v round to u, then b past u.
    private static List<Vector2>? Union(List<Vector2> a, List<Vector2> b)
    {
        for (var k = 0; k < a.Count; k++)
        {
            var u = a[k];
            var v = a[(k + 1) % a.Count];
            for (var m = 0; m < b.Count; m++)
            {
                if (Near(b[m], v) && Near(b[(m + 1) % b.Count], u))
                {
                    var union = new List<Vector2>(a.Count + b.Count - 2);
                    // All of a goes in, then b without its two shared corners: two triangles give
                    // 3 + 1 = 4 points. Clean then removes corners that the join has made
                    // straight.
                    for (var s = 1; s <= a.Count; s++)
                    {
                        union.Add(a[(k + s) % a.Count]);
                    }

                    for (var s = 2; s < b.Count; s++)
                    {
                        union.Add(b[(m + s) % b.Count]);
                    }

                    Clean(union);
                    return union.Count >= 3 ? union : null;
                }
            }
        }

        return null;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Epsilon * Epsilon;
}
