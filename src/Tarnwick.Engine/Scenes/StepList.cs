namespace Tarnwick.Engine.Scenes;

/// <summary>
/// The components of one kind of step, in the order they were enabled. Removal leaves a hole that is closed after
/// the pass, so a component may disable itself or others while the list is stepped.
/// </summary>
internal sealed class StepList<T>
    where T : class
{
    private T?[] m_Items = new T?[64];
    private Component?[] m_Owners = new Component?[64];
    private readonly Dictionary<Component, int> m_Slots = new(ReferenceEqualityComparer.Instance);
    private int m_Count;
    private bool m_HasHoles;

    public int Count => m_Count;

    public void Add(Component owner, T item)
    {
        if (m_Slots.ContainsKey(owner))
        {
            return;
        }

        if (m_Count == m_Items.Length)
        {
            Array.Resize(ref m_Items, m_Count * 2);
            Array.Resize(ref m_Owners, m_Count * 2);
        }

        m_Items[m_Count] = item;
        m_Owners[m_Count] = owner;
        m_Slots[owner] = m_Count;
        m_Count++;
    }

    public void Remove(Component owner)
    {
        if (m_Slots.Remove(owner, out var slot))
        {
            m_Items[slot] = null;
            m_Owners[slot] = null;
            m_HasHoles = true;
        }
    }

    /// <summary>The items, with holes; valid up to <see cref="Count"/>. Read afresh after each call out, as adding may grow it.</summary>
    public T?[] Items => m_Items;

    public Component? OwnerAt(int index) => m_Owners[index];

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (!m_HasHoles)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < m_Count; read++)
        {
            var owner = m_Owners[read];
            if (owner is null)
            {
                continue;
            }

            m_Items[write] = m_Items[read];
            m_Owners[write] = owner;
            m_Slots[owner] = write;
            write++;
        }

        Array.Clear(m_Items, write, m_Count - write);
        Array.Clear(m_Owners, write, m_Count - write);
        m_Count = write;
        m_HasHoles = false;
    }
}
