using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>How far a route has come: the day, the next move, the last thing played, the money of each morning.</summary>
    private sealed class RouteState(Route route, ITestOutputHelper output)
    {
        public Route Route { get; } = route;

        /// <summary>Where the money of each morning is written, for the tuning of the chapter's balance.</summary>
        public ITestOutputHelper Output { get; } = output;

        /// <summary>The day that began in the last frame, until its screenshot is kept.</summary>
        public int? Morning { get; set; }

        public int Next { get; set; }

        /// <summary>The last day the clock began.</summary>
        public int LastDay { get; set; } = 1;

        /// <summary>The day whose screenshot the next frame takes.</summary>
        public int? ShotDue { get; set; }

        /// <summary>The frames the clock has stood paused without a window the day loop knows how to answer.</summary>
        public int Paused { get; set; }

        /// <summary>Whether the day loop last saw the fast-forward on.</summary>
        public bool Fast { get; set; }

        public string Last { get; set; } = "New Game";

        public List<string> Mornings { get; } = [];

        /// <summary>The real time the route has taken so far.</summary>
        public System.Diagnostics.Stopwatch Clock { get; } = System.Diagnostics.Stopwatch.StartNew();

        /// <summary>The steps with a header seen begun: their autosaves are loaded, or were passed over.</summary>
        public HashSet<string> Reloaded { get; } = [];

        /// <summary>The autosaves continued from, in order.</summary>
        public List<string> Loaded { get; } = [];

        /// <summary>The achievements the store client was told of, over every game the route has played so far.</summary>
        public SortedSet<string> Earned { get; } = new(StringComparer.Ordinal);

        /// <summary>The game being played; none between leaving one for its autosave and continuing it.</summary>
        public GameHarness? Game { get; set; }

        public string Where() =>
            $"The route \"{Route.Name}\" failed on day {(Tarnwick.Game.Core.Time.TimeManager.instance?.day ?? LastDay).ToString(System.Globalization.CultureInfo.InvariantCulture)} in scene {Game?.World.ActiveScene?.Name}; running: {StoryDriver.RunningNames()}; last move: {Last}.";
    }
}
