namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A stable merge sort of render items through a scratch buffer that is kept. The library's span sort takes its
/// comparer as an interface, which costs garbage every frame.
/// </summary>
internal sealed class RenderItemSort
{
    private RenderItem[] m_Scratch = new RenderItem[256];

    public void Sort(Span<RenderItem> items)
    {
        if (m_Scratch.Length < items.Length)
        {
            m_Scratch = new RenderItem[Math.Max(items.Length, m_Scratch.Length * 2)];
        }

        var comparer = default(RenderItemComparer);
        var from = items;
        var to = m_Scratch.AsSpan(0, items.Length);
        for (var width = 1; width < items.Length; width *= 2)
        {
            for (var start = 0; start < items.Length; start += 2 * width)
            {
                var middle = Math.Min(start + width, items.Length);
                var end = Math.Min(start + (2 * width), items.Length);
                int i = start, j = middle, k = start;
                while (i < middle && j < end)
                {
                    to[k++] = comparer.Compare(from[j], from[i]) < 0 ? from[j++] : from[i++];
                }

                while (i < middle)
                {
                    to[k++] = from[i++];
                }

                while (j < end)
                {
                    to[k++] = from[j++];
                }
            }

            var swap = from;
            from = to;
            to = swap;
        }

        if (from != items)
        {
            from.CopyTo(items);
        }

        // The scratch copies must not keep components alive.
        m_Scratch.AsSpan(0, items.Length).Clear();
    }
}
