/*
 * Checks that a load which fails leaves the game as it was and names the reason. SavedGame makes a
 * save whose format and mode differ from the running game's, a test then spoils its data file, and
 * LoadUnchanged loads it and compares format, mode, scenes and files with those before. The last
 * test makes its own comparison, because its save is readable and fails only when a record is
 * handed to its component.
 */
using System.Text;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class RefusedSaveTests
{
    [Theory]
    [InlineData("unknown type")]
    [InlineData("deep nesting")]
    [InlineData("huge file")]
    [InlineData("cut short")]
    [InlineData("not text")]
    public void A_data_file_that_is_no_save_changes_nothing_and_says_why(string damage)
    {
        using var game = SavedGame(out var save);
        // The new bytes are worked out before the file is opened for writing, so "cut short" can
        // still read the real save. The 100,000 open brackets would exhaust the stack of a parser
        // that recursed without a limit, and .NET cannot catch that. The huge file is ten bytes
        // over 16 MiB.
        File.WriteAllBytes(save.file, damage switch
        {
            "unknown type" => Encoding.UTF8.GetBytes("""{"flat-2":[{"$content":"/","$type":"System.IO.DirectoryInfo"}]}"""),
            "deep nesting" => Encoding.UTF8.GetBytes("{\"flat-2\":[" + new string('[', 100_000)),
            "huge file" => new byte[(16 << 20) + 10],
            "cut short" => File.ReadAllBytes(save.file)[..100],
            _ => [0xc3, 0x28, 0xa0, 0xa1],
        });

        Assert.Equal(LoadFailure.Unreadable, LoadUnchanged(game, save).Failure);
    }

    [Fact]
    public void A_save_whose_data_file_is_missing_changes_nothing()
    {
        using var game = SavedGame(out var save);
        // Only the data file goes; the meta file stays, and the save was read from it beforehand.
        File.Delete(save.file);
        Assert.Equal(LoadFailure.Missing, LoadUnchanged(game, save).Failure);
    }

    [Fact]
    public void A_record_that_does_not_fit_its_handler_ends_the_load_with_the_flag_format_and_mode_restored()
    {
        using var game = SavedGame(out var save);
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(save.file));
        // Turns the keeper's count from the number 5 into the text "5". The JSON and its type stay
        // valid, so reading succeeds and the failure comes later, as NotApplied instead of
        // Unreadable.
        File.WriteAllText(save.file, text.Replace("\"flat-2\":[{\"$content\":5,\"$type\":\"System.Int32\"}", "\"flat-2\":[{\"$content\":\"5\",\"$type\":\"System.String\"}"));
        var files = game.Snapshot();
        game.Game.Log.Expect("does not fit");

        var result = game.Load(save);
        Assert.Equal(LoadFailure.NotApplied, result.Failure);
        Assert.Contains("flat-2 (Keeper)", result.Message);
        Assert.Equal(("2.4", 0, false), (game.System.Version, game.Context.CurrentMode, game.System.IsLoadInProgress));
        Assert.Equal(files, game.Snapshot());
    }

    /// <summary>A save of format "2.2" in the game's second mode, seen from a new game of the newest format.</summary>
    private static SaveGame SavedGame(out SaveLoadData save)
    {
        // The caller owns the game and must dispose it. The save holds format "2.2" and mode 1
        // while the game goes back to "2.4" and 0, so a value left over from a failed load would
        // be seen.
        var game = new SaveGame();
        game.StartGame();
        (game.Context.CurrentMode, game.System.Version) = (1, "2.2");
        game.Save();
        (game.Context.CurrentMode, game.System.Version) = (0, "2.4");
        save = game.OnlySave();
        return game;
    }

    /// <summary>
    /// Expects the load to fail, checks that nothing changed, and returns the result so the test
    /// can check which failure it was.
    /// </summary>
    private static LoadResult LoadUnchanged(SaveGame game, SaveLoadData save)
    {
        var files = game.Snapshot();
        // A list of its own, which scenes added or removed during the load cannot alter.
        var scenes = game.World.Scenes.ToList();
        game.Game.Log.Expect("SaveLoadManager: ");

        var result = game.Load(save);
        Assert.False(result.Succeeded);
        Assert.NotEmpty(result.Message);
        Assert.Equal(("2.4", 0, false), (game.System.Version, game.Context.CurrentMode, game.System.IsLoadInProgress));
        Assert.Equal(scenes, game.World.Scenes);
        Assert.Equal(files, game.Snapshot());
        return result;
    }
}
