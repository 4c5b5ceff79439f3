using System.Collections;

namespace Tarnwick.Game.Core.Lists;

/// <summary>
/// A list that reports every change, so that the interface's list views add, remove and redraw their rows without
/// polling. A report carries the kind and the elements concerned, never an index: a view looks the position up.
/// </summary>
public sealed partial class ObservableList<T> : IList<T>, IObservableCollection<T>
{
    private readonly List<T> m_List = new();

    public event Action<ObservableCollectionEvent, object?[]>? ChangedEvent;

    public event Action<ObservableCollectionEvent, T[]>? ChangedEventT;

    public int Count => m_List.Count;

    public bool IsReadOnly => false;

    /// <summary>Replacing an element reports only the new one.</summary>
    public T this[int index]
    {
        get => m_List[CheckIndex(index, m_List.Count)];
        set
        {
            m_List[CheckIndex(index, m_List.Count)] = value;
            Report(ObservableCollectionEvent.Replaced, [value]);
        }
    }

    public void Add(T item)
    {
        m_List.Add(item);
        Report(ObservableCollectionEvent.Added, [item]);
    }

    /// <summary>Appends all the elements, in order, in one report.</summary>
    public void AddRange(T[] items)
    {
        m_List.AddRange(items);
        Report(ObservableCollectionEvent.Added, (T[])items.Clone());
    }

    public void Insert(int index, T item)
    {
        m_List.Insert(CheckIndex(index, m_List.Count + 1), item);
        Report(ObservableCollectionEvent.Added, [item]);
    }

    /// <summary>Removes the first equal element; reports only when there was one.</summary>
    public bool Remove(T item)
    {
        if (!m_List.Remove(item))
        {
            return false;
        }

        Report(ObservableCollectionEvent.Removed, [item]);
        return true;
    }

    public void RemoveAt(int index)
    {
        var item = m_List[CheckIndex(index, m_List.Count)];
        m_List.RemoveAt(index);
        Report(ObservableCollectionEvent.Removed, [item]);
    }

    /// <summary>Removes each of the elements that is found, with a report for each.</summary>
    public void RemoveRange(IEnumerable<T> items)
    {
        // Removing the list from itself would change it under its own enumeration.
        var source = ReferenceEquals(items, this) ? m_List.ToArray() : items;
        foreach (var item in source)
        {
            Remove(item);
        }
    }

    /// <summary>Removes everything; reports even when the list was empty.</summary>
    public void Clear()
    {
        m_List.Clear();
        Report(ObservableCollectionEvent.Cleared, []);
    }

    public bool Contains(T item) => m_List.Contains(item);

    public int IndexOf(T item) => m_List.IndexOf(item);

    public int IndexOf(object? item) => item switch
    {
        T typed => m_List.IndexOf(typed),
        null when default(T) is null => m_List.IndexOf(default!),
        null => -1,
        _ => throw new ArgumentException($"ObservableList: a {item.GetType().Name} is no {typeof(T).Name}.", nameof(item)),
    };

    /// <summary>The first element that matches, or default.</summary>
    public T? Find(Predicate<T> match) => m_List.Find(match);

    public void CopyTo(T[] array, int arrayIndex) => m_List.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => m_List.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => m_List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_List.GetEnumerator();

    private static int CheckIndex(int index, int limit) =>
        index >= 0 && index < limit ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"ObservableList: {index} is outside 0 to {limit - 1}.");
}
