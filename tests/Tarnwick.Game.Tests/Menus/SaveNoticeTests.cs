/*
 * Checks what the player is told about saving: the notice when a write fails, and the question
 * asked before leaving for the main menu. FullDisk passes file calls on to the real disk and makes
 * writes fail while its flag is set, so a test can fill and empty the disk during play. Saves
 * finish outside the frame that starts them, so the tests click save and then run frames through
 * WaitFor until the game reports the result. The texts are compared whole with the constants at
 * the top.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class SaveNoticeTests
{
    private const string Failed = "The game could not be saved: the disk is full, or it may not be written to. Play goes on, and the next save tries again.";

    private const string Unsaved = "Leave for the main menu? Nothing is saved.";

    private const string Saved = "Leave for the main menu? The game is saved.";

    [Fact]
    public void A_save_the_disk_has_no_room_for_is_told_once_and_play_goes_on_until_a_save_fits()
    {
        var disk = new FullDisk { Full = true };
        using var game = new GameHarness("room", saveFiles: disk);
        game.Log.Expect("could not be written");
        var box = game.World.FindObjectOfType<MessageBox>(includeInactive: true)!;

        game.Press(Key.Escape).ClickControl("game_menu/panel/card/save");
        // The writer tells the failure a moment before it is done with the save.
        WaitFor(game, () => box.IsShown && !SaveLoadController.instance!.IsSaving).Shot("save-failed");
        Assert.Equal(Failed, box.Text.Text);
        // The failed write must leave nothing behind that would be listed as a save.
        Assert.Empty(SaveLoadManager.GetAllChaptersSaves());

        // The notice goes with its button and does not come back; the menu closes and the clock runs on.
        game.ClickControl("hud/message_box/card/buttons/yes");
        Assert.False(box.IsShown);
        game.Press(Key.Escape);
        var clock = TimeManager.instance!;
        // Ticks are compared before and after 30 frames to prove that the game clock runs again
        // once the menu is closed, not just that the notice is gone.
        var before = clock.Ticks;
        game.Frames(30);
        Assert.False(box.IsShown);
        Assert.True(clock.Ticks > before);

        disk.Full = false;
        // The same game saves again without a restart, so one failure must not block later saves.
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/save");
        WaitFor(game, () => !SaveLoadController.instance!.IsSaving);
        Assert.Single(SaveLoadManager.GetAllChaptersSaves());
        Assert.False(box.IsShown);
    }

    [Fact]
    public void Leaving_says_that_nothing_is_saved_only_while_the_game_holds_more_than_its_last_save()
    {
        var disk = new FullDisk();
        using var game = new GameHarness("room", saveFiles: disk);
        game.Log.Expect("could not be written");
        // The question object is taken once from the inactive window and read again after every
        // opening, so its text has to be renewed each time the window shows.
        var question = game.World.FindObjectOfType<ExitConfirmationWindow>(includeInactive: true)!.Question!;

        // A game never saved.
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/leave");
        Assert.Equal(Unsaved, question.Shown);
        game.ClickControl("game_menu/exit/panel/no");

        // Saved from the menu, with the clock standing still since.
        game.ClickControl("game_menu/panel/card/save");
        // The question may be asked only after the writer is done, because until then the game
        // does not yet count as saved.
        WaitFor(game, () => !SaveLoadController.instance!.IsSaving);
        game.ClickControl("game_menu/panel/card/leave").Shot("leave-saved");
        Assert.Equal(Saved, question.Shown);
        game.ClickControl("game_menu/exit/panel/no");

        // Play went on after the save.
        game.Press(Key.Escape).Frames(30);
        // Escape closed the menu for 30 frames and now opens it again. The clock has moved past
        // the last save, so the warning must return.
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/leave");
        Assert.Equal(Unsaved, question.Shown);
        game.ClickControl("game_menu/exit/panel/no");

        // A save that the disk refused saved nothing.
        disk.Full = true;
        game.ClickControl("game_menu/panel/card/save");
        // The search skips inactive objects and gives null until the box is shown, hence the
        // null-conditional call.
        WaitFor(game, () => game.World.FindObjectOfType<MessageBox>()?.IsShown == true);
        game.ClickControl("hud/message_box/card/buttons/yes").ClickControl("game_menu/panel/card/leave");
        Assert.Equal(Unsaved, question.Shown);
    }

    private static GameHarness WaitFor(GameHarness game, Func<bool> condition)
    {
        // Gives up after 600 frames. The 1 ms sleep in each round leaves the writer real time,
        // since game frames alone could run out before the disk work is done.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "the game did not get there");
            game.Frames(1);
            Thread.Sleep(1);
        }

        return game;
    }

    /// <summary>The disk, until it is full: then every write fails as a full disk's does.</summary>
    private sealed class FullDisk : ISaveFileSystem
    {
        private readonly DiskFiles m_Disk = new();

        /// <summary>
        /// Volatile because the test sets it while a save may be reading it on another thread.
        /// </summary>
        public volatile bool Full;

        public bool FileExists(string path) => m_Disk.FileExists(path);

        public bool DirectoryExists(string path) => m_Disk.DirectoryExists(path);

        public void CreateDirectory(string path) => m_Disk.CreateDirectory(path);

        public IReadOnlyList<string> GetFiles(string folder) => m_Disk.GetFiles(folder);

        public Stream OpenRead(string path) => m_Disk.OpenRead(path);

        public DateTime GetLastWriteTime(string path) => m_Disk.GetLastWriteTime(path);

        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
        {
            if (Full)
            {
                // Thrown before the real disk is touched, so a refused write leaves no partial
                // file. Reading, moving and deleting still work while the disk is full.
                throw new IOException("No space left on device : '" + path + "'");
            }

            m_Disk.WriteAllBytes(path, bytes);
        }

        public void Move(string from, string to, bool overwrite) => m_Disk.Move(from, to, overwrite);

        public void Delete(string path) => m_Disk.Delete(path);
    }
}
