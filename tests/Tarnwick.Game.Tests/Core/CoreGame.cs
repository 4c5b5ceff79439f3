using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Core;

/// <summary>
/// A game scene with the core managers (clock, funds, bills) over the default settings, started and at the first
/// frame of day 1. Frames are a tenth of a second, the longest the engine counts: 48 game seconds at normal speed.
/// </summary>
internal sealed class CoreGame : IDisposable
{
    public const double Frame = 0.1;

    public CoreGame(Action<GameSettings>? tune = null, ChaptersSettings.Chapters? chapter = null)
    {
        if (chapter is { } current)
        {
            new ChaptersSettings { Name = "chapters", currentChapter = current }.Enable(Game.World);
        }

        var settings = new GameSettings { Name = "test" };
        tune?.Invoke(settings);
        settings.Enable(Game.World);
        var managers = Game.Object("managers");
        Clock = managers.AddComponent<TimeManager>();
        Funds = managers.AddComponent<Funds>();
        Bills = managers.AddComponent<BillChecker>();
        Frames(1);
    }

    public TestWorld Game { get; } = new();

    /// <summary>The settings in force: the game's own copy, which is the one to change.</summary>
    public GameSettings Settings => GameSettings.instance!;

    public TimeManager Clock { get; }

    public Funds Funds { get; }

    public BillChecker Bills { get; }

    public float TimeScale => Game.World.Time.TimeScale;

    public CoreGame Frames(int count) => Frames(count, Frame);

    public CoreGame Frames(int count, double seconds)
    {
        Game.Frames(count, seconds);
        return this;
    }

    /// <summary>Runs frames until the clock has passed this many game seconds at the current speed.</summary>
    public CoreGame GameSeconds(double seconds)
    {
        var perFrame = Frame * Settings.timeKoefficient * Math.Max(TimeScale, 1);
        return Frames((int)Math.Ceiling(seconds / perFrame));
    }

    public void Dispose() => Game.Dispose();
}
