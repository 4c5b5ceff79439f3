/*
 * Checks the list of saves and the Continue and Load buttons against real save files on disk.
 * SaveAGame makes those files by playing the menus: it starts a game in a mode, saves it and
 * returns to the main menu, so it must be called while that menu is open. Tests then open the
 * window, click through it or overwrite a file with text that is no save. Mode 0 belongs to tab 0
 * and the list named high, mode 1 to tab 1 and the list named low.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Saves;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class SavesWindowTests
{
    [Fact]
    public void A_menu_without_saves_offers_neither_continue_nor_load()
    {
        using var game = new GameHarness("menu_main");
        Assert.False(MenuDriver.Find(game, "menu/buttons").Find("continue")!.ActiveSelf);
        Assert.False(MenuDriver.Find(game, "menu/buttons").Find("load")!.ActiveSelf);
    }

    [Fact]
    public void Each_mode_has_its_tab_an_empty_one_is_disabled_and_comes_back_once_its_mode_has_a_save()
    {
        using var game = new GameHarness("menu_main");
        SaveAGame(game, mode: 0);
        var window = Window(game);
        Assert.True(window.Show());
        game.Frames(2).Shot("saves-window");

        Assert.Equal(0, window.Tab);
        Assert.Single(window.Items);
        Assert.True(window.Buttons[0].Enabled);
        Assert.False(window.Buttons[1].Enabled, "the low-water tab has nothing to show");
        window.Close();

        SaveAGame(game, mode: 1);
        window.Show();
        game.Frames(1);
        Assert.Equal(1, window.Tab);
        // Items holds the saves of both modes, not just those of the tab that shows: one of mode 0
        // and one of mode 1.
        Assert.Equal(2, window.Items.Count);
        Assert.True(window.Buttons[0].Enabled);
        Assert.True(window.Buttons[1].Enabled);
    }

    [Fact]
    public void After_a_restart_the_window_opens_on_the_tab_with_the_saves_when_the_current_mode_has_none()
    {
        // Both harnesses share this folder, which is how the second one finds the save of the
        // first and stands for a restart.
        var data = Directory.CreateTempSubdirectory("tarnwick-saves-").FullName;
        try
        {
            // The block disposes the first game before the second one opens the same folder.
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                SaveAGame(game, mode: 1);
            }

            using var next = new GameHarness("menu_main", dataFolder: data);
            // The new game starts in mode 0 although the save was made in mode 1, so the window
            // cannot choose its tab by the current mode alone.
            Assert.Equal(0, Tarnwick.Game.Core.Tuning.GameSettings.instance!.CURRENT_MODE);
            next.ClickControl("menu/buttons/load").Frames(2).Shot("saves-window-other-tab");
            var window = Window(next);

            Assert.Equal(1, window.Tab);
            Assert.False(window.Empty!.ActiveSelf, "the list that shows has the save");
            Assert.True(window.Buttons[0].Enabled, "the current mode's tab stays offered");
            window.ShowTab(0);
            // Tab 0 has no saves, so switching to it brings up the notice for an empty list.
            Assert.True(window.Empty.ActiveSelf);
        }
        finally
        {
            // The second game is disposed on leaving the try block, before this runs, so it is
            // finished with the folder by the time it is deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Load_waits_for_a_chosen_save_and_letting_go_of_it_disables_load_again()
    {
        using var game = new GameHarness("menu_main");
        SaveAGame(game, mode: 0);
        var window = Window(game);
        window.Show();
        game.Frames(1);
        Assert.False(window.OkButton.Interactable);

        game.ClickControl("saves_window/panel/lists/high/view/content/save_item");
        Assert.Same(window.Items[0], window.Selected);
        Assert.True(window.OkButton.Interactable);

        // A second click on the chosen save takes the choice back, and Load must follow it.
        game.ClickControl("saves_window/panel/lists/high/view/content/save_item");
        Assert.Null(window.Selected);
        Assert.False(window.OkButton.Interactable);
        window.Load();
        Assert.True(window.Shown, "with nothing chosen Load does nothing");
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_told_the_menu_stays_the_sound_comes_back_and_its_files_are_untouched()
    {
        using var game = new GameHarness("menu_main");
        SaveAGame(game, mode: 0);
        var controller = SaveLoadController.instance!;
        // Sets a volume of its own so that the check after the failed load proves this value was
        // restored.
        controller.SetVolume(controller.MusicMixer, -12);
        var data = SaveLoadData.PlainDataFile(SaveLoadManager.GetSaves()[0].file, SaveLoadManager.GetSavesPath())!;
        File.WriteAllText(data, "{ this is no save");
        var files = Directory.GetFiles(SaveLoadManager.GetSavesPath());
        // Taken after the file is spoiled, so the comparison shows that the failed load neither
        // repaired, deleted nor added a file.
        var before = Snapshot(files);

        game.Log.Expect("cannot be read");
        game.ClickControl("menu/buttons/continue").Frames(5).Shot("load-failed");

        Assert.Equal("menu_main", game.World.ActiveScene!.Name);
        Assert.True(game.World.FindObjectOfType<MainMenuWindow>()!.LoadFailedNotice!.Shown);
        Assert.Equal(-12, controller.GetVolume(controller.MusicMixer), 3);
        Assert.False(controller.IsSwitching);
        Assert.Equal(before, Snapshot(Directory.GetFiles(SaveLoadManager.GetSavesPath())));

        game.ClickControl("load_failed/panel/ok");
        Assert.False(game.World.FindObjectOfType<MainMenuWindow>()!.LoadFailedNotice!.Shown);
    }

    [Fact]
    public void Continue_offers_only_a_save_that_reads_and_loads_the_newest_of_those()
    {
        using var game = new GameHarness("menu_main");
        SaveAGame(game, mode: 0);
        SaveAGame(game, mode: 1);
        var saves = SaveLoadManager.GetSaves();
        // The list runs from newest to oldest: the game of mode 1 was saved last and comes first.
        Assert.Equal([1, 0], saves.Select(s => s.mode));
        var newest = SaveLoadData.PlainDataFile(saves[0].file, SaveLoadManager.GetSavesPath())!;
        var older = SaveLoadData.PlainDataFile(saves[1].file, SaveLoadManager.GetSavesPath())!;
        // Keeps the good content so that just the older save can be made readable again.
        var olderBytes = File.ReadAllBytes(older);
        var menu = game.World.FindObjectOfType<MainMenuWindow>()!;
        game.Log.Expect("cannot be read");

        File.WriteAllText(newest, "{ this is no save");
        File.WriteAllText(older, "{ nor this");
        // The files changed behind the menu's back, so its buttons have to be worked out anew.
        menu.UpdateGameButtonsState();
        Assert.False(menu.ContinuePlayButton!.ActiveSelf);
        Assert.True(menu.LoadGameButton!.ActiveSelf, "the saves stay listed to be seen");

        File.WriteAllBytes(older, olderBytes);
        menu.UpdateGameButtonsState();
        Assert.True(menu.ContinuePlayButton.ActiveSelf);
        game.ClickControl("menu/buttons/continue").WaitForScene("block");
        // Mode 0 is that of the older save. The newest one is still unreadable, so Continue has
        // passed over it.
        Assert.Equal(0, Tarnwick.Game.Core.Tuning.GameSettings.instance!.CURRENT_MODE);
    }

    [Fact]
    public void A_save_loads_into_the_game_in_its_mode()
    {
        using var game = new GameHarness("menu_main");
        SaveAGame(game, mode: 1);
        game.ClickControl("menu/buttons/load").ClickControl("saves_window/panel/lists/low/view/content/save_item");
        game.ClickControl("saves_window/panel/buttons/load").WaitForScene("block");

        Assert.Equal(1, Tarnwick.Game.Core.Tuning.GameSettings.instance!.CURRENT_MODE);
        Assert.False(SaveLoadController.instance!.IsLoadScreenShown);
    }

    /// <summary>Starts a new game in a mode, saves it from the in-game menu, waits for the writer and goes back to the menu.</summary>
    internal static void SaveAGame(GameHarness game, int mode)
    {
        // Fails with a null reference if the main menu is not the open scene.
        game.World.FindObjectOfType<MainMenuWindow>()!.NewGame(mode);
        game.WaitForScene("block");
        game.Press(Engine.Input.Key.Escape).ClickControl("game_menu/panel/card/save");
        var controller = SaveLoadController.instance!;
        // Up to 500 rounds of 5 ms give the writer at least 2.5 s of real time, with frames run in
        // between so that the game can take in the result.
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        // Stops here if the save is still being written, rather than leaving the scene in the
        // middle of it.
        Assert.False(controller.IsSaving, "the writer finished the save");
        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
    }

    /// <summary>
    /// Inactive objects are included because the window is hidden until it is opened.
    /// </summary>
    private static SavesWindow Window(GameHarness game) => game.World.FindObjectOfType<SavesWindow>(includeInactive: true)!;

    private static Dictionary<string, string> Snapshot(string[] files)
    {
        var all = new Dictionary<string, string>();
        foreach (var file in files)
        {
            // Base64 text turns the bytes into strings, which compare by content, so two snapshots
            // are equal when they hold the same paths with the same bytes.
            all[file] = Convert.ToBase64String(File.ReadAllBytes(file));
        }

        return all;
    }
}
