/*
 * Checks that saves of formats "2.1" and "2.2" still list, load and are saved again in their own
 * format. OldSaves lays the files out by hand, a SaveGame over the same folder reads them, and the
 * test block's Keeper and Tenant show what arrived. The format in force is held in
 * SaveLoadData.VERSION: loading an old save lowers it, and gates such as "2.3" then decide which
 * values are written.
 */
using System.Globalization;
using System.Text.Json;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class OldFormatTests
{
    /// <summary>
    /// Format "2.1" stores no date, so this becomes the meta file's last write time and is read
    /// from there.
    /// </summary>
    private static readonly DateTime s_Written21 = new(2024, 5, 1, 20, 15, 0, DateTimeKind.Local);
    /// <summary>
    /// Stored in the record itself. The file's write time is set three days earlier, so a date
    /// taken from the file would show.
    /// </summary>
    private static readonly DateTime s_Dated22 = new(2024, 11, 30, 8, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Saves_of_formats_2_1_and_2_2_list_newest_first_with_the_dates_and_chapters_they_have()
    {
        using var game = new SaveGame();
        var meta21 = OldSaves.Write21(game.SavesFolder, s_Written21);
        var meta22 = OldSaves.Write22(game.SavesFolder, s_Dated22);

        var saves = game.Saves();
        Assert.Equal([meta22, meta21], saves.Select(s => s.path));
        var (old22, old21) = (saves[0], saves[1]);
        // The name was written as a null and comes back as an empty text.
        Assert.Equal(("2.2", "", 1, s_Dated22, 1), (old22.version, old22.name, old22.mode, old22.date, old22.chapter));
        // The record has five elements and no chapter, which reads as chapter 0.
        Assert.Equal(("2.1", "$900", 0, s_Written21, 0), (old21.version, old21.name, old21.mode, old21.date, old21.chapter));
        Assert.Equal(OldSaves.Preview, old21.preview);
        Assert.Equal(Path.Combine(game.SavesFolder, "old-21.data"), old21.file);
        Assert.Equal([meta21], game.System.ListSaves(0).Select(s => s.path));
    }

    [Theory]
    [InlineData("2.1")]
    [InlineData("2.2")]
    public void A_game_loaded_from_an_old_format_loads_its_records_and_goes_on_writing_that_format(string version)
    {
        using var game = new SaveGame();
        var metaPath = version == "2.1" ? OldSaves.Write21(game.SavesFolder, s_Written21) : OldSaves.Write22(game.SavesFolder, s_Dated22);
        var save = game.System.ReadMeta(metaPath);
        // Chapter and header (set further down) are part of what decides which save is replaced.
        // Both must match the loaded save, or saving would add a second one and OnlySave would
        // fail.
        game.Context.CurrentChapter = save.chapter;

        Assert.True(game.Load(save).Succeeded);
        var keeper = game.Find<Keeper>("flat-2");
        Assert.Equal((version == "2.1" ? 7 : 8, 250f, new Vector3(1, 2, 3), 0), (keeper.Count, keeper.Money, keeper.Place, keeper.Gated));
        Assert.Equal(["rent"], keeper.Notes!);
        Assert.Equal("weeping", game.Find<Tenant>("tuttle").Mood);
        Assert.Equal(version, SaveLoadData.VERSION);
        Assert.False(SaveLoadData.CheckSavesVersion("2.3"));

        game.Context.ActiveQuestHeader = save.name;
        // A value behind the "2.3" gate: even when it is not 0 it must stay out of the file, so
        // the record keeps the 13 entries of the old layout.
        keeper.Gated = 4;
        game.Save();
        var again = game.OnlySave();
        Assert.Equal((metaPath, version, save.mode), (again.path, again.version, again.mode));
        using var data = JsonDocument.Parse(game.DataOf(again));
        Assert.Equal(13, data.RootElement.GetProperty("flat-2").GetArrayLength());
    }

    /// <summary>
    /// A gate is open when the current format is at least the gate's, and a format that is no
    /// number keeps it closed. The rows give current first, whereas CheckVersion takes the gate
    /// first.
    /// </summary>
    [Theory]
    [InlineData("2.4", "2.3", true)]
    [InlineData("2.2", "2.3", false)]
    [InlineData("2.2", "2.2", true)]
    [InlineData("2.1", "2.2", false)]
    [InlineData("2.4", "two", false)]
    [InlineData("", "2.1", false)]
    public void A_format_gate_reads_decimals_with_a_point_whatever_the_language(string current, string gate, bool open)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German uses the point to group digits and French has a comma for decimals, so
            // parsing by the current culture would misread or refuse "2.4".
            foreach (var language in new[] { "en-GB", "de-DE", "fr-FR" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(language);
                Assert.Equal(open, SaveLoadData.CheckVersion(gate, current));
            }
        }
        finally
        {
            // Put back even after a failed assertion, so that code running later does not inherit
            // the language.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_new_game_writes_the_newest_format_and_opens_every_gate()
    {
        // Setting the game up is enough; no scene is opened and nothing is saved.
        using var game = new SaveGame();
        Assert.Equal(SaveLoadData.LAST_VERSION, SaveLoadData.VERSION);
        Assert.True(SaveLoadData.CheckSavesVersion("2.3"));
    }
}
