/*
 * Checks which saves a listing shows, in what order, and what it does to the other files in the
 * saves folder. Each test builds its own SaveGame over a fresh folder, saves or plants files
 * there, then compares the list with the file names left on disk. Listing is not a pure read: it
 * also tidies away leftovers. The static SaveLoadManager calls act on the same folder as the game
 * the test has just built.
 */
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class ListingTests
{
    [Fact]
    public void One_save_is_kept_per_quest_header_mode_and_chapter_and_the_newest_comes_first()
    {
        using var game = new SaveGame();
        game.StartGame();
        // Sets the three values that tell saves apart, then the clock. The minute serves as the
        // save's label in the assertions below.
        void SaveAs(string header, int mode, int chapter, int minute)
        {
            (game.Context.ActiveQuestHeader, game.Context.CurrentMode, game.Context.CurrentChapter) = (header, mode, chapter);
            game.Now = new DateTime(2026, 3, 14, 10, minute, 0, DateTimeKind.Local);
            Assert.True(game.Save());
        }

        // The same header, mode and chapter twice: the second save takes over the first one's
        // paths, so two files remain, one meta and one data.
        SaveAs("$1201", 0, 0, 1);
        var first = game.OnlySave();
        SaveAs("$1201", 0, 0, 2);
        var replaced = game.OnlySave();
        Assert.Equal((first.path, first.file), (replaced.path, replaced.file));
        Assert.Equal(2, replaced.date.Minute);
        Assert.Equal(2, Directory.GetFiles(game.SavesFolder).Length);

        // Each call changes one part of the key and so adds a save, except minute 7, which
        // replaces minute 6 because an empty header is a key too. Five saves remain, in ten files.
        SaveAs("$1201", 1, 0, 3);
        SaveAs("$1201", 0, 1, 4);
        SaveAs("$1300", 0, 0, 5);
        SaveAs("", 0, 0, 6);
        SaveAs("", 0, 0, 7);
        Assert.Equal([7, 5, 4, 3, 2], game.Saves().Select(s => s.date.Minute));
        // The argument filters by chapter, not mode: minute 3, saved in mode 1, is in the list for
        // chapter 0.
        Assert.Equal([7, 5, 3, 2], game.System.ListSaves(0).Select(s => s.date.Minute));
        Assert.Equal([4], game.System.ListSaves(1).Select(s => s.date.Minute));
        Assert.Equal(10, Directory.GetFiles(game.SavesFolder).Length);
    }

    [Fact]
    public void Old_pictures_and_saves_no_meta_file_names_move_to_the_old_saves_folder_unless_one_is_there()
    {
        using var game = new SaveGame();
        var saves = game.SavesFolder;
        var old = Path.Combine(game.Folder, "OldSaves");
        Directory.CreateDirectory(saves);
        Directory.CreateDirectory(old);
        foreach (var name in new[] { "orphan.jpg", "orphan.save", "kept.save", "taken.jpg", "notes.txt" })
        {
            File.WriteAllText(Path.Combine(saves, name), name);
        }

        File.WriteAllText(Path.Combine(old, "taken.jpg"), "older");

        // A save of a version before these, whose data was a ".save" file: this game cannot read it, but leaves it whole.
        File.WriteAllBytes(Path.Combine(saves, "kept.bin"), MetaWriter.Write(["2.0", "", "kept.save", null, "0"]));

        // This call does the moving. "kept.save" stays because "kept.bin" names it, even though
        // that record is refused as a save; "taken.jpg" stays because the old folder already has
        // one.
        Assert.Empty(game.Saves());
        Assert.Equal(["kept.bin", "kept.save", "notes.txt", "taken.jpg"], Directory.GetFiles(saves).Select(Path.GetFileName).Order());
        Assert.Equal(["orphan.jpg", "orphan.save", "taken.jpg"], Directory.GetFiles(old).Select(Path.GetFileName).Order());
        Assert.Equal("older", File.ReadAllText(Path.Combine(old, "taken.jpg")));
    }

    [Fact]
    public void Listing_a_missing_saves_folder_finds_nothing_and_makes_no_folder()
    {
        // The constructor creates the game's folder but not "Saves" inside it, so the listing
        // meets a missing folder.
        using var game = new SaveGame();
        Assert.Empty(game.Saves());
        Assert.Empty(SaveLoadManager.GetAllChaptersSaves());
        Assert.False(Directory.Exists(game.SavesFolder));
        Assert.False(Directory.Exists(Path.Combine(game.Folder, "OldSaves")));
    }

    [Fact]
    public void Removing_all_saves_leaves_other_files_and_a_new_save_lists_again()
    {
        using var game = new SaveGame();
        game.StartGame();
        game.Save();
        File.WriteAllText(Path.Combine(game.SavesFolder, "notes.txt"), "");
        SaveLoadManager.RemoveAllSaves();
        Assert.Equal(["notes.txt"], Directory.GetFiles(game.SavesFolder).Select(Path.GetFileName));
        // Saving must still work after the removal, with no new game or scene started.
        Assert.True(game.Save());
        Assert.Single(SaveLoadManager.GetSaves());
    }
}
