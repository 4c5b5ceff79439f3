/*
 * Plays the program's outer loop through scene changes, menu clicks and the pause, with the music
 * volume as the thread that ties the scenes together. The first test goes from the logos to the
 * menu, into a game and back to quitting in a single harness. The second runs two harnesses in
 * turn over one data folder, so that what the first wrote is all the second has to show the same
 * volume and the saved game. Each step relies on the scene or window the step before it left open.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Saves;

namespace Tarnwick.Playthroughs;

/// <summary>From the first frame to quitting: the logos, the main menu, the settings, a new game, and back out.</summary>
public sealed class StartUp
{
    [Fact]
    public void The_game_starts_at_the_logos_goes_through_the_menu_into_the_block_and_out_again()
    {
        using var game = new GameHarness("logo");
        // Taken in the logo scene and read again in the menu and the block, so the test relies on
        // this one instance staying valid across scene changes.
        var controller = SaveLoadController.instance!;
        Assert.Equal(0, game.World.FindObjectOfType<LogoController>()!.CurrentLogo);
        game.Seconds(1.2f).Shot("startup-logo");

        var logos = game.World.FindObjectOfType<LogoController>()!;
        game.Click(new Vector2(640, 360)).Seconds(0.5f).Shot("startup-film");
        Assert.True(logos.Films[0].IsPlaying, "a click skips the logo to the studio's film");
        game.Click(new Vector2(640, 360));
        Assert.False(logos.Films[0].IsPlaying);
        // The switch may start some frames after the click. Stepping one frame at a time stops at
        // the first frame that shows it, before the new scene is waited for; after 60 frames
        // without it, the assert below fails.
        for (var i = 0; i < 60 && !controller.IsSwitching; i++)
        {
            game.Frames(1);
        }

        Assert.True(controller.IsSwitching, "a second click skips the film to the menu");
        // The silence has to be read here, during the switch: once the menu is up the same mixer
        // is back at the default volume.
        Assert.Equal(-80, controller.GetVolume(controller.MusicMixer));
        game.WaitForScene("menu_main").Seconds(0.5f).Shot("startup-menu");
        Assert.Equal(UserSettingKeys.DefaultVolume, controller.GetVolume(controller.MusicMixer));

        game.ClickControl("menu/buttons/settings").Shot("startup-settings");
        game.ClickSlider("settings_window/panel/columns/sound/music", 0.05f);
        // The volume is read back rather than worked out, so the checks after Apply and in the
        // block compare with whatever the slider gave.
        var chosen = controller.GetVolume(controller.MusicMixer);
        Assert.True(chosen < -5, $"the music follows the slider at once, and reads {chosen} dB");
        game.ClickControl("settings_window/panel/buttons/apply");
        Assert.False(game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!.Shown);
        Assert.Equal(chosen, controller.GetVolume(controller.MusicMixer));

        game.ClickControl("menu/buttons/new_game").Shot("startup-modes");
        game.ClickControl("modes/panel/choices/low");
        Assert.Equal(1, game.World.FindObjectOfType<MainMenuWindow>()!.Mode);
        game.WaitForScene("block").Shot("startup-game");
        Assert.Equal(chosen, controller.GetVolume(controller.MusicMixer));
        var before = game.World.Time.Time;
        game.Seconds(1);
        // The margin of 0.1 allows for game time that adds up to slightly less than the second
        // asked for: from 10.0, a reading of 10.95 passes and 10.5 fails.
        Assert.True(game.World.Time.Time > before + 0.9, "the game's time runs");

        game.Press(Key.Escape).Shot("startup-paused");
        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;
        Assert.True(menu.Shown);
        before = game.World.Time.Time;
        game.Seconds(1);
        // No margin here, unlike the running case: a second of frames under the open menu must add
        // nothing at all to the time.
        Assert.Equal(before, game.World.Time.Time);

        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes");
        game.WaitForScene("menu_main");
        // The game was left while paused, so this checks that the stopped time does not carry over
        // into the menu.
        Assert.Equal(1, game.World.Time.TimeScale);

        game.Press(Key.Escape).Shot("startup-leave");
        game.ClickControl("exit/panel/yes");
        Assert.True(game.System.QuitAsked);
    }

    [Fact]
    public void The_settings_and_a_saved_game_are_there_at_the_next_start_and_the_game_loads_from_the_list()
    {
        // Both harnesses get this folder. The first is disposed before the second opens it, and
        // the second is disposed on leaving the try block, before the finally deletes the folder.
        var data = Directory.CreateTempSubdirectory("tarnwick-startup-").FullName;
        try
        {
            float music;
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                var controller = SaveLoadController.instance!;
                game.ClickControl("menu/buttons/settings");
                game.ClickSlider("settings_window/panel/columns/sound/music", 0.2f);
                music = controller.GetVolume(controller.MusicMixer);
                game.ClickControl("settings_window/panel/buttons/apply");

                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/high").WaitForScene("block");
                game.Press(Key.Escape).ClickControl("game_menu/panel/card/save").Shot("startup-saving");
                // Each round gives the writer 5 ms of real time and the game one frame, for up to
                // 500 rounds, or at least 2.5 seconds of sleep. Leaving waits for this, so the
                // save is complete before the harness closes.
                for (var i = 0; i < 500 && controller.IsSaving; i++)
                {
                    Thread.Sleep(5);
                    game.Frames(1);
                }

                Assert.False(controller.IsSaving, "the writer finished the save");
                game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
                game.Press(Key.Escape).ClickControl("exit/panel/yes");
                Assert.True(game.System.QuitAsked);
            }

            using var next = new GameHarness("logo", dataFolder: data);
            var again = SaveLoadController.instance!;
            next.Click(new Vector2(640, 360)).Frames(2).Click(new Vector2(640, 360)).WaitForScene("menu_main");
            // Both values are rounded to three decimals, as this one has gone through the stored
            // settings: -12.3456 and -12.3459 count as equal.
            Assert.Equal(music, again.GetVolume(again.MusicMixer), 3);

            next.ClickControl("menu/buttons/load").Shot("startup-saves");
            var window = next.World.FindObjectOfType<SavesWindow>()!;
            Assert.Single(window.Items);
            // The "high" choice is stored as mode 0, where "low" gives 1 in the test above; the
            // entry is therefore looked for under the "high" list below.
            Assert.Equal(0, window.Items[0].Data!.mode);
            next.ClickControl("saves_window/panel/lists/high/view/content/save_item").ClickControl("saves_window/panel/buttons/load");
            next.WaitForScene("block").Shot("startup-loaded");
            Assert.Equal(music, again.GetVolume(again.MusicMixer), 3);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
