using System.Collections;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// Items in order of arrival whose removal costs no search and no shift of the rest: a removed item leaves a hole,
/// and the holes are closed at the next read. Unloading a scene removes every one of its components from lists that
/// hold all the world's components; removed one by one from a plain list, that took the better part of a second.
/// </summary>
internal sealed class ArrivalList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T?> m_Items = new();

    // The slot of each item; an item added twice is found at its first slot, as a list's removal finds it.
    private readonly Dictionary<T, int> m_Slots = new(ReferenceEqualityComparer.Instance);
    private int m_Holes;

    public int Count
    {
        get
        {
            Close();
            return m_Items.Count;
        }
    }

    public T this[int index]
    {
        get
        {
            Close();
            return m_Items[index]!;
        }
    }

    public void Add(T item)
    {
        m_Slots.TryAdd(item, m_Items.Count);
        m_Items.Add(item);
    }

    public void Remove(T item)
    {
        if (m_Slots.Remove(item, out var slot))
        {
            m_Items[slot] = null;
            m_Holes++;
            return;
        }

        // A second copy of an item whose first was removed before the holes were closed.
        Close();
        var index = m_Items.IndexOf(item);
        if (index >= 0)
        {
            m_Items.RemoveAt(index);
            Reslot();
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        Close();
        for (var i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i] is { } item)
            {
                yield return item;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Close()
    {
        if (m_Holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i] is { } item)
            {
                m_Items[kept++] = item;
            }
        }

        m_Items.RemoveRange(kept, m_Items.Count - kept);
        m_Holes = 0;
        Reslot();
    }

    private void Reslot()
    {
        m_Slots.Clear();
        for (var i = 0; i < m_Items.Count; i++)
        {
            m_Slots.TryAdd(m_Items[i]!, i);
        }
    }
}
