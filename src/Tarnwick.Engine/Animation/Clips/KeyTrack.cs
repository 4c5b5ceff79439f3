namespace Tarnwick.Engine.Animation;

/// <summary>Keys sorted by time, and where a time falls between them.</summary>
internal sealed class KeyTrack<T>
{
    private readonly float[] m_Times;

    public KeyTrack(Dictionary<float, T> keys)
    {
        m_Times = new float[keys.Count];
        Values = new T[keys.Count];
        keys.Keys.CopyTo(m_Times, 0);
        keys.Values.CopyTo(Values, 0);
        Array.Sort(m_Times, Values);
    }

    public T[] Values { get; }

    public int Count => m_Times.Length;

    public float LastTime => m_Times.Length == 0 ? 0 : m_Times[^1];

    /// <summary>
    /// The keys on either side of <paramref name="time"/> and how far it lies from the first to the second (0 to 1). Before
    /// the first key and after the last one the nearest key holds.
    /// </summary>
    public void Locate(float time, out int from, out int to, out float t)
    {
        var last = m_Times.Length - 1;
        if (last <= 0 || time <= m_Times[0])
        {
            from = to = 0;
            t = 0;
            return;
        }

        if (time >= m_Times[last])
        {
            from = to = last;
            t = 0;
            return;
        }

        var i = Array.BinarySearch(m_Times, time);
        if (i >= 0)
        {
            from = to = i;
            t = 0;
            return;
        }

        to = ~i;
        from = to - 1;
        t = (time - m_Times[from]) / (m_Times[to] - m_Times[from]);
    }
}
