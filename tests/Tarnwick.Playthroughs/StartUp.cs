using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Playthroughs;

/// <summary>From the first frame to quitting: the logos, the main menu, the settings, a new game, and back out.</summary>
public sealed class StartUp
{
    [Fact]
    public void The_game_starts_at_the_logos_goes_through_the_menu_into_the_block_and_out_again()
    {
        using var game = new GameHarness("logo");
        var controller = SaveLoadController.instance!;
        Assert.Equal(0, game.World.FindObjectOfType<LogoController>()!.CurrentLogo);
        game.Seconds(1.2f).Shot("startup-logo");

        game.Click(new Vector2(640, 360));
        Assert.True(controller.IsSwitching, "a click skips the logo");
        Assert.Equal(-80, controller.GetVolume(controller.MusicMixer));
        game.WaitForScene("menu_main").Seconds(0.5f).Shot("startup-menu");
        Assert.Equal(0, controller.GetVolume(controller.MusicMixer));

        game.ClickControl("menu/buttons/settings").Shot("startup-settings");
        game.ClickSlider("settings_window/panel/music", 0.05f);
        var chosen = controller.GetVolume(controller.MusicMixer);
        Assert.True(chosen < -5, $"the music follows the slider at once, and reads {chosen} dB");
        game.ClickControl("settings_window/panel/apply");
        Assert.False(game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!.Shown);
        Assert.Equal(chosen, controller.GetVolume(controller.MusicMixer));

        game.ClickControl("menu/buttons/new_game").Shot("startup-modes");
        game.ClickControl("modes/panel/low");
        Assert.Equal(1, game.World.FindObjectOfType<MainMenuWindow>()!.Mode);
        game.WaitForScene("room").Shot("startup-game");
        Assert.Equal(chosen, controller.GetVolume(controller.MusicMixer));
        var before = game.World.Time.Time;
        game.Seconds(1);
        Assert.True(game.World.Time.Time > before + 0.9, "the game's time runs");

        game.Press(Key.Escape).Shot("startup-paused");
        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;
        Assert.True(menu.Shown);
        before = game.World.Time.Time;
        game.Seconds(1);
        Assert.Equal(before, game.World.Time.Time);

        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes");
        game.WaitForScene("menu_main");
        Assert.Equal(1, game.World.Time.TimeScale);

        game.Press(Key.Escape).Shot("startup-leave");
        game.ClickControl("exit/panel/yes");
        Assert.True(game.System.QuitAsked);
    }
}
