/*
 * Checks the bomb countdown of the display in two ways: as it runs with the game clock, and as it
 * passes through a save. Both tests take the timer from a HudScene, make it active and set
 * GameTimeHours before running frames, then read the hour and minute texts and the Counter behind
 * them.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class BombTimerTests
{
    [Fact]
    public void The_countdown_runs_in_game_time_stops_at_zero_and_waits_while_the_clock_is_paused()
    {
        using var scene = new HudScene();
        var timer = scene.Hud.Find("bomb")!.GetComponent<BombTimer>()!;
        timer.Object.SetActive(true);
        timer.GameTimeHours = 2;
        scene.Frames(1);
        // One frame takes 8 game seconds off two hours and leaves 1:59:52; the texts drop the
        // seconds, so they show 01 and 59.
        Assert.Equal(("01", "59"), (timer.Hours!.Text, timer.Minutes!.Text));

        // A frame of 1/60 s is 8 game seconds: 90 game minutes are 11.25 real seconds.
        scene.Seconds(11.25f - (1f / 60));
        // The frame already run is taken off the wait, so 7200 - 5400 = 1800 game seconds remain,
        // exactly 30 minutes.
        Assert.Equal(("00", "30"), (timer.Hours.Text, timer.Minutes.Text));

        scene.Time.Pause(true);
        scene.Seconds(5);
        Assert.Equal(("00", "30"), (timer.Hours.Text, timer.Minutes.Text));
        scene.Time.Pause(false);

        // Eight real seconds are 3840 game seconds, more than the 1800 left, so the count passes
        // its end here.
        scene.Seconds(8);
        Assert.Equal(("00", "00"), (timer.Hours.Text, timer.Minutes.Text));
        Assert.True(timer.Counter <= 0);
        scene.Seconds(1);
        Assert.Equal(("00", "00"), (timer.Hours.Text, timer.Minutes.Text));
    }

    [Fact]
    public void A_save_keeps_the_count_and_whether_the_timer_shows()
    {
        using var scene = new HudScene();
        var timer = scene.Hud.Find("bomb")!.GetComponent<BombTimer>()!;
        timer.Object.SetActive(true);
        timer.GameTimeHours = 30;
        scene.Seconds(1);
        var record = new RecordQueue();
        timer.OnSave(record);
        var left = timer.Counter;

        using var later = new HudScene();
        var loaded = later.Hud.Find("bomb")!.GetComponent<BombTimer>()!;
        // The record is read back in the scene that never activates the timer itself, so its being
        // active is asserted as a result of loading.
        loaded.OnLoad(record);
        later.Frames(1);
        Assert.Equal("hud-bomb-timer", loaded.HandlerID());
        Assert.True(loaded.Object.ActiveSelf);
        Assert.InRange(loaded.Counter, left - 10, left);
        // Thirty hours less one real second (480 game seconds) is 29:52:00 at the save. The one
        // frame after loading takes 8 more and gives 29:51:52.
        Assert.Equal(("29", "51"), (loaded.Hours!.Text, loaded.Minutes!.Text));
    }
}
