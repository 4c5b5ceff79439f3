namespace Tarnwick.Desktop;

/// <summary>The desktop program.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length == 0 ? 0 : 2;
}
