/*
 * Checks the game clock's day cycle and the one-shot GameTimer. The clock tests build a CoreGame,
 * set or read game.Clock, move it on with GameSeconds or Frames, and compare the day number,
 * dayNow and the start and end events. The timer tests need no game: they tick a GameTimer by hand
 * and count how often its action ran.
 */
using System.Globalization;
using Tarnwick.Game.Core.Time;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Time;

public sealed class DayCycleTests
{
    [Fact]
    public void A_new_game_starts_day_one_at_the_start_hour_of_the_start_date()
    {
        using var game = new CoreGame();
        var started = new List<int>();
        game.Clock.DayStartedEvent += started.Add;
        Assert.Equal(1, game.Clock.day);
        Assert.True(game.Clock.dayNow);
        // The clock already stands one frame, 48 game seconds, past 06:00, so that much is taken
        // off before comparing.
        Assert.Equal(new DateTime(1984, 1, 1, 6, 0, 0), game.Clock.DateTime.AddSeconds(-48));
        Assert.Equal(new DateTime(1984, 1, 1, 6, 0, 0), game.Clock.GetDate(1));
        Assert.Equal(new DateTime(1984, 1, 3, 6, 0, 0), game.Clock.GetDate(3));

        // Three hours from 06:00 stay inside day one. The handler was added after the clock had
        // begun, so a late announcement of day one would also show up here.
        game.GameSeconds(3600 * 3);
        Assert.Empty(started);
    }

    [Theory]
    [InlineData(false, 6, 0)]
    [InlineData(true, 6, 0)]
    [InlineData(false, 7, 22)]
    [InlineData(true, 7, 22)]
    public void Days_start_and_end_at_their_hours_across_midnight(bool speedUp, int startHour, int endHour)
    {
        using var game = new CoreGame(s =>
        {
            s.DayStartHour = startHour;
            s.DayEndHour = endHour;
        });
        var events = new List<string>();
        game.Clock.DayStartedEvent += d => events.Add($"start {d} on {game.Clock.DateTime:dd HH}");
        game.Clock.DayCompleteEvent += d => events.Add($"end {d} on {game.Clock.DateTime:dd HH}");
        game.Clock.SpeedUp(speedUp);

        // Two full days from the start hour of day one reach just past the start hour on the third
        // date, which is why start 3 is the last event.
        game.GameSeconds(86400 * 2);

        // A day that ends at hour 0 ends on the next date: day 1 ends on 02 00, while with an end
        // hour of 22 it ends on 01 22.
        var endDay = endHour == 0 ? 1 : 0;
        Assert.Equal(
            [
                $"end 1 on {1 + endDay + 0:00} {endHour:00}",
                $"start 2 on 02 {startHour:00}",
                $"end 2 on {2 + endDay:00} {endHour:00}",
                $"start 3 on 03 {startHour:00}",
            ],
            events);
        Assert.Equal(3, game.Clock.day);
    }

    /// <summary>
    /// 06:10 lies in the start hour. With dayNow false the next frame opens day 3; with dayNow true
    /// day 2 is already under way and keeps its number.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_loaded_clock_inside_the_start_hour_starts_a_day_only_if_it_was_night(bool dayNow, int dayAfter)
    {
        using var game = new CoreGame();
        game.Clock.Ticks = new DateTime(1984, 1, 2, 6, 10, 0).Ticks;
        game.Clock.day = 2;
        game.Clock.dayNow = dayNow;
        game.Frames(1);
        Assert.Equal(dayAfter, game.Clock.day);
        Assert.True(game.Clock.dayNow);
    }

    [Fact]
    public void Seconds_count_from_midnight()
    {
        using var game = new CoreGame();
        game.Clock.Ticks = new DateTime(1984, 1, 2, 23, 59, 59).Ticks;
        // 23 * 3600 + 59 * 60 + 59 = 86399, the last second before the count returns to 0.
        Assert.Equal(86399, game.Clock.seconds);
    }

    /// <summary>
    /// 5 - 2 - 4 would be -1 but reads 0. In the "9 1 1" row the first tick finishes the timer, and
    /// the two later ones must not call the action again.
    /// </summary>
    [Theory]
    [InlineData(5f, "2 2", 1f, false, 0)]
    [InlineData(5f, "2 4", 0f, true, 1)]
    [InlineData(5f, "9 1 1", 0f, true, 1)]
    [InlineData(0f, "1", 0f, true, 1)]
    public void A_timer_never_goes_below_nothing_and_calls_its_action_once(float time, string ticks, float left, bool complete, int calls)
    {
        var called = 0;
        var timer = new GameTimer(time, () => called++);
        foreach (var tick in ticks.Split(' '))
        {
            timer.Tick(float.Parse(tick, CultureInfo.InvariantCulture));
        }

        Assert.Equal((left, complete, calls), (timer.TimeLeft, timer.isComplete, called));
    }

    [Fact]
    public void A_stopped_timer_is_complete_and_never_calls_its_action()
    {
        var called = 0;
        var timer = new GameTimer(5, () => called++);
        timer.Stop();
        timer.Tick(1);
        Assert.Equal((true, 0), (timer.isComplete, called));
    }
}
