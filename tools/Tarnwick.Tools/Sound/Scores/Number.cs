namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A number as written in a score: fixed, or a range from which each sound draws its own value.</summary>
public readonly record struct Number(double Low, double High)
{
    public static Number Fixed(double value) => new(value, value);

    public bool IsRange => Low != High;

    public double Draw(Synthesis.Rng random) => IsRange ? random.Between(Low, High) : Low;
}
