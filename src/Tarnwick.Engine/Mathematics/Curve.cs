/*
 * Splits the keys, sorted once, into two parallel arrays that share an index, so that Evaluate can
 * look up a time by binary search and read the values beside it.
 */
namespace Tarnwick.Engine.Mathematics;

/// <summary>A value over time from keys, linearly interpolated and held flat beyond the first and last key.</summary>
public sealed class Curve
{
    private readonly float[] m_Times;
    private readonly float[] m_Values;

    /// <param name="keys">Time and value pairs; they are sorted by time.</param>
    public Curve(IEnumerable<(float Time, float Value)> keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        m_Times = new float[sorted.Length];
        m_Values = new float[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            (m_Times[i], m_Values[i]) = sorted[i];
        }
    }

    public int Count => m_Times.Length;

    /// <summary>
    /// The time of the last key, not the span between keys: keys at 2 and 5 give 5.
    /// </summary>
    public float Duration => m_Times.Length == 0 ? 0 : m_Times[^1];

    public static Curve Constant(float value) => new([(0f, value)]);

    public float Evaluate(float time)
    {
        if (m_Times.Length == 0)
        {
            return 0;
        }

        if (time <= m_Times[0])
        {
            return m_Values[0];
        }

        var last = m_Times.Length - 1;
        if (time >= m_Times[last])
        {
            return m_Values[last];
        }

        var i = Array.BinarySearch(m_Times, time);
        if (i >= 0)
        {
            return m_Values[i];
        }

        // A miss gives the complement of the index of the first later key, and the checks above
        // keep it between 1 and last. With times 0, 2, 6 and time 3, hi is 2, lo is 1 and t is
        // 0.25.
        var hi = ~i;
        var lo = hi - 1;
        var t = (time - m_Times[lo]) / (m_Times[hi] - m_Times[lo]);
        return m_Values[lo] + ((m_Values[hi] - m_Values[lo]) * t);
    }
}
