namespace Tarnwick.Engine.Scenes;

/// <summary>The game's one source of chance. A fixed seed replays a game exactly.</summary>
public sealed class RandomSource
{
    private Random m_Random;

    public RandomSource(int seed)
    {
        Seed = seed;
        m_Random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        m_Random = new Random(seed);
    }

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public float Value => (float)m_Random.NextDouble();

    /// <summary>A whole number from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : m_Random.Next(min, max);

    /// <summary>A number from min to max, both inclusive in practice.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    public bool Chance(float probability) => Value < probability;
}
