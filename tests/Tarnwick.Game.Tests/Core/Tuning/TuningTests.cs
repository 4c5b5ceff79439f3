/*
 * Checks the tuning assets: GameSettings, with values per game mode and per chapter, and
 * ChaptersSettings, which holds the current chapter. Enabling an asset in a world puts it in force
 * behind a static instance, and GameSettings then picks its chapter values by the chapter that is
 * current in ChaptersSettings. Some tests build the settings in code; others load YAML through
 * ContentLibrary, from the repository's content, a copied part of it or a text with deliberate
 * mistakes. The instance is read only after Enable and goes with its world.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Testing;
using Xunit;
using Chapters = Tarnwick.Game.Core.Tuning.ChaptersSettings.Chapters;

namespace Tarnwick.Game.Tests.Core.Tuning;

public sealed class TuningTests
{
    /// <summary>
    /// Settings with values for modes 0 and 1. The name "fee" is there twice so that a lookup shows
    /// which entry wins: the first, with 200 and 120, and not the second with its 1.
    /// </summary>
    private static GameSettings TwoModes() => new()
    {
        Name = "modes",
        _HealthCost = [150, 80],
        _ForbiddenPriceCoefPlayer = [1.5f, 2f],
        DialogueVariables =
        [
            new GameSettings.DialogueVar { name = "fee", val = [200, 120] },
            new GameSettings.DialogueVar { name = "fee", val = [1, 1] },
        ],
    };

    [Theory]
    [InlineData(0, 150, 1.5f, 200f)]
    [InlineData(1, 80, 2f, 120f)]
    public void Per_mode_values_are_read_at_the_current_mode(int mode, int healthCost, float forbiddenCoef, float fee)
    {
        using var game = new TestWorld();
        TwoModes().Enable(game.World);
        var settings = GameSettings.instance!;
        // The mode is the index into the per-mode arrays, so mode 1 picks 80 from [150, 80] and
        // 120 from the first fee.
        settings.CURRENT_MODE = mode;
        Assert.Equal((healthCost, forbiddenCoef, fee), (settings.HealthCost, settings.ForbiddenPriceCoefPlayer, settings.FindDialogueVar("fee")));
        Assert.Equal(fee, settings.DialogueVariables[0].GetValue());
        // An unknown name gives -1 and no exception, so a caller can tell it from a fee of 0.
        Assert.Equal(-1, settings.FindDialogueVar("none"));
    }

    [Fact]
    public void A_mode_without_a_value_is_logged_and_reads_zero()
    {
        using var game = new TestWorld();
        // Mode 2 is one past the last index of the two-value arrays. Reading HealthCost then logs
        // this and returns 0 instead of throwing.
        game.Log.Expect("no value for the game mode 2");
        TwoModes().Enable(game.World);
        GameSettings.instance!.CURRENT_MODE = 2;
        Assert.Equal(0, GameSettings.instance.HealthCost);
    }

    /// <summary>
    /// A chapter value needs both a table and an entry for the current chapter. The tables here
    /// hold only Gloamrest, so Main with tables and Gloamrest without them both fall back to 1000,
    /// month 1 and a three-minute day.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1000, 1, 3)]
    [InlineData(Chapters.Main, false, 1000, 1, 3)]
    [InlineData(Chapters.Main, true, 1000, 1, 3)]
    [InlineData(Chapters.Gloamrest, false, 1000, 1, 3)]
    [InlineData(Chapters.Gloamrest, true, 400, 11, 7.5f)]
    public void Per_chapter_values_override_the_default_only_for_a_chapter_in_the_table(
        Chapters? chapter, bool table, int money, int month, float dayMinutes)
    {
        using var game = new CoreGame(
            s =>
            {
                if (table)
                {
                    s.chaptersInitialMoney = new() { [Chapters.Gloamrest] = 400 };
                    s.chaptersStartMonth = new() { [Chapters.Gloamrest] = 11 };
                    s.chaptersDayLenght = new() { [Chapters.Gloamrest] = 7.5f };
                }
            },
            chapter);
        Assert.Equal((money, month), (game.Settings.InitalMoney, game.Settings.StartMonth));
        // The opening balance and the date of day one must agree with what the settings return for
        // the chapter.
        Assert.Equal(money, game.Funds.money);
        Assert.Equal(new DateTime(1984, month, 1, 6, 0, 0), game.Clock.GetDate(1));

        // The clock runs by the chapter's day: a real minute is a fifth of a three-minute day, two fifteenths of a
        // seven-and-a-half-minute one.
        var start = game.Clock.Ticks;
        game.Frames(600);
        // 600 frames are 60 real seconds: 1440 / 3 = 480 game minutes, or 1440 / 7.5 = 192. The
        // half minute of slack takes up rounding over the frames.
        Assert.Equal(24 * 60 / dayMinutes, TimeSpan.FromTicks(game.Clock.Ticks - start).TotalMinutes, 0.5);
    }

    [Fact]
    public void The_settings_in_force_are_the_games_own_and_survive_enabling_the_same_asset_again()
    {
        var asset = new GameSettings { Name = "game_settings" };
        using (var first = new TestWorld())
        {
            first.Object("scene 1").AddComponent(new GameSettingsScript { GameSettings = asset });
            first.Frames(1);
            GameSettings.instance!.CURRENT_MODE = 1;
            // Enabling the same asset from a second scene must not start its settings afresh, or
            // the mode of 1 set above would drop back to 0.
            first.Object("scene 2").AddComponent(new GameSettingsScript { GameSettings = asset });
            first.Frames(1);
            Assert.Equal(1, GameSettings.instance.CURRENT_MODE);

            // A different asset does replace the one in force, and its mode begins at 0.
            var other = new GameSettings { Name = "other" };
            other.Enable(first.World);
            Assert.Equal("other", GameSettings.instance.Name);
            Assert.Equal(0, GameSettings.instance.CURRENT_MODE);
        }

        // Made only after the first world is disposed, because that is what clears the static
        // instance.
        using var second = new TestWorld();
        Assert.Null(GameSettings.instance);
        asset.Enable(second.World);
        Assert.Equal(0, GameSettings.instance!.CURRENT_MODE);
        // Mode 1 was written through the instance. Reading 0 here shows that it did not stay in
        // the asset, so one game's mode does not carry over into the next.
        Assert.Equal(0, asset.CURRENT_MODE);
    }

    [Fact]
    public void Setting_the_chapter_is_told_even_when_it_does_not_change()
    {
        using var game = new TestWorld();
        new ChaptersSettings { Name = "chapters" }.Enable(game.World);
        // Counts one call for each of the two assignments below, while the property itself ends on
        // the last one.
        var told = 0;
        ChaptersSettings.instance!.ChapterChanged += () => told++;
        ChaptersSettings.instance.CurrentChapter = Chapters.Main;
        ChaptersSettings.instance.CurrentChapter = Chapters.Gloamrest;
        Assert.Equal(2, told);
        Assert.Equal(Chapters.Gloamrest, ChaptersSettings.instance.CurrentChapter);
    }

    [Fact]
    public void The_authored_tuning_gives_each_chapter_its_scenes_start_and_money()
    {
        var content = ContentLibrary.Load(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), GameHost.ContentAssemblies);
        // Only mistakes in the tuning files count here; errors elsewhere in the content do not
        // fail this test.
        Assert.DoesNotContain(content.Errors, e => e.Mark.File.StartsWith("tuning/", StringComparison.Ordinal));
        using var game = new CoreGame();
        content.Asset<ChaptersSettings>("chapters")!.Enable(game.Game.World);
        content.Asset<GameSettings>("game_settings")!.Enable(game.Game.World);
        var chapters = ChaptersSettings.instance!;
        var settings = GameSettings.instance!;

        var seen = new List<string>();
        // Both assets are enabled just once, so switching the chapter alone must change what the
        // same settings object returns. Enum.GetValues goes by the numeric value of the members,
        // and the expected texts follow that order.
        foreach (var chapter in Enum.GetValues<Chapters>())
        {
            chapters.CurrentChapter = chapter;
            // The text reads scene, month/day, money and game seconds per real second, so "3/5" is
            // the fifth of March.
            seen.Add($"{chapters.CurrentSettings!.SceneName(ChapterSettings.SceneTypes.Game)} {settings.StartMonth}/{settings.StartDay} {settings.InitalMoney} {settings.timeKoefficient}");
        }

        // Eel Quay's days are two and a half times the block's: 192 game seconds a real second against 480.
        Assert.Equal(["block 3/5 1000 480", "house_gloamrest 11/12 400 192"], seen);
        Assert.Equal("logo", chapters.LogoScene);
        // A mode without a value would read as 0, so asking for more than 0 also proves that both
        // modes are filled in.
        foreach (var mode in new[] { 0, 1 })
        {
            settings.CURRENT_MODE = mode;
            Assert.True(settings.HealthCost > 0 && settings.ReportAward > 0 && settings.InfoReward > 0);
        }
    }

    [Fact]
    public void A_scene_holding_the_assets_puts_them_in_force_and_tells_saving_the_chapters_game_scene()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-tuning-");
        try
        {
            // The tuning and what it names: the broken marker, the door sounds and their clips, the tenants' reactions and the conversations' actions with their places and bubbles.
            var root = Path.Combine(RealProgram.RepositoryRoot(), "content");
            // An entry is a file or a folder, and a folder gives only the files directly in it.
            // What the tuning refers to has to be covered by this list, since the load below must
            // end without a single error.
            foreach (var part in new[] { "tuning", "building/sounds.yaml", "sound/actions", "people/places", "people/actions/blackmail.yaml", "people/actions/dialogue.yaml", "art/bubbles", "items/items.yaml", "art/items", "art/furniture/common/broken_mark.svg" })
            {
                var from = Path.Combine(root, part);
                var files = File.Exists(from) ? [from] : Directory.GetFiles(from);
                foreach (var file in files)
                {
                    // The path below content is kept, so the copy has the same layout as the real
                    // folder.
                    var to = Path.Combine(folder.FullName, Path.GetRelativePath(root, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                    File.Copy(file, to);
                }
            }

            // One object carries both settings scripts. Loading this scene is what puts the two
            // assets in force, as nothing in the test calls Enable.
            File.WriteAllText(Path.Combine(folder.FullName, "menu.scene.yaml"), """
                /tuning:
                  GameSettingsScript: game_settings
                  ChaptersSettingsScript: chapters
                """);
            var content = ContentLibrary.Load(new FolderSource(folder.FullName), GameHost.ContentAssemblies);
            Assert.Empty(content.Errors);
            using var game = new TestWorld();
            game.World.SceneSource = content;
            game.World.LoadSceneNow("menu");
            game.Frames(1);

            Assert.Equal(1000, GameSettings.instance!.InitalMoney);
            var saving = Assert.IsType<TuningSaveContext>(game.World.GetService<ISaveGameContext>());
            // The chapter is set on the settings and the mode on the save context, then both are
            // read across: saving gives chapter 1 and its scene, and GameSettings gives mode 1 and
            // the chapter's 400.
            ChaptersSettings.instance!.CurrentChapter = Chapters.Gloamrest;
            saving.CurrentMode = 1;
            Assert.Equal((1, "house_gloamrest", 400, 1), (saving.CurrentChapter, saving.GameSceneName, GameSettings.instance.InitalMoney, GameSettings.instance.CURRENT_MODE));
        }
        finally
        {
            // Runs after a failed assertion too, so no copy stays behind in the temporary
            // directory.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Mistakes_in_the_tuning_are_reported_where_they_are_written()
    {
        var folder = Directory.CreateTempSubdirectory("tarnwick-tuning-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "tuning.yaml"), """
                settings: !GameSettings
                  dayLenght: 0
                  DayStartHour: 6
                  DayEndHour: 6
                  SundownHour: 25
                  startMonth: 2
                  startDay: 30
                  _HealthCost: [150, 80]
                  _StealLimit: [3]
                chapters: !ChaptersSettings
                  Settings:
                    Main: { ScenesNames: { MainMenu: menu_main } }
                """);
            var messages = ContentLibrary.Load(new FolderSource(folder.FullName), GameHost.ContentAssemblies).Errors.Select(e => $"{e.Mark.Line}: {e.Message}").ToList();
            Assert.Contains("2: a game day must last longer than 0 minutes", messages);
            Assert.Contains("4: the day must end at another hour than it starts", messages);
            Assert.Contains("5: 25 is no hour of the day (0 to 23)", messages);
            // 1984 is a leap year, so February has 29 days and the 30th is still wrong. The error
            // belongs to the line of startDay, not to that of startMonth.
            Assert.Contains("7: 1984-2 has no day 30", messages);
            Assert.Contains(messages, m => m.StartsWith("9: _StealLimit holds 1 values", StringComparison.Ordinal));
            // Only Main is listed above, so the entry for Gloamrest is the one missing.
            Assert.Contains(messages, m => m.EndsWith(": Chapters settings don't contains all chapters!", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
