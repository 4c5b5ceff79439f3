using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Chooses where a draw list splits into the part kept from frame to frame and the part drawn afresh over it. Rain
/// and the like change the whole screen every frame, but only the commands drawn after them: everything under them is
/// kept and redrawn only where it changed, and they alone are drawn every frame.
/// </summary>
internal sealed class FrameSplit
{
    // Coverage is counted on a coarse grid: the choice needs only a fair estimate of the pixels to draw.
    private const int Cell = 16;

    private bool[] m_Cells = [];
    private int m_Columns;
    private int m_Rows;

    /// <summary>
    /// The index that the kept part ends at, at a clip depth of nought; <paramref name="previous"/> stays unless another
    /// split draws clearly fewer pixels, since moving the split draws the kept part again whole.
    /// </summary>
    public int Choose(FrameDifference difference, int previous, SKRectI device)
    {
        var areas = difference.Areas;
        var depths = difference.Depths;
        var changes = difference.Changes;
        var count = areas.Length;
        Reset(device);

        // Drawing the part after a split costs each of its commands' pixels; drawing the kept part costs its changed
        // pixels times the depth of its commands there, taken as their average over the screen.
        var total = 0.0;
        for (var i = 0; i < count; i++)
        {
            total += areas[i];
        }

        var screen = Math.Max(1.0, (double)device.Width * device.Height);
        var best = count;
        var bestCost = double.MaxValue;
        var previousCost = double.MaxValue;
        var before = 0.0;
        var covered = 0;
        var next = 0;
        var k = 0;
        while (true)
        {
            // The candidates are the ends of the list and the commands that changed, in order.
            var candidate = next < changes.Length ? Math.Min(changes[next].Index, count) : count;
            if (previous > k && previous < candidate)
            {
                candidate = previous;
            }

            for (; k < candidate; k++)
            {
                before += areas[k];
            }

            if (depths[candidate] == 0)
            {
                var cost = (covered * (double)Cell * Cell * (before / screen)) + (total - before);
                if (cost < bestCost)
                {
                    (best, bestCost) = (candidate, cost);
                }

                if (candidate == previous)
                {
                    previousCost = cost;
                }
            }

            if (candidate >= count)
            {
                break;
            }

            for (; next < changes.Length && changes[next].Index <= candidate; next++)
            {
                covered += Cover(changes[next].Pixels, device);
            }
        }

        return previousCost < double.MaxValue && bestCost > previousCost * 0.9 ? previous : best;
    }

    private void Reset(SKRectI device)
    {
        m_Columns = (device.Width + Cell - 1) / Cell;
        m_Rows = (device.Height + Cell - 1) / Cell;
        if (m_Cells.Length < m_Columns * m_Rows)
        {
            m_Cells = new bool[m_Columns * m_Rows];
        }

        Array.Clear(m_Cells);
    }

    /// <summary>Marks the cells a rectangle touches; the number newly marked.</summary>
    private int Cover(SKRectI pixels, SKRectI device)
    {
        var added = 0;
        var x0 = Math.Max(0, (pixels.Left - device.Left) / Cell);
        var x1 = Math.Min(m_Columns, ((pixels.Right - device.Left) + Cell - 1) / Cell);
        var y0 = Math.Max(0, (pixels.Top - device.Top) / Cell);
        var y1 = Math.Min(m_Rows, ((pixels.Bottom - device.Top) + Cell - 1) / Cell);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                ref var cell = ref m_Cells[(y * m_Columns) + x];
                if (!cell)
                {
                    cell = true;
                    added++;
                }
            }
        }

        return added;
    }
}
