using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The main chapter played from New Game to the credits through the pointer, on routes: days one to three as the post
/// teaches them, then a route's moves as their steps run, and between them the waiting and paying of a player with
/// nothing to do, until the scores decide on the thirteenth morning; no logged error, and the menu after the credits.
/// A route costs a minute and a half or more, so each runs in a nested class of its own, which xunit runs beside the
/// others: the story lines add theirs in partial files of their own (MainChapter.Press.cs...), a nested class a route.
/// </summary>
public sealed partial class MainChapter
{
    /// <summary>A landlord who plays the post and then only waits and pays, on High Water.</summary>
    public sealed class NothingOnHighWater(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_on_high_water() => Play(new Route("nothing, high water", Mode.HighWater), output);
    }

    /// <summary>The same on Low Water.</summary>
    public sealed class NothingOnLowWater(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_on_low_water() => Play(new Route("nothing, low water", Mode.LowWater), output);
    }

    /// <summary>The do-nothing route left to the menu and continued at each autosave as it is taken, to its ending.</summary>
    public sealed class NothingFromEveryAutosave(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_from_every_autosave() => Play(new Route("nothing, reloaded", Mode.LowWater) { Reloading = true }, output);
    }
}
