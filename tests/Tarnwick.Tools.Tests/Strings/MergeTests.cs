/*
 * Checks how StringMerge brings another copy of the string master into mine, changing mine in
 * place, and how StringsCommand does the same with files. Most tests build two small masters from
 * XML text, merge them, then look at the texts, the flags, the element order or the messages.
 * Clean tells whether the merge met a conflict, and the command turns a conflict into exit code 1.
 * Text and Flag find a string by id wherever it stands in the groups.
 */
using System.Xml.Linq;
using Tarnwick.Game.Core.Localization.Master;
using Tarnwick.Tools.Strings;
using Xunit;

namespace Tarnwick.Tools.Tests.Strings;

public sealed class MergeTests
{
    private static StringMaster Master(string body) => StringMaster.Parse($"<strings>{body}</strings>");

    /// <summary>
    /// First throws when the id is missing, so a lost string fails the test here.
    /// </summary>
    private static string Text(StringMaster master, string id, string code) =>
        StringMaster.GetLocalizationText(master.Strings.First(s => StringMaster.IdOf(s) == id), code);

    /// <summary>
    /// Gives null when the string has no text in that language or the text lacks the flag, so a
    /// missing flag differs from "False".
    /// </summary>
    private static string? Flag(StringMaster master, string id, string code, string flag) =>
        StringMaster.TextFor(master.Strings.First(s => StringMaster.IdOf(s) == id), code)?.Attribute(flag)?.Value;

    [Fact]
    public void Texts_are_merged_language_with_language_whatever_order_each_copy_keeps_them_in()
    {
        // The two copies list English and German in opposite order. Pairing texts by position
        // would set "Ja" against "Yes"; they have to be paired by language code.
        var mine = Master("""<string id="3"><text language="en" value="Yes" proofread="False" /><text language="de" value="" proofread="False" /></string>""");
        var theirs = Master("""<string id="3"><text language="de" value="Ja" proofread="True" voice="True" /><text language="en" value="Yes" proofread="True" /><text language="fr" value="Oui" proofread="False" /></string>""");
        new StringMerge().Merge(mine, theirs);

        Assert.Equal(("Yes", "True"), (Text(mine, "3", "en"), Flag(mine, "3", "en", "proofread")));
        // My German text was empty, so theirs comes in with its flags, including voice, which mine
        // did not have.
        Assert.Equal(("Ja", "True", "True"), (Text(mine, "3", "de"), Flag(mine, "3", "de", "proofread"), Flag(mine, "3", "de", "voice")));
        Assert.Equal("Oui", Text(mine, "3", "fr"));
    }

    /// <summary>
    /// The flag follows the text it was given for. Equal texts end up proofread if either copy was,
    /// as in the first two rows. In the third row mine stays "Leave" and stays "False", since their
    /// "True" vouches for "Go". An empty text of theirs does not replace mine, as the last row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("Leave", "False", "Leave", "True", false, "Leave", "True")]
    [InlineData("Leave", "True", "Leave", "False", false, "Leave", "True")]
    [InlineData("Leave", "False", "Go", "True", false, "Leave", "False")]
    [InlineData("Leave", "False", "Go", "True", true, "Go", "True")]
    [InlineData("", "False", "Go", "True", false, "Go", "True")]
    [InlineData("Leave", "False", "", "True", false, "Leave", "False")]
    public void Equal_texts_take_a_raised_flag_and_differing_ones_stay_mine_unless_mine_is_empty_or_theirs_keep_the_language(
        string mineValue, string mineProof, string theirsValue, string theirsProof, bool preferTheirs, string value, string proofread)
    {
        var mine = Master($"""<string id="2"><text language="de" value="{mineValue}" proofread="{mineProof}" /></string>""");
        var theirs = Master($"""<string id="2"><text language="de" value="{theirsValue}" proofread="{theirsProof}" /></string>""");
        new StringMerge(preferTheirs ? ["de"] : []).Merge(mine, theirs);
        Assert.Equal((value, proofread), (Text(mine, "2", "de"), Flag(mine, "2", "de", "proofread")));
    }

    [Fact]
    public void What_only_theirs_has_arrives_whole_at_the_end_of_its_level_and_nothing_of_mine_goes()
    {
        var mine = Master("""
            <group name="interface"><string id="1" name="ok"><text language="en" value="OK" proofread="True" /></string></group>
            <string id="9"><text language="en" value="Mine alone" proofread="False" /></string>
            """);
        var theirs = Master("""
            <group name="interface">
              <string id="2" name="cancel"><text language="en" value="Cancel" proofread="False" /></string>
              <group name="keys"><string id="40"><text language="en" value="Camera left" proofread="False" /></string></group>
            </group>
            <group name="mail"><group name="news"><string id="5000"><text language="en" value="The Dry Lane Gazette" proofread="False" /></string></group></group>
            """);
        var merge = new StringMerge();
        merge.Merge(mine, theirs);

        // Strings and groups found in one copy alone are no conflict.
        Assert.True(merge.Clean);
        var root = mine.Document.Root!;
        // Group interface is shown by its name and string 9, which has no name, by its id. The new
        // group mail comes after both.
        Assert.Equal(["interface", "9", "mail"], root.Elements().Select(e => e.Attribute("name")?.Value ?? e.Attribute("id")!.Value));
        // Here the id is read first, and a group falls back to its name. The new group keys lands
        // before the new string 2, although their copy has them the other way round.
        Assert.Equal(["1", "keys", "2"], root.Element("group")!.Elements().Select(e => e.Attribute("id")?.Value ?? e.Attribute("name")!.Value));
        // Parsing the written document again shows that the nested group came over with its
        // contents and survives being saved.
        Assert.Equal("The Dry Lane Gazette", Text(StringMaster.Parse(mine.Document.ToString()), "5000", "en"));
        Assert.Equal("Mine alone", Text(mine, "9", "en"));
    }

    [Fact]
    public void A_string_moved_to_another_group_is_reported_once_and_neither_copy_changes()
    {
        // String 7 sits under menus here and under hud in the other copy. Both groups exist in
        // both copies, so the place of the string is the sole difference in structure.
        var mine = Master("""<group name="menus"><string id="7" name="exit"><text language="en" value="Exit" proofread="False" /></string></group><group name="hud" />""");
        var theirs = Master("""<group name="menus" /><group name="hud"><string id="7" name="exit"><text language="en" value="Leave" proofread="True" /></string></group>""");
        var merge = new StringMerge();
        merge.Merge(mine, theirs);

        Assert.False(merge.Clean);
        // The paths are made of the group names and the string's own name. The move gives one
        // error and does not raise the duplicate count.
        Assert.Equal(
            ["Error! String was moved from one group to another. String id '7', _MY_ path '/menus/exit', _THEIRS_ path '/hud/exit'", "Duplications count 0"],
            merge.Messages);
        // My text stays "Exit" although theirs is proofread, and a count of 1 shows that no second
        // string 7 was added under hud.
        Assert.Equal(("Exit", 1), (Text(mine, "7", "en"), mine.Document.Descendants("string").Count()));
    }

    [Fact]
    public void A_doubled_id_is_reported_with_the_count()
    {
        var mine = Master("""<string id="7"><text language="en" value="a" proofread="False" /></string><group name="g"><string id="7"><text language="en" value="b" proofread="False" /></string></group>""");
        var merge = new StringMerge();
        // Their copy is empty, so the doubled id comes from mine alone, once at the top level and
        // once inside a group.
        merge.Merge(mine, Master(""));
        // The count is of the extra strings: two with id 7 make 1.
        Assert.Equal(["Error! Duplicate string id '7'", "Duplications count 1"], merge.Messages);
        Assert.False(merge.Clean);
    }

    [Fact]
    public void The_merge_command_writes_the_merged_master_beside_mine_and_fails_on_a_conflict()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-merge-").FullName;
        try
        {
            var mine = Path.Combine(folder, "tarnwick.sre2");
            var theirs = Path.Combine(folder, "theirs.sre2");
            var output = Path.Combine(folder, "tarnwick_new.sre2");
            File.WriteAllText(mine, """<strings><string id="1"><text language="en" value="OK &amp; done" proofread="False" /></string></strings>""");
            File.WriteAllText(theirs, """<strings><string id="1"><text language="de" value="Fertig&#10;und gut" proofread="False" /></string></strings>""");
            var log = new StringWriter();
            Assert.Equal(0, StringsCommand.Run(mine, theirs, output, [], log, log));

            var merged = StringMaster.Read(output);
            // The ampersand and the line break must come through reading, merging and writing
            // unchanged.
            Assert.Equal(("OK & done", "Fertig\nund gut"), (Text(merged, "1", "en"), Text(merged, "1", "de")));
            // Line ends are made alike first, since WriteLine uses those of the platform.
            Assert.EndsWith("Merge complete!\n", log.ToString().ReplaceLineEndings("\n"), StringComparison.Ordinal);

            // String 1 now sits in group x in their copy and at the top level in mine, a move that
            // the command must answer with 1.
            File.WriteAllText(theirs, """<strings><group name="x"><string id="1"><text language="en" value="OK" proofread="False" /></string></group></strings>""");
            Assert.Equal(1, StringsCommand.Run(mine, theirs, output, [], log, log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
