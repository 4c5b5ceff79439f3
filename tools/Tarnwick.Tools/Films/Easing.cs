namespace Tarnwick.Tools.Films;

/// <summary>The curves of the film's moves, over a share of a move from 0 to 1.</summary>
internal static class Easing
{
    /// <summary>How far into the span from <paramref name="from"/> to <paramref name="to"/> a time is, held at 0 and 1 outside it.</summary>
    public static double Share(double time, double from, double to) => Math.Clamp((time - from) / (to - from), 0, 1);

    /// <summary>Fast at first, slowing into its end.</summary>
    public static double Out(double u) => 1 - Math.Pow(1 - u, 3);

    /// <summary>Easing into and out of the move.</summary>
    public static double Smooth(double u) => u * u * (3 - (2 * u));
}
