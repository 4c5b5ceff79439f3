namespace Tarnwick.Engine.Animation;

/// <summary>
/// The running members of one kind. Leaving only blanks a place, so members may come and go while the list is walked;
/// the blanks are closed once the walk is over.
/// </summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T?> m_Items = new();
    private bool m_HasHoles;

    public int Count => m_Items.Count;

    public T? this[int index] => m_Items[index];

    public void Add(T item) => m_Items.Add(item);

    public void Remove(T item)
    {
        var i = m_Items.IndexOf(item);
        if (i >= 0)
        {
            m_Items[i] = null;
            m_HasHoles = true;
        }
    }

    public void Compact()
    {
        if (m_HasHoles)
        {
            m_Items.RemoveAll(static x => x is null);
            m_HasHoles = false;
        }
    }
}
