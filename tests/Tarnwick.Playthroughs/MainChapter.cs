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
    /// <summary>
    /// What days one to three earn as the post teaches them: the Registrar's call, the bath, the camera, the true report
    /// on Mr Tuttle, the night let go by at speed, Hobb's lesson and his likeness, the second day with no report and the
    /// third with no quiet word, flat 4 mended and let, and the post seen through.
    /// </summary>
    internal static readonly string[] Post =
        ["trophy_1", "trophy_2", "trophy_3", "trophy_4", "trophy_6", "trophy_7", "trophy_8", "trophy_9", "trophy_11", "trophy_13", "trophy_14", "trophy_15"];

    /// <summary>A landlord who plays the post and then only waits and pays, on High Water.</summary>
    public sealed class NothingOnHighWater(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_on_high_water() => Play(Way, output);

        internal static Route Way => new("nothing, high water", Mode.HighWater) { Achievements = [.. Post, "trophy_28"] };
    }

    /// <summary>The same on Low Water.</summary>
    public sealed class NothingOnLowWater(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_on_low_water() => Play(Way, output);

        internal static Route Way => new("nothing, low water", Mode.LowWater) { Achievements = [.. Post, "easy_trophy_28"] };
    }

    /// <summary>The do-nothing route left to the menu and continued at each autosave as it is taken, to its ending.</summary>
    public sealed class NothingFromEveryAutosave(ITestOutputHelper output)
    {
        [Fact]
        public void Nothing_happens_from_every_autosave() => Play(Way, output);

        internal static Route Way => new("nothing, reloaded", Mode.LowWater) { Reloading = true };
    }
}
