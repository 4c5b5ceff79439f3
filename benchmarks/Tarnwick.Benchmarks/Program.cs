namespace Tarnwick.Benchmarks;

/// <summary>Measurements of the engine's hot paths.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length == 0 ? 0 : 2;
}
