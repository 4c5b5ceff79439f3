namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A small seeded random source of our own, so that a score renders to the same samples on every machine and
/// every runtime version.
/// </summary>
public sealed class Rng
{
    private ulong m_State;

    public Rng(ulong seed) => m_State = seed;

    /// <summary>A source for one part of a render, independent of how many numbers other parts draw.</summary>
    public static Rng For(ulong seed, string purpose, long index = 0)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in purpose)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return new Rng(seed ^ hash ^ (ulong)index * 0x9E3779B97F4A7C15UL);
    }

    public ulong NextULong()
    {
        var z = m_State += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => (Next() * 2) - 1;

    public double Between(double low, double high) => low + ((high - low) * Next());
}
