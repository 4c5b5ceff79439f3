/*
 * Tests that a water stage switches its child objects on and off by the day and hour of the game
 * clock. Stage builds a holder with two children and runs a frame; Load then sets the clock and
 * runs another, after which Shown and the children's active flags must agree. The clock may run
 * forward or jump back, and the stage has to follow either way.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Tests.Core;
using Xunit;

namespace Tarnwick.Game.Tests.Block;

/// <summary>The water's stages in the block: which show on which day, and after a load.</summary>
public sealed class WaterStageTests
{
    /// <summary>
    /// Until is the last day included, so days 4 to 6 still show at 21 on day 6 and not on day 7.
    /// An Until of 0 means no end. FromHour counts on the first day only from that hour: with From
    /// 12 and FromHour 20, day 12 is dry at noon and wet at 21. Hour 26 is 2 in the night that
    /// still belongs to day 12, so the stage must not take it for an hour before 20.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 0, 3, 12, false)]
    [InlineData(4, 6, 0, 4, 7, true)]
    [InlineData(4, 6, 0, 6, 21, true)]
    [InlineData(4, 6, 0, 7, 7, false)]
    [InlineData(7, 0, 0, 12, 12, true)]
    [InlineData(12, 0, 20, 11, 21, false)]
    [InlineData(12, 0, 20, 12, 12, false)]
    [InlineData(12, 0, 20, 12, 21, true)]
    [InlineData(12, 0, 20, 12, 26, true)]
    public void A_stage_shows_its_children_on_its_days_from_its_hour(int from, int until, int fromHour, int day, int hour, bool shown)
    {
        using var game = new CoreGame();
        var (stage, children) = Stage(game, from, until, fromHour);
        Load(game, day, hour);

        Assert.Equal(shown, stage.Shown);
        Assert.All(children, c => Assert.Equal(shown, c.ActiveSelf));
    }

    [Fact]
    public void The_water_follows_the_clock_into_the_next_day_and_a_load_back_to_an_earlier_one()
    {
        using var game = new CoreGame();
        var (puddles, early) = Stage(game, 1, 1, 0);
        var (duckboards, later) = Stage(game, 2, 0, 0);
        Assert.Equal((true, false), (early[0].ActiveSelf, later[0].ActiveSelf));

        // A whole day of game time reaches day 2 whatever the starting hour, which ends the stage
        // limited to day 1 and begins the open one.
        game.GameSeconds(86400);
        Assert.Equal(2, game.Clock.day);
        Assert.Equal((false, true), (early[0].ActiveSelf, later[0].ActiveSelf));

        Load(game, 1, 12);
        Assert.Equal((true, false), (puddles.Shown, duckboards.Shown));
        Assert.Equal((true, false), (early[1].ActiveSelf, later[1].ActiveSelf));
    }

    private static (WaterStage Stage, SceneObject[] Children) Stage(CoreGame game, int from, int until, int fromHour)
    {
        var holder = game.Game.Object("stage");
        var children = new[] { game.Game.Object("puddle"), game.Game.Object("puddle#2") };
        foreach (var child in children)
        {
            child.SetParent(holder);
        }

        // The limits are set after the component is added but before the first frame, so callers
        // get a stage that has already been applied to its children.
        var stage = holder.AddComponent<WaterStage>();
        stage.From = from;
        stage.Until = until;
        stage.FromHour = fromHour;
        game.Frames(1);
        return (stage, children);
    }

    // What a load gives the clock: its ticks, the day flag and the day; hours past 24 are the small hours after it.
    private static void Load(CoreGame game, int day, int hour)
    {
        // For day 12 and hour 26 the ticks land on the 13th at 02:00 while the day below stays 12
        // and dayNow becomes false.
        game.Clock.Ticks = new DateTime(1984, 1, day, 0, 0, 0).AddHours(hour).Ticks;
        game.Clock.day = day;
        game.Clock.dayNow = hour is >= 6 and < 24;
        game.Frames(1);
    }
}
