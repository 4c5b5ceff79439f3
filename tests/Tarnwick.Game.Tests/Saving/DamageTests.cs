/*
 * Feeds generated bytes and text to the readers of meta files, data files, settings and cloud
 * records, with CsCheck picking the samples. Damaged alters real bytes, JsonShapes and
 * TypedSettings build text, and HostilePath gives path fields for records that are otherwise well
 * formed. The samples of a test share one game, so they run on a single thread and each must leave
 * that game usable for the next. Timed bounds the reads, and AssertNothingOutside ends every test
 * by checking the folder next to the game's own.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// Generated damage to every file the game reads from its data folder and to the cloud's records: whatever the bytes,
/// reading them throws nothing, ends soon, keeps a good save beside them listed and loadable, and writes nowhere but
/// inside the data folder.
/// </summary>
public sealed class DamageTests : IDisposable
{
    // Far above what a listing or a load of these small saves takes even on a machine loaded many times over (one
    // took five seconds there), far below a hang.
    private static readonly TimeSpan s_Bound = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own root, and
    /// Dispose removes it after the test's game has been disposed.
    /// </summary>
    private readonly string m_Root = Directory.CreateTempSubdirectory("tarnwick-damage-").FullName;

    public DamageTests()
    {
        // A folder beside the data folder, with a file a hostile name could aim at.
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "victim.data"), "untouched");
        // A save is a .data file with a .bin meta file beside it, so there is a victim of each
        // kind: a meta name worked out from victim.data would land on this one.
        File.WriteAllText(Path.Combine(Outside, "victim.bin"), "untouched");
    }

    /// <summary>
    /// The constructor does not create this folder. GoodGame hands the path to SaveGame and the
    /// menu test creates it itself, and AssertNothingOutside later expects it to exist.
    /// </summary>
    private string Data => Path.Combine(m_Root, "data");

    private string Outside => Path.Combine(m_Root, "outside");

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Fact]
    public void A_damaged_meta_file_beside_a_good_save_is_passed_over_and_the_good_save_still_loads()
    {
        using var game = GoodGame(out var good, out var goodMeta);
        var target = Path.Combine(game.SavesFolder, "zz-damaged.bin");
        // Only the path field is odd here. The rest of the record is well formed, so the reader
        // gets as far as judging the path instead of stopping at an earlier field.
        var hostile = HostilePath.Select(path => MetaWriter.Write(["2.4", "$1201", path, null, "0", DateTime.Now.ToBinary(), 0]));
        Gen.OneOf(Damaged(goodMeta), hostile, Gen.Byte.Array[0, 300]).Sample(
            bytes =>
            {
                File.WriteAllBytes(target, bytes);
                var saves = Timed(() => game.Saves());
                // Contains rather than Single, because a sample may leave the damaged file
                // readable enough to be listed as a save of its own.
                Assert.Contains(saves, s => s.path == good.path);
                foreach (var save in saves)
                {
                    // The separator is part of the prefix, since without it a sibling folder whose
                    // name merely begins with the saves folder's name would match too.
                    Assert.StartsWith(game.SavesFolder + Path.DirectorySeparatorChar, save.file, StringComparison.Ordinal);
                }

                Assert.True(Timed(() => game.System.NewestReadableSave(0)) is not null);
            },
            iter: 300,
            threads: 1);

        // A save taken now replaces the good one, wherever the damaged meta files pointed.
        Assert.True(game.Save());
        // The lookup by path shows that the new save took over the old one's meta file, and Single
        // that it is listed once. The last sample's damaged file is still in the folder at this
        // point.
        Assert.Equal(LoadFailure.None, game.Load(Assert.Single(game.Saves(), s => s.path == good.path)).Failure);
        AssertNothingOutside();
    }

    [Fact]
    public void A_damaged_data_file_fails_its_own_load_and_the_good_save_loads_after_it()
    {
        using var game = GoodGame(out var good, out _);
        // In a SaveLoadData, file is the data file and path the meta file that names it. This test
        // damages the first kind and leaves the meta files whole.
        var goodData = File.ReadAllBytes(good.file);
        var damagedData = Path.Combine(game.SavesFolder, "zz-damaged.data");
        var damagedMeta = Path.Combine(game.SavesFolder, "zz-damaged.bin");

        // Another quest's save, so that it is listed beside the good one rather than replacing it.
        File.WriteAllBytes(damagedMeta, MetaWriter.Write(["2.4", "$1202", damagedData, null, "0", DateTime.Now.AddDays(1).ToBinary(), 0]));
        // The meta record is read once and reused, since the samples rewrite only the data file it
        // points to. Were it not valid, the loads below would be turned away before reaching the
        // damaged bytes and the test would prove nothing.
        var damaged = game.System.ReadMeta(damagedMeta);
        Assert.True(damaged.Valid);
        Gen.OneOf(Damaged(goodData), JsonShapes.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 300]).Sample(
            bytes =>
            {
                File.WriteAllBytes(damagedData, bytes);
                // The result is dropped on purpose: some damage still leaves a loadable file, so
                // either outcome is allowed. What fails the test is an exception or a read over
                // the time limit.
                Timed(() => game.Load(damaged));
                // A load that gives up halfway must still clear this flag, because the good save
                // is loaded in the same game straight after.
                Assert.False(game.System.IsLoadInProgress);
                Assert.Contains(game.Saves(), s => s.path == good.path);
                var result = Timed(() => game.Load(good));
                Assert.Equal(LoadFailure.None, result.Failure);
                // Keeper.Fill set Count to 9 before the save and Keeper.Start sets it to 5, so 9
                // shows that the record was applied and not just the scene set up.
                Assert.Equal(9, game.Find<Keeper>("flat-2").Count);
            },
            iter: 150,
            threads: 1);

        AssertNothingOutside();
    }

    [Fact]
    public void A_damaged_settings_file_reads_as_defaults_and_is_written_whole_again()
    {
        using var game = GoodGame(out _, out _);
        var settings = game.System.UserSettings;
        settings.MusicVolume = -12;
        Assert.True(settings.Save());
        // Kept in memory so that the end of each sample can put the whole file back and one
        // sample's damage does not reach the next.
        var good = File.ReadAllBytes(settings.FilePath);
        Gen.OneOf(Damaged(good), JsonShapes.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 300]).Sample(
            bytes =>
            {
                File.WriteAllBytes(settings.FilePath, bytes);
                // Whether the load succeeds is not checked, as damaged bytes may still parse. The
                // reads after it matter more: each getter converts a stored value that may be of
                // the wrong kind.
                Timed(settings.Load);

                // Every setting reads as a value of its own kind, whatever the file held, and the file is written again.
                _ = (settings.MusicVolume, settings.SoundVolume, settings.EnvironmentVolume, settings.Localization, settings.SystemLocalization);
                _ = (settings.Quality, settings.VSync, settings.ResolutionSize, settings.CloudSaveUid, settings.GloamRestStarted);
                Assert.True(settings.Save());
                File.WriteAllBytes(settings.FilePath, good);
                // The same settings object has to recover: after a bad load and a save of whatever
                // that left, loading the good bytes must give -12 again.
                Assert.True(settings.Load());
                Assert.Equal(-12, settings.MusicVolume);
            },
            iter: 300,
            threads: 1);

        AssertNothingOutside();
    }

    [Fact]
    public void Settings_of_any_value_are_applied_by_the_menu_without_a_fault()
    {
        Directory.CreateDirectory(Data);
        using var game = new GameHarness("menu_main", dataFolder: Data);
        var controller = SaveLoadController.instance!;
        var file = SaveLoadManager.UserSettings.FilePath;
        // Complaints about the settings are the expected answer to bad values, so they are
        // declared up front and the check in each sample is left with the other errors.
        game.Log.Expect("UserSettings");
        TypedSettings.Sample(
            text =>
            {
                File.WriteAllText(file, text);
                controller.ApplyGameSettings();
                // A frame runs before the log is checked, so that a fault which shows only once
                // the new settings are in use is caught as well.
                game.Frames(1);
                Assert.Empty(game.Log.UnexpectedErrors());
            },
            iter: 200,
            threads: 1);

        File.WriteAllText(file, "{\"music_volume\":{\"$content\":-30.0,\"$type\":\"System.Single\"}}");
        SaveLoadManager.UserSettings.Remove(UserSettingKeys.Localization);
        controller.ApplyGameSettings();
        // After 200 odd files an ordinary one still takes effect: -30.0 in the file reaches the
        // mixer as -30, compared to three decimal places.
        Assert.Equal(-30, controller.GetVolume(controller.MusicMixer), 3);
        AssertNothingOutside();
    }

    /// <summary>A settings file of well-formed entries whose keys are the game's and whose values are any of any kind.</summary>
    private static readonly Gen<string> TypedSettings = Gen.Select(
        Gen.OneOf(
            Gen.Const(UserSettingKeys.MusicVolume), Gen.Const(UserSettingKeys.SoundVolume), Gen.Const(UserSettingKeys.EnvironmentVolume),
            Gen.Const(UserSettingKeys.Localization), Gen.Const(UserSettingKeys.SystemLocalization), Gen.Const(UserSettingKeys.Keys),
            Gen.Const(UserSettingKeys.Quality), Gen.Const(UserSettingKeys.VSync), Gen.Const(UserSettingKeys.Resolution),
            Gen.Const(UserSettingKeys.CloudSaveUid), Gen.Const(UserSettingKeys.GloamRestStarted)).Array[0, 8],
        Gen.OneOf(
            Gen.Int.Select(i => Typed(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "System.Int32")),
            Gen.OneOf(Gen.Int[-3, 3], Gen.Int[40, 45], Gen.Int[-100, 200]).Select(i => Typed(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "System.Int32")),
            Gen.Float.Select(f => Typed(float.IsFinite(f) ? f.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + (f == MathF.Round(f) && Math.Abs(f) < 1e7 ? ".0" : "") : "1e39", "System.Single")),
            Gen.Bool.Select(b => Typed(b ? "true" : "false", "System.Boolean")),
            Gen.OneOf(Gen.String[0, 12], Gen.Const("1x"), Gen.Const("x"), Gen.Const("99999999999x99999999999"), Gen.Const("-5x-5"), Gen.Const("0x0")).Select(t => Typed(Quote(t), "System.String")),
            Gen.Select(Gen.String[0, 8].Array[0, 3], Gen.String[0, 8], (keys, code) => "{" + string.Concat(keys.Select(k => Quote(k) + ":" + Quote(code) + ",")) + "\"$type\":\"bogus\"}")).Array[8],
        (keys, values) => "{" + string.Join(",", keys.Distinct().Select((k, i) => Quote(k) + ":" + values[i])) + "}");

    /// <summary>
    /// The content goes in as raw JSON, so text has to pass through Quote first. Typed("14",
    /// "System.Int32") gives {"$content":14,"$type":"System.Int32"}.
    /// </summary>
    private static string Typed(string content, string type) => "{\"$content\":" + content + ",\"$type\":" + Quote(type) + "}";

    [Fact]
    public void A_damaged_cloud_record_is_refused_or_taken_whole_and_a_good_local_save_stays_loadable()
    {
        using var game = GoodGame(out var good, out _);
        var log = new Log();
        var data = new CloudSaveDataProvider(game.System, log);
        var meta = new CloudMetaInformationDataProvider(game.System.UserSettings, log);
        var goodData = data.GetDataForCloud()!;
        var goodMeta = meta.GetDataForCloud();
        // The payload is the good save's real data, deflated as a cloud entry carries it, so the
        // path is the one thing in the record that can be objected to.
        var hostile = HostilePath.Select(path => CloudRecordWriter.WriteData([
            new CloudSaveEntry(["2.4", "$1201", path, null, "0", DateTime.Now.ToBinary(), 0], CompressHelper.DeflateBuffer(File.ReadAllBytes(good.file))),
        ]));
        Gen.OneOf(Damaged(goodData), hostile, Gen.Byte.Array[0, 300]).Sample(
            bytes =>
            {
                // A refused record must change nothing, so the state is captured before the call
                // and compared when it returns false. A record that is accepted may change the
                // saves, and only the path check below applies to it.
                var before = game.Snapshot();
                if (!Timed(() => data.ApplyDataFromCloud(bytes)))
                {
                    Assert.Equal(before, game.Snapshot());
                }

                foreach (var save in game.Saves())
                {
                    Assert.StartsWith(game.SavesFolder + Path.DirectorySeparatorChar, save.file, StringComparison.Ordinal);
                }

                // The good record puts the good save back, whatever the damaged one did.
                Assert.True(data.ApplyDataFromCloud(goodData));
                // Single also requires that applying the good record leaves exactly one save, so
                // an extra one brought in by the damaged record must be gone by now.
                Assert.Equal(LoadFailure.None, Timed(() => game.Load(Assert.Single(game.Saves()))).Failure);
            },
            iter: 150,
            threads: 1);

        // The meta information goes into the user settings rather than the saves, so here it is
        // enough that applying it neither throws nor runs over the time limit.
        Gen.OneOf(Damaged(goodMeta), Gen.Byte.Array[0, 200]).Sample(bytes => { Timed(() => meta.ApplyDataFromCloud(bytes)); }, iter: 300, threads: 1);
        AssertNothingOutside();
    }

    /// <summary>Names a file inside the saves folder could give: climbing out, absolute, of the other system, odd.</summary>
    private Gen<string> HostilePath => Gen.OneOf(
        Gen.Int[0, 6].Select(n => string.Concat(Enumerable.Repeat("../", n)) + "outside/victim.data"),
        Gen.Const(Path.Combine(Outside, "victim.data")),
        Gen.Const("..\\..\\outside\\victim.data"),
        Gen.Const("C:\\Windows\\victim.data"),
        Gen.Const("/" + new string('a', 5000) + ".data"),
        Gen.Const(".data"),
        Gen.Const(".."),
        Gen.String[0, 40].Select(s => s + ".data"),
        Gen.String[0, 40]);

    /// <summary>A good file truncated, with bytes flipped, with bytes put in, or with a length field made huge.</summary>
    private static Gen<byte[]> Damaged(byte[] good) => Gen.OneOf(
        Gen.Int[0, good.Length - 1].Select(n => good[..n]),
        Gen.Select(Gen.Int[0, good.Length - 1].Array[1, 8], Gen.Byte[1, 255], (at, mask) => Flip(good, at, mask)),
        Gen.Select(Gen.Int[0, good.Length], Gen.Byte.Array[1, 16], (at, bytes) => (byte[])[.. good[..at], .. bytes, .. good[at..]]),
        Gen.Select(Gen.Int[0, Math.Max(0, good.Length - 4)], Gen.OneOf(Gen.Const(int.MaxValue), Gen.Const(-1), Gen.Const(1 << 30), Gen.Int), Huge(good)));

    /// <summary>
    /// Works on a copy, because the good bytes are shared by all samples. The mask is 1 to 255, so
    /// a flip always changes the byte it hits, but a position drawn twice is flipped back: at = [3,
    /// 3] returns the good bytes unchanged.
    /// </summary>
    private static byte[] Flip(byte[] good, int[] at, byte mask)
    {
        var copy = (byte[])good.Clone();
        foreach (var i in at)
        {
            copy[i] ^= mask;
        }

        return copy;
    }

    /// <summary>
    /// Returns a function so that Damaged can hand it to Gen.Select with the good bytes already
    /// bound. It overwrites four bytes at any offset, not only at real length fields; on a
    /// little-endian machine int.MaxValue goes in as FF FF FF 7F. The offset stops at Length - 4,
    /// and in a shorter array TryWriteBytes writes nothing.
    /// </summary>
    private static Func<int, int, byte[]> Huge(byte[] good) => (at, value) =>
    {
        var copy = (byte[])good.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(at), value);
        return copy;
    };

    /// <summary>
    /// JSON and YAML of any shape: the records' own keys and value forms mixed with wrong kinds, unknown types,
    /// references to nothing or to themselves, deep nesting and numbers past every range.
    /// </summary>
    private static readonly Gen<string> JsonShapes = Gen.OneOf(
        Gen.Recursive<string>((depth, inner) => depth > 6
            ? Leaf
            : Gen.Frequency(
                (3, Leaf),
                (2, inner.Array[0, 4].Select(items => "[" + string.Join(",", items) + "]")),
                (2, Gen.Select(Key.Array[0, 4], inner.Array[4], (keys, values) => "{" + string.Join(",", keys.Select((k, i) => Quote(k) + ":" + values[i])) + "}")),
                (2, Gen.Select(inner, TypeName, (content, type) => "{\"$content\":" + content + ",\"$type\":" + Quote(type) + "}")))),
        Gen.Int[1, 200_000].Select(n => new string('[', n)),
        Gen.String[0, 80].Select(s => "music_volume: " + s + "\nkeys:\n  - [" + s + "]\n"));

    private static Gen<string> Leaf => Gen.OneOf(
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Const("1e400"), Gen.Const("-0.0"), Gen.Const("99999999999999999999999"), Gen.Const("NaN"),
        Gen.Const("null"), Gen.Const("true"), Gen.Const("\"\\u12\""),
        Gen.String[0, 20].Select(Quote),
        Gen.Int[0, 5].Select(i => "{\"$id\":\"" + i + "\",\"$ref\":\"" + i + "\"}"),
        Gen.Int[-2, 5].Select(i => "{\"$ref\":\"" + i + "\"}"));

    /// <summary>
    /// Save object names and settings keys are mixed because JsonShapes feeds both readers. With so
    /// few constants an object often repeats a key, and JsonShapes keeps the repeats, whereas
    /// TypedSettings drops them with Distinct.
    /// </summary>
    private static Gen<string> Key => Gen.OneOf(
        Gen.Const("flat-2"), Gen.Const("tuttle"), Gen.Const("flat-5"), Gen.Const("lamp"), Gen.Const(SaveGame.Endings),
        Gen.Const("music_volume"), Gen.Const("keys"), Gen.Const("localization"), Gen.Const("$type"), Gen.Const("$id"), Gen.String[0, 10]);

    /// <summary>
    /// Names of kinds a save does hold stand beside real .NET types it does not, such as FileInfo
    /// and Process, so that a type name which exists is not enough to be accepted.
    /// </summary>
    private static Gen<string> TypeName => Gen.OneOf(
        Gen.Const("System.Int32"), Gen.Const("System.Int64"), Gen.Const("System.Single"), Gen.Const("System.String"), Gen.Const("System.Boolean"),
        Gen.Const("Mood"), Gen.Const("Bill"), Gen.Const("System.String[]"), Gen.Const("System.Collections.Generic.List`1[[System.String]]"),
        Gen.Const("System.IO.FileInfo"), Gen.Const("System.Diagnostics.Process"), Gen.String[0, 30]);

    /// <summary>
    /// Backslashes are doubled before quotes are escaped. In the other order the backslash added
    /// for a quote would itself be doubled, and the quote would then end the string early. Control
    /// characters pass through as they are.
    /// </summary>
    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";

    /// <summary>A game with one good save of the first quest, its meta file's bytes, and damage expected in its log.</summary>
    private SaveGame GoodGame(out SaveLoadData good, out byte[] meta)
    {
        // The caller owns the game and disposes it. Its settings, saves and logs all belong to the
        // one data folder that AssertNothingOutside expects under the root.
        var game = new SaveGame(Data);
        game.Game.Log.Expect("SaveLoadManager");
        game.Game.Log.Expect("have no save");
        game.Game.Log.Expect("UserSettings");
        game.Game.Log.Expect("CloudSaves");
        game.StartGame();
        // Filled before saving, so that the record holds values that differ from the ones a fresh
        // scene gives.
        game.Find<Keeper>("flat-2").Fill();
        Assert.True(game.Save());
        good = game.OnlySave();
        meta = File.ReadAllBytes(good.path);
        return game;
    }

    /// <summary>
    /// Runs the read on the calling thread and looks at the clock once it has returned. An
    /// exception from the read goes straight through and fails the test, which is how the tests
    /// check that nothing is thrown.
    /// </summary>
    private static T Timed<T>(Func<T> read)
    {
        var clock = Stopwatch.StartNew();
        var result = read();
        Assert.True(clock.Elapsed < s_Bound, $"reading took {clock.Elapsed}");
        return result;
    }

    /// <summary>The folder beside the data folder holds what it held, and the root nothing more.</summary>
    private void AssertNothingOutside()
    {
        // The file system promises no order for its entries, so the names are sorted before they
        // are compared. Files and folders are both listed, so a stray one of either kind fails the
        // test.
        Assert.Equal(["data", "outside"], Directory.GetFileSystemEntries(m_Root).Select(Path.GetFileName).Order());
        Assert.Equal(["victim.bin", "victim.data"], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName).Order());
        // The names alone would not show a victim that was overwritten in place, so the contents
        // are compared too.
        Assert.Equal("untouched", File.ReadAllText(Path.Combine(Outside, "victim.data")));
        Assert.Equal("untouched", File.ReadAllText(Path.Combine(Outside, "victim.bin")));
    }
}
