/*
 * Checks when the cloud saves upload, download or do nothing, and how they end when something
 * fails. Each CloudStage is one installation with its own saves, profile and CloudSavesManager,
 * and several stages can share a MemoryCloud, which keeps the records and lists the writes. A test
 * puts saves in place, starts a check or an upload and lets it run to its end, then compares the
 * stage's events, the cloud's writes and the local files. The cloud holds two records, the data
 * and a meta record with the writing device and the date.
 */
using System.Text;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.CloudSaves;

public sealed class CloudRuleTests
{
    private static readonly DateTime s_When = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>The cloud holds one save, "$from_cloud", dated by the meta record <paramref name="cloudOffset"/> seconds from the local save.</summary>
    [Theory]
    [InlineData(true, 0, "nothing")]
    [InlineData(true, 1, "nothing")]
    [InlineData(true, -1, "upload")]
    [InlineData(false, 0, "upload")]
    [InlineData(false, -1, "upload")]
    [InlineData(false, 1, "download")]
    public void A_check_uploads_downloads_or_does_nothing_by_the_newest_save(bool sameDevice, int cloudOffset, string outcome)
    {
        var cloud = new MemoryCloud();
        using var stage = new CloudStage(cloud);
        stage.SaveAt("$1201", s_When);
        var local = stage.Saves.Snapshot();
        // The meta record names the device that wrote the cloud copy: this installation's own id,
        // or a new one that stands for another machine.
        var device = sameDevice ? stage.Manager.MetaInfo.DeviceId : Guid.NewGuid();
        cloud.Records[CloudSavesManager.MetaInfoSaveName] = CloudRecordWriter.WriteMeta(new CloudMetaRecord(device, s_When.AddSeconds(cloudOffset)));
        var cloudData = CloudRecordWriter.WriteData([CloudSave("$from_cloud", s_When.AddSeconds(cloudOffset))]);
        cloud.Records[CloudSavesManager.DataSaveName] = cloudData;

        // With this device's own copy in the cloud, only a newer local save leads to an upload; an
        // equal or later cloud date does nothing. With another device's copy, an equal date also
        // uploads, and a cloud date one second later downloads.
        stage.Check();

        var names = stage.Saves.Saves().Select(s => s.name).ToList();
        var meta = CloudRecordReader.ReadMeta(cloud.Records[CloudSavesManager.MetaInfoSaveName]);
        switch (outcome)
        {
            case "nothing":
                Assert.Empty(cloud.Writes);
                Assert.Empty(stage.Events);
                Assert.Equal(local, stage.Saves.Snapshot());
                break;
            case "upload":
                // The data is written before the meta record, so the meta record never announces
                // data that has not arrived.
                Assert.Equal([CloudSavesManager.DataSaveName, CloudSavesManager.MetaInfoSaveName], cloud.Writes);
                Assert.Equal(["saved"], stage.Events);
                Assert.Equal(["$1201"], names);
                Assert.Equal("$1201", CloudRecordReader.ReadData(cloud.Records[CloudSavesManager.DataSaveName]).Single().Meta[1]);
                Assert.Equal(new CloudMetaRecord(stage.Manager.MetaInfo.DeviceId, stage.Saves.OnlySave().date), meta);
                break;
            default:
                // A download replaces the local saves and then claims the cloud copy by writing
                // the meta record under this device's id. The data record is left untouched, as
                // the last assertions show, and a later check finds its own device there.
                Assert.Equal(["loaded", "saved"], stage.Events);
                Assert.Equal(["$from_cloud"], names);
                Assert.Equal(Encoding.UTF8.GetBytes("{}"), stage.Saves.DataOf(stage.Saves.OnlySave()));
                Assert.Equal([CloudSavesManager.MetaInfoSaveName], cloud.Writes);
                Assert.Equal(cloudData, cloud.Records[CloudSavesManager.DataSaveName]);
                Assert.Equal(stage.Manager.MetaInfo.DeviceId, meta.Device);
                break;
        }

        Assert.False(stage.Manager.InProgress);
    }

    [Fact]
    public void Two_installations_carry_their_saves_to_each_other_through_one_cloud()
    {
        var cloud = new MemoryCloud();
        using var first = new CloudStage(cloud);
        using var second = new CloudStage(cloud);

        // A first sign-in with nothing anywhere has nothing to upload.
        first.Check();
        Assert.Equal(["failed"], first.Events);
        Assert.Empty(cloud.Records);

        first.SaveAt("$1201", s_When);
        first.SaveAt("$1202", s_When.AddHours(1));
        first.Check();
        second.SaveAt("$1301", s_When.AddMinutes(30));
        second.Check();
        // The newest save on each side decides for the whole set. The first's newest is from 10:30
        // and the second's only one from 10:00, so the cloud wins and $1301 leaves the list,
        // although the two sets could have been merged.
        Assert.Equal(["$1202", "$1201"], second.Saves.Saves().Select(s => s.name));
        // Only the contents are compared, put in order by length, so the file names may differ
        // between the two installations.
        Assert.Equal(first.Saves.Snapshot().Values.OrderBy(b => b.Length), second.Saves.Snapshot().Values.OrderBy(b => b.Length), new BytesEqual());

        // The older one is kept aside, not lost.
        Assert.Contains(Directory.GetFiles(Path.Combine(second.Saves.Folder, CloudSwap.ReplacedFolder)), f => f.EndsWith(".data", StringComparison.Ordinal));

        // The second now wrote the cloud copy; the first, having played nothing since, takes it back unchanged.
        second.SaveAt("$1203", s_When.AddHours(2));
        // The new save is from 11:30 and goes up with the two downloaded before, so the cloud now
        // holds three saves under the second's device id.
        second.Upload();
        first.Check();
        Assert.Equal(["$1203", "$1202", "$1201"], first.Saves.Saves().Select(s => s.name));
    }

    [Fact]
    public void Every_failure_ends_idle_and_is_told_and_a_second_press_is_refused()
    {
        var cloud = new MemoryCloud { RefuseWrites = true };
        using var stage = new CloudStage(cloud);
        stage.Saves.Game.Log.Expect("No answer for 'DataCloudSave'");
        stage.Saves.Game.Log.Expect("Not authenticated");
        stage.SaveAt("$1201", s_When);
        stage.Manager.Save();
        // Pressed while the first upload is still running. It is refused without an event of its
        // own, which is why a single "failed" is expected below.
        stage.Manager.Save();
        stage.Settle();
        Assert.Equal(["failed"], stage.Events);

        // No answer at all: the upload gives up after its time, and an answer after that is dropped.
        cloud.RefuseWrites = false;
        cloud.Silent = true;
        stage.Events.Clear();
        stage.Manager.Save();
        // 250 frames of 0.1 seconds are 25 seconds, and the upload must still be waiting. The 60
        // frames after that bring it to 31 seconds, by which time it must have given up, so the
        // limit has to lie between the two.
        stage.Saves.Game.Frames(250, 0.1);
        Assert.True(stage.Manager.InProgress);
        stage.Saves.Game.Frames(60, 0.1);
        Assert.False(stage.Manager.InProgress);
        Assert.Equal(["failed"], stage.Events);

        // Signed out, a check ends quietly and an upload as a failure.
        cloud.Silent = false;
        stage.Events.Clear();
        // The stage was signed in until here. Both calls below must leave the cloud without a
        // record.
        stage.Profile.IsSignedIn = false;
        stage.Check();
        Assert.Empty(stage.Events);
        stage.Upload();
        Assert.Equal(["failed"], stage.Events);
        Assert.Empty(cloud.Records);
    }

    [Fact]
    public void The_bare_upload_goes_without_a_refusal_or_a_start_line()
    {
        var cloud = new MemoryCloud();
        using var stage = new CloudStage(cloud);
        stage.SaveAt("$1201", s_When);
        // Calls the upload step itself instead of Save. It is in progress at once, before any
        // frame has run, and ends with the same event and the same two writes.
        stage.Manager.SaveData();
        Assert.True(stage.Manager.InProgress);
        stage.Settle();
        Assert.Equal(["saved"], stage.Events);
        Assert.Equal([CloudSavesManager.DataSaveName, CloudSavesManager.MetaInfoSaveName], cloud.Writes);
        Assert.DoesNotContain(stage.Saves.Game.Log.Messages(LogLevel.Info), m => m.Contains("CloudSavesManager: Start", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_meta_record_changes_nothing_and_is_told_as_a_failure()
    {
        var cloud = new MemoryCloud();
        using var stage = new CloudStage(cloud);
        stage.Saves.Game.Log.Expect("meta record cannot be read");
        stage.SaveAt("$1201", s_When);
        var local = stage.Saves.Snapshot();
        // Keeps only the first 30 bytes. An unreadable record must not be taken for an empty
        // cloud, since that would lead to an upload over whatever another device stored there.
        cloud.Records[CloudSavesManager.MetaInfoSaveName] = CloudRecordWriter.WriteMeta(new CloudMetaRecord(Guid.NewGuid(), s_When))[..30];
        stage.Check();
        Assert.Equal(["failed"], stage.Events);
        Assert.Empty(cloud.Writes);
        Assert.Equal(local, stage.Saves.Snapshot());
    }

    [Fact]
    public void Each_save_goes_up_in_its_own_format_and_arrives_in_it()
    {
        var cloud = new MemoryCloud();
        using var first = new CloudStage(cloud);
        using var second = new CloudStage(cloud);
        // The version in force when a save is made is stamped on it. Changing it between the two
        // saves gives one of each format, and the upload must not rewrite the older one to the
        // current version.
        first.Saves.System.Version = "2.2";
        first.SaveAt("$1201", s_When);
        first.Saves.System.Version = "2.4";
        first.SaveAt("$1202", s_When.AddHours(1));
        first.Upload();

        // The newest save comes first, hence 2.4 before 2.2.
        Assert.Equal(["2.4", "2.2"], CloudRecordReader.ReadData(cloud.Records[CloudSavesManager.DataSaveName]).Select(e => e.Meta[0]));
        second.Check();
        Assert.Equal(["2.4", "2.2"], second.Saves.Saves().Select(s => s.version));
    }

    [Fact]
    public void An_upload_waits_for_the_save_being_written_and_carries_it()
    {
        var cloud = new MemoryCloud();
        var files = new Saving.FaultyFiles();
        using var stage = new CloudStage(cloud, files: files);
        stage.SaveAt("$1201", s_When);

        // The device id is written first, so that only the writer waits at the held disk.
        _ = stage.Manager.MetaInfo;
        // An event that is not set holds the disk, so the save taken below stays unfinished until
        // the test releases it.
        files.Hold = new ManualResetEventSlim(false);
        stage.Saves.Context.ActiveQuestHeader = "$1202";
        Assert.True(stage.Saves.System.TakeSave());
        stage.Manager.Save();
        // One second of game time in which the upload must write nothing, because the save is
        // still on its way to disk.
        stage.Saves.Game.Frames(20, 0.05);
        Assert.Empty(cloud.Writes);

        files.Hold.Set();
        stage.Settle();
        Assert.Equal(["saved"], stage.Events);
        // Two entries show that the upload gathered its saves after the held one was finished, not
        // when it was asked for.
        Assert.Equal(2, CloudRecordReader.ReadData(cloud.Records[CloudSavesManager.DataSaveName]).Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a guid")]
    [InlineData("{0F8FAD5B-D9CB-469F-A165-70867728950E}")]
    public void A_missing_or_malformed_device_id_is_replaced_by_a_new_one_written_at_once(string? stored)
    {
        var cloud = new MemoryCloud();
        var folder = Path.Combine(Path.GetTempPath(), "tarnwick-cloud-" + Guid.NewGuid().ToString("N"));
        try
        {
            Guid made;
            // The first stage is disposed before the next one opens the same folder, so the second
            // run has only the files to learn the id from.
            using (var stage = new CloudStage(cloud, folder))
            {
                if (stored is not null)
                {
                    stage.Saves.System.UserSettings.SetValue(UserSettingKeys.CloudSaveUid, stored);
                }

                // Reading MetaInfo is what checks the stored id and, if need be, makes and writes
                // a new one.
                made = stage.Manager.MetaInfo.DeviceId;
                Assert.NotEqual(Guid.Empty, made);
            }

            // The next run of the game reads the same id from the file.
            using var again = new CloudStage(cloud, folder);
            Assert.Equal(made, again.Manager.MetaInfo.DeviceId);
            // The file must hold the id in the D form, with hyphens and no braces. The braced row
            // is a GUID that could be parsed, but it may not stay as it was stored.
            Assert.Equal(made.ToString("D"), again.Saves.System.UserSettings.GetValue<string?>(UserSettingKeys.CloudSaveUid, null));
        }
        finally
        {
            // The second stage is disposed when the try block is left, so it has let go of the
            // folder before this runs.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A save as another machine would have uploaded it: its path belongs to that machine, and its
    /// data is the smallest JSON object, which the download test expects to find on disk again,
    /// inflated.
    /// </summary>
    private static CloudSaveEntry CloudSave(string header, DateTime date) =>
        new(["2.4", header, "/elsewhere/Saves/from-cloud.data", null, "0", date.ToBinary(), 0], CompressHelper.DeflateBuffer(Encoding.UTF8.GetBytes("{}")));

    private sealed class BytesEqual : IEqualityComparer<byte[]>
    {
        /// <summary>
        /// A null array becomes an empty span, so null and an empty array count as equal.
        /// </summary>
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, which is all that a hash code has to respect.
        /// </summary>
        public int GetHashCode(byte[] obj) => obj.Length;
    }
}
