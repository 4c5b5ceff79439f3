/*
 * Sets the clock of a CoreGame to a new day and checks, frame by frame, that the Level component
 * passes the day on to waiting conditions and that the quest started by it is told as well.
 */
using Tarnwick.Game.Story;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Core;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>The days as the level tells them, and the quest a day begins, to a quest that waits on another line.</summary>
public sealed class LevelTests
{
    [Fact]
    public void A_new_day_is_told_with_its_number_and_the_quest_it_starts_as_started()
    {
        using var core = new CoreGame();
        core.Game.Object("level").AddComponent<Level>();
        var second = new BeginDayCondition { Day = 2 };
        var third = new BeginDayCondition { Day = 3 };
        var started = new StartedQuestCondition { StateName = "day_2" };
        var stage = new QuestStage(core.Game, [second, third, started], dress: root => QuestStage.Line(
            root,
            "calendar",
            ("day_1", new BeginDayCondition { Day = 2 }),
            ("day_2", new BeginDayCondition { Day = 3 })));
        Assert.False(started.complete);

        core.Clock.Ticks = new DateTime(1984, 1, 2, core.Settings.DayStartHour, 0, 0).Ticks;
        // Day 1 on the clock completes the condition for Day 2, so the number told is one higher
        // than the clock's.
        core.Clock.day = 1;
        core.Clock.dayNow = false;
        stage.Frames(1);
        Assert.Equal((true, false), (second.complete, third.complete));

        // The calendar line needs further frames to move from day_1 to day_2, the state that
        // started waits for.
        stage.Frames(2);
        Assert.True(started.complete);
    }
}
