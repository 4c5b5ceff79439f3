/*
 * Checks the meta file, the small record that describes a save, from both sides. What MetaWriter
 * makes of SaveLoadData.GetMeta is decoded with .NET's own NrbfDecoder, so a mistake shared by the
 * game's writer and reader would still show. SaveLoadData.Parse is then given good and bad element
 * arrays directly, and the last test puts damaged files on disk and lists the folder. Bad input is
 * expected to give an invalid record or a shorter list, not an exception.
 */
using System.Formats.Nrbf;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class MetaFileTests
{
    /// <summary>
    /// Only used to build and compare paths; the tests that use it write no file there.
    /// </summary>
    private static readonly string s_Folder = Path.Combine(Path.GetTempPath(), "Saves");
    private static readonly DateTime s_Fallback = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Local);

    [Fact]
    public void A_meta_file_we_write_decodes_with_the_standard_reader_as_the_seven_elements()
    {
        var date = new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);
        // The empty preview is written as a null element, not as an empty array, which the check
        // of element 3 relies on.
        var save = new SaveLoadData("2.4", "$1201", Path.Combine(s_Folder, "a.data"), [], 1, date, 1);

        using var stream = new MemoryStream(MetaWriter.Write(save.GetMeta()));
        var root = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(NrbfDecoder.Decode(stream));
        var elements = root.GetArray();
        Assert.Equal(7, elements.Length);
        Assert.Equal("2.4", Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(elements[0]).Value);
        Assert.Equal("$1201", Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(elements[1]).Value);
        Assert.Equal(save.file, Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(elements[2]).Value);
        Assert.Null(elements[3]);
        Assert.Equal("1", Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(elements[4]).Value);
        // The number is in the layout of DateTime.ToBinary, whose top two bits hold the kind:
        // binary 10 for a local time, the 2 expected after the shift by 62 below.
        Assert.Equal(date, DateTime.FromBinary(Assert.IsAssignableFrom<PrimitiveTypeRecord<long>>(elements[5]).Value));
        Assert.Equal(1, Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(elements[6]).Value);

        // A local date is kept as its UTC moment marked local, as the format's readers expect.
        Assert.Equal(2UL, (ulong)(long)save.GetMeta()[5]! >> 62);
    }

    [Fact]
    public void A_preview_picture_is_written_as_a_byte_array_and_read_back()
    {
        var save = new SaveLoadData("2.4", "", Path.Combine(s_Folder, "a.data"), [1, 2, 3], 0, s_Fallback, 0);
        var bytes = MetaWriter.Write(save.GetMeta());

        using (var stream = new MemoryStream(bytes))
        {
            var root = (SZArrayRecord<SerializationRecord>)NrbfDecoder.Decode(stream);
            Assert.Equal([1, 2, 3], Assert.IsAssignableFrom<SZArrayRecord<byte>>(root.GetArray()[3]).GetArray());
        }

        // The reader gives back the elements and Parse rebuilds the file path from the folder it
        // is handed, so only the file name is compared.
        var read = SaveLoadData.Parse(MetaReader.Read(bytes), s_Folder, s_Fallback);
        Assert.True(read.Valid);
        Assert.Equal([1, 2, 3], read.preview);
        Assert.Equal((save.date, "a.data"), (read.date, Path.GetFileName(read.file)));
    }

    /// <summary>
    /// The good record is "2.4", "$1", "a.data", null, "0", 0L, 0, and the rows depart from it,
    /// mostly in one place. Mode is a text and chapter an int, so the number 1 as mode or the text
    /// "1" as chapter is refused. Both run from 0 to 1: 2 is already too high. The first value of a
    /// row is the reason shown on failure; the rest become the elements.
    /// </summary>
    [Theory]
    [InlineData("too long", "2.4", "$1", "a.data", null, "0", 0L, 0, 0)]
    [InlineData("too short", "2.4", "$1")]
    [InlineData("mode beyond the modes", "2.4", "$1", "a.data", null, "2", 0L, 0)]
    [InlineData("negative mode", "2.4", "$1", "a.data", null, "-1", 0L, 0)]
    [InlineData("mode not a number", "2.4", "$1", "a.data", null, "easy", 0L, 0)]
    [InlineData("mode not a text", "2.4", "$1", "a.data", null, 1, 0L, 0)]
    [InlineData("chapter beyond the chapters", "2.4", "$1", "a.data", null, "0", 0L, 2)]
    [InlineData("chapter as a text", "2.2", "$1", "a.data", null, "0", 0L, "1")]
    [InlineData("no chapter", "2.4", "$1", "a.data", null, "0", 0L)]
    [InlineData("a format between the readable ones", "2.3", "$1", "a.data", null, "0", 0L, 0)]
    [InlineData("a later format", "3.0", "$1", "a.data", null, "0", 0L, 0)]
    [InlineData("format not a text", 2.4, "$1", "a.data", null, "0", 0L, 0)]
    [InlineData("another kind of file", "2.4", "$1", "a.save", null, "0", 0L, 0)]
    [InlineData("a name going up", "2.4", "$1", "..data", null, "0", 0L, 0)]
    [InlineData("a name with a drive", "2.4", "$1", "C:a.data", null, "0", 0L, 0)]
    [InlineData("only the ending", "2.4", "$1", ".data", null, "0", 0L, 0)]
    [InlineData("a folder", "2.4", "$1", "/home/someone/Saves/", null, "0", 0L, 0)]
    [InlineData("no file", "2.4", "$1", null, null, "0", 0L, 0)]
    public void A_meta_record_with_a_bad_length_format_file_mode_or_chapter_is_no_save(string because, params object?[] elements)
    {
        Assert.False(SaveLoadData.Parse(elements, s_Folder, s_Fallback).Valid, because);
    }

    /// <summary>
    /// Whatever folder was written, only the last part of the path counts, with both kinds of slash
    /// as separators on any system. "../../../etc/a.data" thus becomes "a.data" in the meta file's
    /// folder. Saves can so be moved between machines, and a record cannot point outside its
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("/home/someone/.local/share/Tarnwick/Saves/a.data")]
    [InlineData("C:\\Users\\someone\\AppData\\Saves\\a.data")]
    [InlineData("../../../etc/a.data")]
    [InlineData("a.data")]
    public void A_data_file_is_always_looked_for_beside_its_meta_file(string written)
    {
        // Mode "1" and chapter 1 are the highest accepted values, the other side of the refused 2
        // above.
        var save = SaveLoadData.Parse(["2.4", "$1", written, null, "1", 0L, 1], s_Folder, s_Fallback);
        Assert.True(save.Valid);
        Assert.Equal(Path.Combine(s_Folder, "a.data"), save.file);
        Assert.Equal((1, 1), (save.mode, save.chapter));
    }

    [Fact]
    public void Damaged_meta_files_are_left_out_of_the_list_and_in_place_while_the_others_list()
    {
        using var game = new SaveGame();
        game.StartGame();
        game.Save();
        var good = game.OnlySave();
        var whole = File.ReadAllBytes(good.path);
        // Half of a real meta file: it begins correctly and ends in the middle of the records.
        File.WriteAllBytes(Path.Combine(game.SavesFolder, "truncated.bin"), whole[..(whole.Length / 2)]);
        // Well-formed, but its root is an array of strings where a meta file has an array of
        // objects.
        File.WriteAllBytes(Path.Combine(game.SavesFolder, "strings.bin"), new NrbfBytes().StringArray(1, 1).String(2, "2.4").End());
        // A file of 32 bytes that announces 2^30 nulls. A reader that believed the length would
        // ask for about 8 GiB of references, so the count has to be refused before memory is set
        // aside for it.
        File.WriteAllBytes(Path.Combine(game.SavesFolder, "endless.bin"), new NrbfBytes().ObjectArray(1, 1 << 30).Nulls(1 << 30).End());
        // Starts with the same 0 byte as a real header but ends before the 17 header bytes are
        // complete.
        File.WriteAllBytes(Path.Combine(game.SavesFolder, "noise.bin"), [0, 1, 2, 3, 4, 5, 6, 7]);
        // Taken after the damaged files are written, so the comparison at the end shows that
        // listing neither removed nor changed them.
        var before = game.Snapshot();

        Assert.Equal([good.path], game.Saves().Select(s => s.path));
        Assert.Equal(before, game.Snapshot());
    }
}
