/*
 * Covers showing and closing menu windows, and the way from the logo scene to the main menu. Each
 * test starts a GameHarness on one scene, then either drives it with keys and clicks or calls the
 * window and logo methods directly, to reach repeated calls that a player's input would not
 * produce. The in-game menu stops the clock while it shows, so a time scale of 0 or 1 tells
 * whether opening and closing stayed balanced.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class MenuWindowTests
{
    [Fact]
    public void Showing_the_open_game_menu_or_closing_the_closed_one_leaves_the_time_as_it_was()
    {
        using var game = new GameHarness("room");
        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;

        menu.Show();
        // A second Show must not record the already stopped clock as the scale to go back to, or
        // closing would leave the time at 0.
        menu.Show();
        Assert.Equal(0, game.World.Time.TimeScale);
        menu.OnCloseButtonPressed();
        menu.OnCloseButtonPressed();
        Assert.Equal(1, game.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_top_window_first_and_the_game_menu_last()
    {
        using var game = new GameHarness("room");
        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;
        game.Press(Key.Escape);
        game.ClickControl("game_menu/panel/card/settings");
        var settings = game.World.FindObjectOfType<SettingsWindow>()!;
        Assert.True(settings.Shown);

        game.Press(Key.Escape);
        Assert.False(settings.Shown);
        Assert.True(menu.Shown);
        game.Press(Key.Escape);
        Assert.False(menu.Shown);
        Assert.Equal(1, game.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_in_the_main_menu_asks_before_leaving_and_a_second_escape_stays()
    {
        using var game = new GameHarness("menu_main");
        var exit = game.World.FindObjectOfType<ExitConfirmationWindow>(includeInactive: true)!;

        game.Press(Key.Escape);
        Assert.True(exit.Shown);
        game.Press(Key.Escape);
        Assert.False(exit.Shown);
        // The second Escape has to count as a refusal, so the harness must have seen no request to
        // quit.
        Assert.False(game.System.QuitAsked);
    }

    /// <summary>
    /// Any other state name leaves logo 0 current and no film running; the finish event moves the
    /// index to -1, which stands for no logo, and starts the first film.
    /// </summary>
    [Theory]
    [InlineData("logo_start", 0)]
    [InlineData(LogoController.FinishEvent, -1)]
    public void Only_the_finish_event_ends_a_logo(string state, int logoAfter)
    {
        using var game = new GameHarness("logo");
        var logos = game.World.FindObjectOfType<LogoController>()!;

        logos.OnLogoAnimationFinished(state);
        Assert.Equal(logoAfter, logos.CurrentLogo);
        game.Frames(1);
        Assert.Equal(logoAfter < 0, logos.Films[0].IsPlaying);
        Assert.False(SaveLoadController.instance!.IsSwitching, "the studio's film comes before the menu");
    }

    [Fact]
    public void The_films_started_directly_end_the_logo_and_play_once_before_the_menu()
    {
        using var game = new GameHarness("logo");
        var logos = game.World.FindObjectOfType<LogoController>()!;

        logos.PlayVideoLogos();
        // The repeated call must not start a second run of films, which could load the menu twice;
        // the count of menu scenes at the end checks that.
        logos.PlayVideoLogos();
        game.Frames(1);
        Assert.Equal(-1, logos.CurrentLogo);
        Assert.True(logos.Films[0].IsPlaying);

        game.WaitForScene("menu_main");
        Assert.Equal(1, game.World.Scenes.Count(s => s.Name == "menu_main"));
    }
}
