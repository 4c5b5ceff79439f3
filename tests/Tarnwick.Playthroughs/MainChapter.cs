using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The main chapter played from New Game to the credits through the pointer, on routes: days one to three as the post
/// teaches them, then a route's moves as their steps run, and between them the waiting and paying of a player with
/// nothing to do, until the scores decide on the thirteenth morning. No logged error, and the menu after the credits.
/// The story lines add their routes in partial files of their own (MainChapter.Press.cs...).
/// </summary>
public sealed partial class MainChapter(ITestOutputHelper output)
{
    [Fact]
    public void Nothing_happens_on_high_water() => Play(new Route("nothing, high water", Mode.HighWater));

    [Fact]
    public void Nothing_happens_on_low_water() => Play(new Route("nothing, low water", Mode.LowWater));

    [Fact]
    public void Nothing_happens_from_every_autosave() => Play(new Route("nothing, reloaded", Mode.LowWater) { Reloading = true });
}
