/*
 * Exercises the folder-backed cloud store twice: record by record through its callbacks, and end
 * to end through a game whose services come from a services file. The first test goes through the
 * static Read and Write helpers, which block until the callback has answered. The second wraps the
 * store in ThreadRecorder to compare the threads the store answers on with the thread the manager
 * raises its saved event on. It signs in and takes a local save first, then starts the cloud save
 * and runs frames until the manager is done.
 */
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Platform;

public sealed class CloudFolderTests
{
    [Fact]
    public void Records_are_whole_files_of_the_folder_and_a_missing_one_reads_as_empty()
    {
        // The test never creates "shared" itself, so the store has to have made it by the time the
        // first write succeeds.
        var folder = Path.Combine(TemporaryFolders.Create("cloud"), "shared");
        var cloud = new CloudFolder(folder, new Log());

        // A record that was never written reads as a success with no bytes, which keeps "nothing
        // there yet" apart from a failed read.
        Assert.Equal((true, 0), Read(cloud, "DataCloudSave"));
        Assert.True(Write(cloud, "DataCloudSave", [1, 2, 3]));
        // The second write is shorter on purpose: a length of 2 afterwards means the record was
        // replaced, neither appended to (5) nor overwritten with its old tail left on (3).
        Assert.True(Write(cloud, "DataCloudSave", [4, 5]));
        Assert.Equal((true, 2), Read(cloud, "DataCloudSave"));
        // The exact list also shows that two writes leave one file and no temporary one beside it.
        Assert.Equal(["DataCloudSave.record"], Directory.GetFiles(folder).Select(Path.GetFileName));

        // Names that could lead out of the folder are no records, and a record beyond any the game writes is not read.
        Assert.False(Write(cloud, "../escape", [1]));
        Assert.False(Read(cloud, "a/b").Success);
        using (var huge = File.Create(Path.Combine(folder, "MetaInfoCloudSave.record")))
        {
            // SetLength gives the file its size without writing content. One byte over the limit
            // is the smallest size that has to be refused, and the file is closed before the read
            // so that the refusal cannot come from a sharing conflict.
            huge.SetLength(CloudFolder.MaxRecordBytes + 1);
        }

        Assert.False(Read(cloud, "MetaInfoCloudSave").Success);
        // The parent folder is where "../escape" would have landed with the store's extension
        // added.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "escape.record")));
    }

    [Fact]
    public void The_services_file_points_the_game_at_the_folder_and_every_answer_reaches_the_game_thread()
    {
        var data = Path.Combine(TemporaryFolders.Create("cloud"), "data");
        Directory.CreateDirectory(data);
        // The relative folder is resolved against the data folder, so the records go to its
        // sibling "cloud-shared". The comma before the last brace must be tolerated by the loader.
        File.WriteAllText(Path.Combine(data, ServicesConfig.FileName), "{ \"cloud\": { \"folder\": \"../cloud-shared\" }, }");
        var log = new Log();
        var services = ServicesChoice.Make(ServicesConfig.Load(data, log), data, log, debugBuild: false);
        var store = new ThreadRecorder(services.Cloud!);
        using var game = new GameHarness("room", dataFolder: data, services: new Game.Platform.Services.PlatformServices { Profile = services.Profile, Cloud = store });
        services.Profile!.SignIn(_ => { });
        var saving = SaveLoadSystem.Of(game.World);
        Assert.True(saving.TakeSave());
        // No frames run during this wait, so it relies on the local save ending without them; ten
        // seconds is the bound.
        SpinWait.SpinUntil(() => !saving.IsSaveInProgress(), TimeSpan.FromSeconds(10));

        var manager = CloudSavesManager.Of(game.World);
        var threads = new List<int>();
        manager.OnCloudSaveSaved += success =>
        {
            Assert.True(success);
            threads.Add(Environment.CurrentManagedThreadId);
        };
        manager.Save();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The manager finishes only while frames run, so the loop has to keep running them; the
        // short sleep gives the store's threads time to answer.
        while (manager.InProgress && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Frames(1);
            Thread.Sleep(5);
        }

        // One entry, equal to this thread, shows both that the event came exactly once and that it
        // came on the thread running the frames.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal(2, store.AnswerThreads.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, store.AnswerThreads);

        var shared = Path.GetFullPath(Path.Combine(data, "..", "cloud-shared"));
        // GetFiles promises no order, hence the sorting before the comparison.
        Assert.Equal(["DataCloudSave.record", "MetaInfoCloudSave.record"], Directory.GetFiles(shared).Select(Path.GetFileName).Order());
        var meta = CloudRecordReader.ReadMeta(File.ReadAllBytes(Path.Combine(shared, "MetaInfoCloudSave.record")));
        Assert.Equal(manager.MetaInfo.DeviceId, meta.Device);
        Assert.Single(CloudRecordReader.ReadData(File.ReadAllBytes(Path.Combine(shared, "DataCloudSave.record"))));
    }

    /// <summary>
    /// Turns the callback into a blocking call and keeps only the data's length. A store that stays
    /// silent for ten seconds ends in a TimeoutException instead of a hanging test.
    /// </summary>
    private static (bool Success, int Length) Read(CloudFolder cloud, string name)
    {
        var answer = new TaskCompletionSource<(bool, int)>();
        cloud.Read(name, (success, data) => answer.SetResult((success, data.Length)));
        return answer.Task.Wait(TimeSpan.FromSeconds(10)) ? answer.Task.Result : throw new TimeoutException();
    }

    private static bool Write(CloudFolder cloud, string name, byte[] data)
    {
        var answer = new TaskCompletionSource<bool>();
        cloud.Write(name, data, answer.SetResult);
        return answer.Task.Wait(TimeSpan.FromSeconds(10)) ? answer.Task.Result : throw new TimeoutException();
    }

    /// <summary>Passes every call on and notes the thread each answer came on.</summary>
    private sealed class ThreadRecorder(ICloudStore inner) : ICloudStore
    {
        public List<int> AnswerThreads { get; } = new();

        /// <summary>
        /// The thread is noted before the answer is passed on, so the entry is already in the list
        /// when the manager reacts to it.
        /// </summary>
        public void Read(string name, Action<bool, byte[]> done) => inner.Read(name, (success, data) =>
        {
            Note();
            done(success, data);
        });

        public void Write(string name, byte[] data, Action<bool> done) => inner.Write(name, data, success =>
        {
            Note();
            done(success);
        });

        private void Note()
        {
            // Answers may come on several threads at once, and List does not support concurrent
            // adds.
            lock (AnswerThreads)
            {
                AnswerThreads.Add(Environment.CurrentManagedThreadId);
            }
        }
    }
}
