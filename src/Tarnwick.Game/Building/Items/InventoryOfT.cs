using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Lists;

namespace Tarnwick.Game.Building.Items;

/// <summary>
/// A container of items keyed by asset name: one private copy per name, each with its own count, newest first. An
/// entry enters with a count of at least 1 and leaves when a counted change brings it to 0. The owner writes the
/// container into its own save record.
/// </summary>
/// <typeparam name="T">The kind of item held.</typeparam>
public partial class Inventory<T> : IEnumerable<T>
    where T : InventoryItemBase
{
    private readonly ObservableList<T> m_Items = new();

    /// <summary>A change of one entry.</summary>
    public delegate void InventoryDlegate(T item);

    /// <summary>Raised with the entry whenever units are added, also to an entry already held.</summary>
    public InventoryDlegate? ItemAddedEvent;

    /// <summary>Raised by a removal that asks for it.</summary>
    public InventoryDlegate? ItemRemovedEvent;

    /// <summary>Raised with the entry on every change of its count; growing an entry raises it twice.</summary>
    public event InventoryDlegate? ItemCountChangedEvent;

    /// <summary>The number of entries, not of units.</summary>
    public int Count => m_Items.Count;

    /// <summary>The entries, for list views to bind to.</summary>
    public ObservableList<T> sourceList => m_Items;

    /// <summary>Reads or replaces an entry; a replacement keeps the subscriptions as they are.</summary>
    public T this[int index]
    {
        get => m_Items[index];
        set => m_Items[index] = value;
    }

    /// <summary>The entry of that asset name, or null.</summary>
    public T? Find(string id)
    {
        for (var i = 0; i < m_Items.Count; i++)
        {
            if (string.Equals(m_Items[i].Name, id, StringComparison.Ordinal))
            {
                return m_Items[i];
            }
        }

        return null;
    }

    /// <summary>The units held of that asset name, 0 when none.</summary>
    public int UnitsOf(string id) => Find(id)?.count ?? 0;

    /// <summary>Adds as many units as the given item carries.</summary>
    public T? Add(T? item)
    {
        if (item is null)
        {
            World.Current?.Log.Error("");
            return null;
        }

        return Add(item, item.count, keepCount: true);
    }

    /// <summary>Adds <paramref name="count"/> units: to the held entry, or as a new copy.</summary>
    /// <remarks>A negative count adds nothing.</remarks>
    public T Add(T item, int count) => Add(item, Math.Max(count, 0), keepCount: false);

    public void Add(T[] items)
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    /// <summary>Removes every unit of the item; returns the entry (no longer listed), or null when none was held.</summary>
    public T? Remove(T item, bool invokeCallback) => Remove(item, null, invokeCallback);

    /// <summary>Removes <paramref name="count"/> units, never below 0; returns the entry, or null when none was held.</summary>
    public T? Remove(T item, int count, bool invokeCallback) => Remove(item, (int?)count, invokeCallback);

    public T?[] Remove(T[] items, bool invokeCallback)
    {
        var removed = new T?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            removed[i] = Remove(items[i], invokeCallback);
        }

        return removed;
    }

    /// <summary>Empties the container without raising its events.</summary>
    public void Clear()
    {
        foreach (var entry in m_Items)
        {
            entry.CountChangedEvent -= OnCountChanged;
        }

        m_Items.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => m_Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private T Add(T item, int count, bool keepCount)
    {
        var entry = Find(item.Name);
        if (entry is not null)
        {
            entry.AddCount(count);
        }
        else
        {
            entry = (T)item.Clone();
            if (!keepCount)
            {
                entry.count = count;
            }

            Insert(entry);
        }

        ItemAddedEvent?.Invoke(entry);
        ItemCountChangedEvent?.Invoke(entry);
        return entry;
    }

    private T? Remove(T item, int? count, bool invokeCallback)
    {
        var entry = Find(item.Name);
        if (entry is null)
        {
            return null;
        }

        entry.RemCount(count ?? entry.count);
        if (invokeCallback)
        {
            ItemRemovedEvent?.Invoke(entry);
        }

        return entry;
    }

    // Loading inserts through here too, so a restored list comes out in the reverse of the saved order.
    private void Insert(T entry)
    {
        if (entry.count <= 0)
        {
            entry.count = 1;
        }

        m_Items.Insert(0, entry);
        entry.CountChangedEvent += OnCountChanged;
    }

    private void OnCountChanged(InventoryItemBase changed)
    {
        var entry = Find(changed.Name);
        if (entry is null)
        {
            return;
        }

        ItemCountChangedEvent?.Invoke(entry);
        if (changed.count == 0)
        {
            changed.CountChangedEvent -= OnCountChanged;
            m_Items.Remove(entry);
        }
    }
}
