/*
 * Drives the rate prompt through its public calls, the Escape key and the game clock, and checks
 * when it appears, when it pauses time and what it remembers. Each test builds an office whose
 * store link is given. The clock and the window stack are reached through static instances, so
 * they must be read after the office exists. Tests of remembered answers share a data folder
 * between two games, and the calendar test moves the clock to just before successive mornings.
 */
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Rate;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Services;

/// <summary>The rate prompt of the head-up display, over the office scene's clock.</summary>
public sealed class RateWindowTests
{
    private const string StorePage = "https://example.org/tarnwick";

    [Fact]
    public void Shown_twice_it_pauses_once_and_the_clock_runs_again_after_one_close()
    {
        using var game = Office(StorePage);
        var clock = TimeManager.instance!;

        // The second call arrives while the prompt is already up. It must add neither a second
        // stack entry nor a second pause, or the single RateLater below would leave the clock
        // stopped.
        RateAppWindow.ShowRateWindow();
        RateAppWindow.ShowRateWindow();
        Assert.True(Prompt(game).Shown);
        Assert.True(clock.paused);
        Assert.Single(CloseableWindowsStack.instance!.GetAllWindows());

        Prompt(game).RateLater();
        // Sampled after the close, so the difference seen ten frames later comes from a clock that
        // is running again.
        var before = clock.seconds;
        game.Frames(10);
        Assert.False(clock.paused);
        Assert.NotEqual(before, clock.seconds);
        Assert.True(CloseableWindowsStack.instance!.IsEmpty());
    }

    [Theory]
    [InlineData("now", false)]
    [InlineData("never", false)]
    [InlineData("later", true)]
    [InlineData("escape", true)]
    public void After_an_answer_the_prompt_shows_again_only_after_later_also_after_a_restart(string answer, bool again)
    {
        // Both games use this folder, which is how an answer given in the first can be seen by the
        // second.
        var folder = TemporaryFolders.Create("tarnwick-rate-");
        using (var game = Office(StorePage, folder))
        {
            var prompt = Prompt(game);
            Assert.True(prompt.Show());
            switch (answer)
            {
                case "now":
                    prompt.RateNow();
                    break;
                case "never":
                    prompt.RateNever();
                    break;
                case "later":
                    prompt.RateLater();
                    break;
                // Escape goes through the input path and needs frames to take effect, whereas the
                // other answers call the prompt directly.
                default:
                    game.Press(Engine.Input.Key.Escape).Frames(2);
                    break;
            }

            Assert.False(prompt.Shown);
            Assert.False(TimeManager.instance!.paused);
            Assert.Equal(answer == "now" ? [StorePage] : [], game.System.OpenedUrls);
            // Show reports whether the prompt opened. It is closed afterwards in every case,
            // including those where it refused to open.
            Assert.Equal(again, prompt.Show());
            prompt.Close();
        }

        using var restarted = Office(StorePage, folder);
        Assert.Equal(again, Prompt(restarted).Show());
        // Rated here means settled for good: it is true after "never" as well as "now", and false
        // after "later" or Escape.
        Assert.Equal(!again, RateAppWindow.IsRated(restarted.World));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:landlord@example.org")]
    [InlineData("example.org/tarnwick")]
    public void Without_a_web_address_for_the_store_page_it_never_shows(string link)
    {
        // The link is rejected before anything opens, so the clock must not be paused either. The
        // last case shows that a host and path without a scheme are not enough.
        using var game = Office(link);
        RateAppWindow.ShowRateWindow();
        Assert.False(Prompt(game).Shown);
        Assert.False(TimeManager.instance!.paused);
    }

    [Fact]
    public void The_morning_after_day_three_asks_once_the_screen_is_clear_and_a_later_asks_again_three_mornings_on()
    {
        using var game = Office(StorePage);
        // Reaching day 3 is too early; the first request belongs to the morning of day 4.
        Morning(game, 3);
        Assert.False(Prompt(game).Shown);

        // A window open on the morning it asks keeps the prompt waiting behind it.
        var notice = MessageBox.Show("$1")!;
        Morning(game, 4);
        game.Frames(5);
        Assert.False(Prompt(game).Shown);
        notice.Close(true);
        game.Frames(2);
        Assert.True(Prompt(game).Shown);

        Prompt(game).RateLater();
        Morning(game, 5);
        Morning(game, 6);
        Assert.False(Prompt(game).Shown);
        // Later was answered on day 4, so days 5 and 6 stay quiet and 4 + 3 = 7 asks again.
        Morning(game, 7);
        Assert.True(Prompt(game).Shown);
        Prompt(game).RateNever();
        // Day 10 is three mornings after day 7, when a "later" would have asked again; "never"
        // must keep it quiet.
        Morning(game, 10);
        Assert.False(Prompt(game).Shown);
    }

    private static GameHarness Office(string link, string? folder = null) =>
        new("room", dataFolder: folder, services: new PlatformServices { RateAppUrl = link });

    /// <summary>
    /// The prompt is looked up even while hidden, since most checks ask about it before it opens or
    /// after it closes.
    /// </summary>
    private static RateAppWindow Prompt(GameHarness game) => game.World.FindObjectOfType<RateAppWindow>(includeInactive: true)!;

    // Runs the clock over the start of a day from just before it.
    private static void Morning(GameHarness game, int day)
    {
        // The counter is set one day back and the time to 30 seconds before the day starts, so a
        // start hour of 8 would give 07:59:30. The frames then carry the clock over the boundary,
        // and the closing check fails at once if the day did not advance.
        var clock = TimeManager.instance!;
        clock.day = day - 1;
        clock.dayNow = false;
        clock.Ticks = clock.DateTime.Date.AddHours(GameSettings.Get(game.World).DayStartHour).AddSeconds(-30).Ticks;
        game.Frames(4);
        Assert.Equal(day, clock.day);
    }
}
