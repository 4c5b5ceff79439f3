/*
 * Checks the path from TakeSave, which collects the records in the game, to the writer, which puts
 * them on disk while play goes on. FaultyFiles stands between the writer and the disk and can
 * fail, stop, hold or delay its steps. The tests then look at what another game can load, what the
 * game is told of a failure, and whether the records are those of the moment the save was taken.
 */
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class WriterTests
{
    // A replacing save writes the data file beside the old one and renames it, then the meta file the same way.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_game_killed_at_any_step_of_a_replacing_save_leaves_one_save_that_loads(int killedAt, bool newDataKept)
    {
        using var first = new SaveGame();
        first.StartGame();
        first.Find<Keeper>("flat-2").Count = 1;
        first.Save();

        // FailAt 0 lets the whole save through. At 1 or 2 the data file has not yet been replaced,
        // so the old state loads; at 3 or 4 the new data is already in place and only the meta
        // file is behind, so the new state loads.
        var files = new FaultyFiles { FailAt = killedAt };
        using (var doomed = new SaveGame(first.Folder, files))
        {
            doomed.Game.Log.Expect("could not be written");
            doomed.Load(doomed.OnlySave());
            doomed.Find<Keeper>("flat-2").Count = 2;
            doomed.Find<Tenant>("tuttle").Mood = "cross";
            Assert.Equal(killedAt == 0, doomed.Save());
        }

        using var after = new SaveGame(first.Folder);
        Assert.True(after.Load(after.OnlySave()).Succeeded);
        // The count and the mood belong to different handlers, so comparing them together also
        // rules out a mix of old and new records.
        Assert.Equal(newDataKept ? (2, "cross") : (1, "calm"), (after.Find<Keeper>("flat-2").Count, after.Find<Tenant>("tuttle").Mood));
    }

    [Fact]
    public void A_failed_write_is_told_once_raises_no_save_notice_and_the_writer_serves_the_next_save()
    {
        // Killed is false, so the one failing step is followed by normal ones and the same writer
        // can be tried again.
        var files = new FaultyFiles { FailAt = 1, Killed = false };
        using var game = new SaveGame(files: files);
        game.Game.Log.Expect("could not be written");
        game.StartGame();

        Assert.False(game.Save());
        Assert.True(game.System.TryTakeSaveFailure(out var failure));
        Assert.Equal("$1201", failure.Name);
        // Taking the failure clears it, so one failed save is told to the player once.
        Assert.False(game.System.TryTakeSaveFailure(out _));
        Assert.Empty(game.Saves());
        Assert.Contains(game.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains("SaveThread: the save \"$1201\" could not be written"));

        Assert.True(game.Save());
        Assert.Single(game.Saves());
        Assert.False(game.System.TryTakeSaveFailure(out _));
    }

    [Fact]
    public void A_handler_that_cannot_give_its_record_stops_the_save_and_the_last_one_stays()
    {
        using var game = new SaveGame();
        game.StartGame();
        game.Save();
        var before = game.Snapshot();

        // Extra accepts any object, so the unsuitable type shows up only when the record is
        // collected.
        game.Find<Keeper>("flat-2").Bill = new Bill { Extra = new Uri("https://example.org") };
        game.Game.Log.Expect("cannot be saved");
        // TakeSave itself returns false: the save stops in the game before the writer gets
        // anything, and the files on disk stay as they were.
        Assert.False(game.System.TakeSave());
        Assert.True(game.System.TryTakeSaveFailure(out _));
        Assert.False(game.WaitForWriter());
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void The_writer_writes_the_records_chapter_format_and_mode_as_they_were_when_the_save_was_taken()
    {
        // Declared before the game so that it is disposed after it, since the writer may be
        // waiting on it.
        using var hold = new ManualResetEventSlim();
        var files = new FaultyFiles { Hold = hold };
        using var game = new SaveGame(files: files);
        game.StartGame();
        var keeper = game.Find<Keeper>("flat-2");
        keeper.Fill();
        Assert.True(game.System.TakeSave());

        // The game goes on while the writer waits for the disk.
        keeper.Notes!.Add("later");
        // From here to the version, whatever the save should hold is changed in place. A save that
        // kept references to these lists, or read the context while writing, would pick up the
        // later values.
        keeper.Names![0] = "flat-9";
        keeper.Switches!["lamp"] = false;
        keeper.Bill!.Amount = 99;
        keeper.Bill.Tags!.Clear();
        game.Context.CurrentChapter = 1;
        game.Context.CurrentMode = 1;
        game.Context.ActiveQuestHeader = "$1300";
        game.System.Version = "2.2";
        hold.Set();
        Assert.True(game.WaitForWriter());

        var save = game.OnlySave();
        Assert.Equal(("$1201", 0, 0, "2.4"), (save.name, save.chapter, save.mode, save.version));
        var records = game.System.ReadSave(save, out _)!;
        Assert.True(records.TryGet("flat-2", out var record));
        var loaded = new Keeper();
        // The record was written in format 2.4 while the game now stands at 2.2, so the version is
        // put back before the keeper reads it.
        game.System.Version = "2.4";
        loaded.OnLoad(record);
        Assert.Equal(["smell", "eels"], loaded.Notes!);
        Assert.Equal(["flat-2", "flat-5"], loaded.Names!);
        Assert.True(loaded.Switches!["lamp"]);
        Assert.Equal(40, loaded.Bill!.Amount);
        Assert.Equal(["gas"], loaded.Bill.Tags!);
    }

    [Fact]
    public void Quitting_waits_for_the_save_being_written()
    {
        using var first = new SaveGame();
        var files = new FaultyFiles { DelayMilliseconds = 300 };
        // There is no using here because Dispose is the step under test and has to run before the
        // folder is examined.
        var quitting = new SaveGame(first.Folder, files);
        quitting.StartGame();
        Assert.True(quitting.System.TakeSave());
        quitting.Dispose();

        // The write is delayed by 300 ms and the test does not wait for it, so the save can be
        // found here only if Dispose did.
        Assert.Single(first.Saves());
    }
}
