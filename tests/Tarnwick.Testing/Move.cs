namespace Tarnwick.Testing;

/// <summary>
/// One thing a route's player does: once the step <paramref name="Step"/> runs (a calendar step "day_5" runs all of
/// day 5), <paramref name="Do"/> plays it through the pointer. <paramref name="What"/> names it in a failure.
/// </summary>
public sealed record Move(string Step, string What, Action<GameHarness> Do)
{
    public override string ToString() => $"{What} (on {Step})";
}
