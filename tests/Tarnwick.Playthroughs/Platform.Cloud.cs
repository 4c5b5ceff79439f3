/*
 * Plays saves from one data folder to another through a shared cloud folder, then feeds the second
 * folder bad copies, and in a second test makes the upload fail. Each test builds its folders
 * under a fresh temporary root with Machine, gives every harness its own services from Services,
 * and removes the root at the end. PlayToFirstSave must run before an upload, as it leaves a
 * finished autosave to copy. Transfers are awaited with Until, and the Saves folders are compared
 * through Names and Snapshot.
 */
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Menus.Cloud;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Playthroughs;

/// <summary>
/// Cloud copies of the saves between two data folders (two machines) that share one cloud folder, each set up by its
/// own services file as a player would set it.
/// </summary>
public sealed partial class Platform
{
    [Fact]
    public void Cloud_saves_carry_a_game_to_a_second_machine_and_survive_damaged_and_hostile_records()
    {
        var root = Directory.CreateTempSubdirectory("tarnwick-cloud-").FullName;
        try
        {
            var first = Machine(root, "first");
            var second = Machine(root, "second");
            var cloud = Path.Combine(root, "cloud");

            // The first machine plays to its first autosave and copies it to the cloud from the in-game menu.
            string header;
            using (var game = new GameHarness("menu_main", dataFolder: first, services: Services(first)))
            {
                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
                // The quest header is kept as the mark of this game: the second machine must show
                // the same one after Continue, which proves that it loaded this save and did not
                // start afresh.
                header = PlayToFirstSave(game);
                game.Press(Tarnwick.Engine.Input.Key.Escape).ClickControl("game_menu/panel/card/cloud");
                var window = game.World.FindObjectOfType<CloudSaveWindow>()!;
                game.ClickControl("game_menu/cloud_window/panel/buttons/save").Shot("platform-cloud-uploading");
                Assert.True(window.m_IsInProgress);
                // The window closes after a failed upload too, so its closing only ends the wait;
                // the failure notice and the record file are what tell success.
                Until(game, () => !window.Shown);
                Assert.False(game.World.FindObjectOfType<CloudSaveFailWindow>(includeInactive: true)!.Shown);
                Assert.True(File.Exists(Path.Combine(cloud, CloudSavesManager.DataSaveName + CloudFolder.Ending)));
            }

            // The second machine has never played: its menu's check brings the saves, and Continue loads them.
            using (var game = new GameHarness("menu_main", dataFolder: second, services: Services(second)))
            {
                // Both halves are needed: before the check has begun nothing is in progress
                // either, so the wait also asks for a save to have arrived.
                Until(game, () => CloudSavesManager.Of(game.World).InProgress == false && SaveLoadManager.GetAllChaptersSaves().Count > 0);
                Until(game, () => !CloudSavesManager.Of(game.World).InProgress);
                game.Frames(2).Shot("platform-cloud-arrived");
                Assert.True(MenuDriver.Find(game, "menu/buttons/continue").ActiveInHierarchy);
                // Only the file names are compared here; that the contents are usable is shown by
                // Continue below.
                Assert.Equal(Names(first), Names(second));
                game.ClickControl("menu/buttons/continue").WaitForScene("block");
                Assert.Equal(header, QuestManager.ActiveQuest);
            }

            // A newer copy from a third machine that is damaged, then one that is hostile: the local saves stay.
            var before = Snapshot(second);
            // The real record serves twice: its first 200 bytes make the damaged copy, and its
            // parsed entries, with one more added, make the hostile one.
            var real = File.ReadAllBytes(Path.Combine(cloud, "DataCloudSave.record"));
            var entries = CloudRecordReader.ReadData(real);
            // The added entry borrows the first entry's save data, so only its descriptive values
            // are bad: a path that climbs with "..", a null among them, and a date one day ahead.
            entries.Add(new CloudSaveEntry(["2.4", "$1201", "/far/Saves/../..", null, "0", DateTime.Now.AddDays(1).ToBinary(), 0], entries[0].SaveData));
            var hostile = CloudRecordWriter.WriteData(entries);
            foreach (var data in new[] { real[..200], hostile })
            {
                // The meta record is rewritten on each turn with a new Guid and tomorrow's date,
                // so that the menu's check finds a copy newer than the one this machine took and
                // goes on to read the data.
                File.WriteAllBytes(Path.Combine(cloud, "MetaInfoCloudSave.record"), CloudRecordWriter.WriteMeta(new CloudMetaRecord(Guid.NewGuid(), DateTime.Now.AddDays(1))));
                File.WriteAllBytes(Path.Combine(cloud, "DataCloudSave.record"), data);
                using var game = new GameHarness("menu_main", dataFolder: second, services: Services(second));
                // The error is announced before any frame runs, since the menu's check can log it
                // as soon as frames advance.
                game.Log.Expect("the cloud's saves cannot be read");
                // A few frames let the menu start its check; without them InProgress could still
                // be false and the wait below would end before anything was read.
                game.Frames(5);
                Until(game, () => !CloudSavesManager.Of(game.World).InProgress);
                Assert.Contains(game.Log.Messages(LogLevel.Error), line => line.Contains("cannot be read", StringComparison.Ordinal));
                // The snapshot was taken before the first bad copy, so the second turn also shows
                // that the first left nothing behind.
                Assert.Equal(before, Snapshot(second));
                Assert.True(MenuDriver.Find(game, "menu/buttons/continue").ActiveInHierarchy);
            }

            // The root should hold nothing but the folders of the two machines and the cloud. A
            // file directly in it would have been written outside a machine's data folder, as a
            // path with ".." could cause.
            Assert.Empty(Directory.GetFiles(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_cloud_upload_that_fails_ends_with_the_failure_notice()
    {
        var root = Directory.CreateTempSubdirectory("tarnwick-cloud-").FullName;
        try
        {
            var data = Machine(root, "first");

            // The cloud folder's place is taken by a file, so nothing can be written there.
            File.WriteAllText(Path.Combine(root, "cloud"), "not a folder");
            using var game = new GameHarness("menu_main", dataFolder: data, services: Services(data));
            game.Log.Expect("CloudSaveWindow: Failed to save to cloud");
            game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
            PlayToFirstSave(game);
            game.Press(Tarnwick.Engine.Input.Key.Escape).ClickControl("game_menu/panel/card/cloud");
            game.ClickControl("game_menu/cloud_window/panel/buttons/save");
            // The notice is still hidden when it is looked up, so inactive objects must be
            // included or the search would miss it.
            var notice = game.World.FindObjectOfType<CloudSaveFailWindow>(includeInactive: true)!;
            Until(game, () => notice.Shown);
            game.Shot("platform-cloud-failed");
            Assert.False(game.World.FindObjectOfType<CloudSaveWindow>(includeInactive: true)!.Shown);
            game.ClickControl("game_menu/cloud_fail/panel/ok");
            Assert.False(notice.Shown);
            Assert.True(game.World.FindObjectOfType<Tarnwick.Game.Interface.Menus.InGameMenuWindow>()!.Shown);
        }
        finally
        {
            // The harness is declared inside the try block, so it is disposed before this runs and
            // the folder is not deleted under a running game.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A data folder whose services file points at the cloud folder beside it.</summary>
    private static string Machine(string root, string name)
    {
        var data = Path.Combine(root, name);
        Directory.CreateDirectory(data);
        // The path is relative to the machine's own folder, so every machine made under one root
        // reaches the same cloud. The cloud folder is not created here, which lets the failure
        // test put a file in its place.
        File.WriteAllText(Path.Combine(data, ServicesConfig.FileName), "{ \"signIn\": { \"kind\": \"local\" }, \"cloud\": { \"folder\": \"../cloud\" } }");
        return data;
    }

    private static PlatformServices Services(string data)
    {
        // This log is separate from the harness's own, so messages from choosing the services do
        // not show up in game.Log, where the tests look for errors.
        var log = new Log();
        return ServicesChoice.Make(ServicesConfig.Load(data, log), data, log, debugBuild: false);
    }

    /// <summary>
    /// Runs the game until a quest has a header and an autosave is complete, and returns that
    /// header. It needs a game already in the block, as it uses the save controller's instance.
    /// </summary>
    private static string PlayToFirstSave(GameHarness game)
    {
        string? header = null;
        // The condition stores the header as it tests it, so the value that ended the wait is the
        // one returned; null and empty headers keep it waiting, for a day at most.
        Assert.True(Surveillance.Until(game, () => (header = QuestManager.ActiveQuest) is { Length: > 0 }, Waiting.Day), "a quest with a header starts on the first day");
        var controller = SaveLoadController.instance!;
        // IsSaving is false before the first save begins as well as after it ends, so the count of
        // saves is checked with it.
        Until(game, () => !controller.IsSaving && SaveLoadManager.GetAllChaptersSaves().Count > 0);
        return header!;
    }

    // The cloud folder answers from other threads: the wait is in wall-clock time, with frames slow enough that the
    // transfers' time-out is far off.
    private static void Until(GameHarness game, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the cloud did not get there");
            game.Frames(1);
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// The directory listing has no promised order, so the names are sorted to make two machines'
    /// lists comparable.
    /// </summary>
    private static List<string> Names(string data) => Directory.GetFiles(Path.Combine(data, "Saves")).Select(Path.GetFileName).Order().ToList()!;

    /// <summary>
    /// Maps each save's file name to its bytes as Base64 text, so two snapshots are equal only if
    /// the same files hold the same contents. Only the top level of Saves is read.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string data) =>
        Directory.GetFiles(Path.Combine(data, "Saves")).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
