namespace Tarnwick.Engine.Rendering;

/// <summary>Far to near, then by order, group, the order inside the group, and the order found.</summary>
internal readonly struct RenderItemComparer : IComparer<RenderItem>
{
    public int Compare(RenderItem a, RenderItem b)
    {
        var c = b.Depth.CompareTo(a.Depth);
        if (c != 0)
        {
            return c;
        }

        c = a.Order.CompareTo(b.Order);
        if (c != 0)
        {
            return c;
        }

        c = a.Group.CompareTo(b.Group);
        if (c != 0)
        {
            return c;
        }

        c = a.Piece.CompareTo(b.Piece);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
