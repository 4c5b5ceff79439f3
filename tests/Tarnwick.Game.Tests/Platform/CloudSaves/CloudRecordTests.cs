/*
 * Checks the binary records that cloud saves travel in, and how the game refuses bad ones.
 * CloudRecordWriter and CloudRecordReader are tested against each other and against .NET's own
 * NrbfDecoder, so that a mistake shared by both would still show. CompressHelper is tested for its
 * two stream kinds. The remaining tests damage a well-formed record in one way at a time, through
 * the helpers at the end of the class, and expect an exception or a refusal that leaves the local
 * saves alone.
 */
using System.Formats.Nrbf;
using System.Text;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.CloudSaves.Records;
using Tarnwick.Game.Tests.Saving;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.CloudSaves;

public sealed class CloudRecordTests
{
    private static readonly DateTime s_When = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    [Fact]
    public void Both_records_read_back_as_written_and_as_the_format_lays_them_out()
    {
        var id = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");
        var meta = CloudRecordWriter.WriteMeta(new CloudMetaRecord(id, s_When));
        Assert.Equal(new CloudMetaRecord(id, s_When), CloudRecordReader.ReadMeta(meta));

        // Another reader of the format sees our structs under their nested names, with the system GUID inside.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(meta));
        Assert.Equal(CloudRecordWriter.MetaClass, root.TypeName.FullName);
        Assert.Equal(s_When, root.GetDateTime("m_Time"));
        // The system GUID is laid out as one int, two shorts and eight bytes, named _a to _k, in
        // the same order as this constructor takes them.
        Assert.Equal(id, new Guid(
            root.GetClassRecord("m_Guid")!.GetInt32("_a"), root.GetClassRecord("m_Guid")!.GetInt16("_b"), root.GetClassRecord("m_Guid")!.GetInt16("_c"),
            root.GetClassRecord("m_Guid")!.GetByte("_d"), root.GetClassRecord("m_Guid")!.GetByte("_e"), root.GetClassRecord("m_Guid")!.GetByte("_f"),
            root.GetClassRecord("m_Guid")!.GetByte("_g"), root.GetClassRecord("m_Guid")!.GetByte("_h"), root.GetClassRecord("m_Guid")!.GetByte("_i"),
            root.GetClassRecord("m_Guid")!.GetByte("_j"), root.GetClassRecord("m_Guid")!.GetByte("_k")));

        // Five saves make a list of capacity 8; each keeps its own format and its preview.
        var entries = new List<CloudSaveEntry>();
        for (var i = 0; i < 5; i++)
        {
            // Versions and the last number alternate, the dates step back a day at a time and only
            // entry 1 has a preview, so an entry read in the wrong place or with a neighbour's
            // value is noticed.
            var version = i % 2 == 0 ? "2.4" : "2.2";
            object?[] elements = [version, "$12" + i, $"/home/a/Saves/s{i}.data", i == 1 ? new byte[] { 1, 2, 3 } : null, "1", s_When.AddDays(-i).ToBinary(), i % 2];
            entries.Add(new CloudSaveEntry(elements, CompressHelper.DeflateBuffer(Encoding.UTF8.GetBytes("{\"save\":" + i + "}"))));
        }

        var data = CloudRecordWriter.WriteData(entries);
        var read = CloudRecordReader.ReadData(data);
        Assert.Equal(5, read.Count);
        for (var i = 0; i < 5; i++)
        {
            // Compared part by part, because xunit compares arrays by their contents, including
            // the preview bytes nested in Meta.
            Assert.Equal(entries[i].Meta, read[i].Meta);
            Assert.Equal(entries[i].SaveData, read[i].SaveData);
        }

        var list = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(data));
        Assert.StartsWith("System.Collections.Generic.List`1", list.TypeName.FullName, StringComparison.Ordinal);
        // The number of saves is _size, not the length of _items: a .NET list grows from 4 to 8
        // places at the fifth element, so the array is longer than the list it backs.
        Assert.Equal(5, list.GetInt32("_size"));
        var items = (SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!;
        Assert.Equal(8, items.Length);
        var first = (ClassRecord)items.GetArray()[0]!;
        Assert.Equal(CloudRecordWriter.EntryClass, first.TypeName.FullName);
        Assert.Equal(entries[0].SaveData, ((SZArrayRecord<byte>)first.GetArrayRecord("SaveData")!).GetArray());
    }

    [Fact]
    public void A_data_file_comes_back_byte_for_byte_from_a_zlib_stream_of_the_highest_level()
    {
        var file = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"flat-2\":[{\"$content\":9,\"$type\":\"System.Int32\"}]}", 500)));
        var deflated = CompressHelper.DeflateBuffer(file);
        // The two header bytes of a zlib stream: 0x78 names deflate with its 32 KB window, and
        // 0xDA marks the highest compression level.
        Assert.Equal([0x78, 0xDA], deflated[..2]);
        Assert.Equal(file, CompressHelper.InflateBuffer(deflated, file.Length));
        // The second argument is an upper limit on the output: exactly the file's length passes,
        // and one byte less throws instead of returning a shortened file.
        Assert.Throws<InvalidDataException>(() => CompressHelper.InflateBuffer(deflated, file.Length - 1));

        // The raw pair carries no header, so the zlib reader refuses its output, and it spans many of its chunks.
        var raw = CompressHelper.ZlibCodecCompress(file);
        Assert.Equal(file, CompressHelper.ZlibCodecDecompress(raw));
        // The same data without the two header bytes and the four checksum bytes of zlib comes out
        // shorter.
        Assert.True(raw.Length < deflated.Length);
        Assert.Throws<InvalidDataException>(() => CompressHelper.InflateBuffer(raw, file.Length));
        // The low three bits of 0xFF announce a last block of the reserved type 3, which no
        // deflate stream may contain.
        Assert.Throws<InvalidDataException>(() => CompressHelper.ZlibCodecDecompress([0xFF, 0xFF, 0xFF]));
    }

    /// <summary>
    /// The names of the cases in HostileRecord. A name added here needs an arm there, or the switch
    /// throws and the case fails.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        "empty", "no list", "strings", "empty list", "cut short", "cut in the middle", "one byte missing", "trailing bytes",
        "other entry class", "other member", "unknown format", "mode out of range", "folder out", "dots in name", "not a data file",
        "drive colon", "same name twice", "same name in other case", "no zlib header", "zlib cut short", "inflates too far",
        "oversized stream", "size beyond items", "huge length", "data that is no save",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_data_record_is_refused_whole_and_the_local_saves_stay_as_they_were(string kind)
    {
        using var saves = new SaveGame();
        saves.StartGame();
        Assert.True(saves.Save());
        // One real save exists before the record is applied, so the snapshot can show a file that
        // was added, changed or removed by mistake.
        var before = saves.Snapshot();
        var log = new Log();
        var recorder = new LogRecorder();
        log.AddSink(recorder);
        var provider = new CloudSaveDataProvider(saves.System, log);

        // Bad records are answered with false and an error line, not with an exception; the
        // separate log lets the test read that line without the harness judging it.
        Assert.False(provider.ApplyDataFromCloud(HostileRecord(kind)));

        Assert.Equal(before, saves.Snapshot());
        Assert.Single(saves.Saves());
        Assert.Contains(recorder.Messages(LogLevel.Error), line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_meta_record_of_another_shape_is_refused()
    {
        var good = CloudRecordWriter.WriteMeta(new CloudMetaRecord(Guid.NewGuid(), s_When));
        Assert.Throws<CloudRecordException>(() => CloudRecordReader.ReadMeta(good[..^3]));
        // The wrong names are as long as the right ones, so the length prefixes inside the record
        // stay true and only the name itself can be the reason for the refusal.
        Assert.Throws<CloudRecordException>(() => CloudRecordReader.ReadMeta(Replace(good, "m_Time", "m_Tame")));
        Assert.Throws<CloudRecordException>(() => CloudRecordReader.ReadMeta(Replace(good, "System.Guid", "System.Gxid")));
        Assert.Throws<CloudRecordException>(() => CloudRecordReader.ReadMeta(new NrbfBytes().ObjectArray(1, 1).Null().End()));
        // One byte over the permitted size.
        Assert.Throws<CloudRecordException>(() => CloudRecordReader.ReadMeta(new byte[CloudRecordReader.MaxMetaBytes + 1]));
    }

    private static byte[] HostileRecord(string kind)
    {
        var file = Encoding.UTF8.GetBytes("{\"tuttle\":[{\"$content\":\"cross\",\"$type\":\"System.String\"}]}");
        // A well-formed record with one save, from which many of the arms below are made by a
        // single change. The others build a record of their own with one wrong value.
        var good = Record(Entry("/elsewhere/Saves/a.data", file));
        // Some arms depend on detail. Both "/a/x.data" and "C:\b\x.data" come down to x.data, so
        // two saves would claim one file, and x.data against X.data does the same where case is
        // ignored. A block of equal bytes deflates to very little but inflates one byte past
        // MaxDataFileBytes. The arms without a zlib header or with a cut stream build the entry
        // directly, because Entry would compress the data properly.
        return kind switch
        {
            "empty" => [],
            "no list" => new NrbfBytes().ObjectArray(1, 1).Null().End(),
            "strings" => new NrbfBytes().StringArray(1, 1).String(2, "a.data").End(),
            "empty list" => SetSize(good, 0),
            "size beyond items" => SetSize(good, 5),
            "cut short" => good[..20],
            "cut in the middle" => good[..(good.Length / 2)],
            "one byte missing" => good[..^1],
            "trailing bytes" => [.. good, 0],
            "other entry class" => Replace(good, CloudRecordWriter.EntryClass, "CloudSaveDataProvider+Date"),
            "other member" => Replace(good, "SaveData", "SafeData"),
            "unknown format" => Record(Entry("/a/a.data", file, version: "2.3")),
            "mode out of range" => Record(Entry("/a/a.data", file, mode: "7")),
            "folder out" => Record(Entry("/a/..", file)),
            "dots in name" => Record(Entry("/a/b..c.data", file)),
            "not a data file" => Record(Entry("/a/a.bin", file)),
            "drive colon" => Record(Entry("C:\\a\\b:c.data", file)),
            "same name twice" => Record(Entry("/a/x.data", file), Entry("C:\\b\\x.data", file)),
            "same name in other case" => Record(Entry("/a/x.data", file), Entry("/b/X.data", file)),
            "no zlib header" => Record(new CloudSaveEntry(Meta("/a/a.data"), file)),
            "zlib cut short" => Record(new CloudSaveEntry(Meta("/a/a.data"), CompressHelper.DeflateBuffer(file)[..^6])),
            "inflates too far" => Record(new CloudSaveEntry(Meta("/a/a.data"), CompressHelper.DeflateBuffer(new byte[CloudSaveDataProvider.MaxDataFileBytes + 1]))),
            "data that is no save" => Record(Entry("/a/a.data", [1, 2, 3])),
            "oversized stream" => new byte[CloudRecordReader.MaxDataBytes + 1],
            "huge length" => HugeLength(good, CompressHelper.DeflateBuffer(file).Length),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// The elements are found by position: version, header, file path, preview, mode as text, date
    /// in binary form and a number. The order must match the one the writer expects.
    /// </summary>
    private static object?[] Meta(string file, string version = "2.4", string mode = "0") =>
        [version, "$1201", file, null, mode, s_When.ToBinary(), 0];

    /// <summary>
    /// Compresses the data, so a case made with this helper is wrong only in its meta values or in
    /// the plain data, not in its compression.
    /// </summary>
    private static CloudSaveEntry Entry(string file, byte[] data, string version = "2.4", string mode = "0") =>
        new(Meta(file, version, mode), CompressHelper.DeflateBuffer(data));

    private static byte[] Record(params CloudSaveEntry[] entries) => CloudRecordWriter.WriteData(entries);

    // The list's _size follows the reference to its items: record 9, id 3.
    private static byte[] SetSize(byte[] record, int size)
    {
        var copy = (byte[])record.Clone();
        // Byte 9 marks a reference and the next four are its id, 3, in little-endian order. The
        // size therefore starts five bytes after the match.
        var at = copy.AsSpan().IndexOf(new byte[] { 9, 3, 0, 0, 0 });
        BitConverter.TryWriteBytes(copy.AsSpan(at + 5), size);
        return copy;
    }

    private static byte[] Replace(byte[] record, string from, string to) =>
        Replace(record, Encoding.UTF8.GetBytes(from), Encoding.UTF8.GetBytes(to));

    private static byte[] Replace(byte[] record, byte[] from, byte[] to)
    {
        // Changes the first occurrence only. The assertion matters: without it a text that is not
        // found would go unnoticed, and the case would no longer test what its name says.
        var at = record.AsSpan().IndexOf(from);
        Assert.True(at >= 0);
        return [.. record[..at], .. to, .. record[(at + from.Length)..]];
    }

    // The last save's byte array is the last record before the end: kind 15, its id, its length, the kind Byte, the bytes.
    private static byte[] HugeLength(byte[] record, int saveDataLength)
    {
        var copy = (byte[])record.Clone();
        // Counts back from the end: one byte for the end record, then the data, then ten bytes of
        // array header, made of 1 for the kind, 4 for the id, 4 for the length and 1 for the
        // element type. The length thus lies at offset 5. The next line confirms the place before
        // anything is overwritten.
        var at = copy.Length - 1 - saveDataLength - 10;
        Assert.Equal(15, copy[at]);
        // Claims 2,147,483,647 bytes where only a few follow, so a reader that reserved memory by
        // this number alone would fail in the wrong way.
        BitConverter.TryWriteBytes(copy.AsSpan(at + 5), int.MaxValue);
        return copy;
    }
}
