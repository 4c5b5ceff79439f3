namespace Tarnwick.Testing;

/// <summary>
/// One thing a route's player does: once the step <paramref name="Step"/> runs (a calendar step "day_5" runs all of
/// day 5), <paramref name="Do"/> plays it through the pointer. <paramref name="What"/> names it in a failure.
/// </summary>
public sealed record Move(string Step, string What, Action<GameHarness> Do)
{
    /// <summary>
    /// Whether the move waits only for the step to have begun, running or over: a marker, which passes at once, or a
    /// step that may end before the player gets to it.
    /// </summary>
    public bool OnceBegun { get; init; }

    /// <summary>
    /// The record of the person a talk move talks to, and the options it chooses: a talk the game begins with that
    /// person before the move is due is the move's talk, and a player answers it as he meant to.
    /// </summary>
    public string? With { get; init; }

    /// <inheritdoc cref="With"/>
    public string[] Picks { get; init; } = [];

    public override string ToString() => $"{What} (on {Step})";
}
