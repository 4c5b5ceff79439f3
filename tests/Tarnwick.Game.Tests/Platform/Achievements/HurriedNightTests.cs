/*
 * Takes the game clock through one night and checks whether HurriedNightAchievement, added to the
 * clock's object, reports trophy_6. The clock is set shortly before nightfall and later shortly
 * before morning, and a few frames carry it over each border. The speed is chosen before
 * nightfall, and the case's event happens between the two borders.
 */
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class HurriedNightTests
{
    // What happens in the middle of the night: nothing, a pause (a window over the game), a stretch at normal speed.
    [Theory]
    [InlineData(true, "", true)]
    [InlineData(true, "pause", true)]
    [InlineData(true, "normal", false)]
    [InlineData(false, "fast", false)]
    public void A_night_run_at_speed_from_its_end_of_day_to_the_next_morning_unlocks_its_id(bool fastAtNightfall, string between, bool unlocked)
    {
        var profile = new FakeProfile();
        using var game = new GameHarness("room", services: new PlatformServices { Profile = profile });
        var clock = TimeManager.instance!;
        clock.Object.AddComponent(new HurriedNightAchievement());
        var settings = GameSettings.Get(game.World);
        game.Frames(1);

        clock.SpeedUp(fastAtNightfall);
        clock.day = 2;
        clock.dayNow = true;
        // Twenty seconds short of the hour the day ends, so that the five frames cross nightfall
        // themselves; the assertion below proves they did.
        clock.Ticks = clock.DateTime.Date.AddDays(1).AddHours(settings.DayEndHour).AddSeconds(-20).Ticks;
        game.Frames(5);
        Assert.False(clock.dayNow);

        switch (between)
        {
            case "pause":
                clock.Pause(true);
                game.Frames(5);
                clock.Pause(false);
                break;
            case "normal":
                clock.SpeedUp(false);
                game.Frames(1);
                clock.SpeedUp(true);
                break;
            case "fast":
                // Speeding up only after nightfall comes too late: the night began at normal
                // speed, so this case expects no id.
                clock.SpeedUp(true);
                break;
        }

        // Again twenty seconds short, so the morning arrives within the five frames and the day
        // goes from 2 to 3.
        clock.Ticks = clock.DateTime.Date.AddHours(settings.DayStartHour).AddSeconds(-20).Ticks;
        game.Frames(5);
        Assert.Equal(3, clock.day);
        Assert.Equal(unlocked ? ["trophy_6"] : [], profile.Reports.Select(r => r.Id));
    }
}
