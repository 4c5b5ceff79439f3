namespace Tarnwick.Engine.Physics;

/// <summary>
/// Finds the colliders whose boxes overlap by keeping them sorted along x, where the building is long. From one step
/// to the next the order hardly changes, so sorting by insertion costs a pass.
/// </summary>
internal sealed class SweepAndPrune
{
    private readonly List<Entry> m_Entries = new();

    public void Rebuild(List<Collider> colliders)
    {
        m_Entries.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            m_Entries.Add(new Entry { Collider = colliders[i] });
        }
    }

    /// <summary>Sets each collider's box for this step (<paramref name="boxes"/> by slot), sorts, and lists overlapping pairs.</summary>
    public void FindPairs(List<Bounds> boxes, List<(Collider A, Collider B)> pairs)
    {
        pairs.Clear();
        var entries = m_Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Box = boxes[e.Collider.Slot];
            entries[i] = e;
        }

        for (var i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            var j = i - 1;
            while (j >= 0 && Before(e, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = e;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            var a = entries[i];
            for (var j = i + 1; j < entries.Count && entries[j].Box.Min.X <= a.Box.Max.X; j++)
            {
                var b = entries[j];
                if (a.Box.Intersects(b.Box))
                {
                    pairs.Add(a.Collider.Id < b.Collider.Id ? (a.Collider, b.Collider) : (b.Collider, a.Collider));
                }
            }
        }
    }

    // Ties go by id so that the pairs, and so the order of trigger messages, never depend on chance.
    private static bool Before(in Entry a, in Entry b) =>
        a.Box.Min.X < b.Box.Min.X || (a.Box.Min.X == b.Box.Min.X && a.Collider.Id < b.Collider.Id);

    private struct Entry
    {
        public Collider Collider;
        public Bounds Box;
    }
}
