using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Menus.Saves;
using Tarnwick.Game.Interface.Telegrams;

namespace Tarnwick.Playthroughs;

/// <summary>
/// Both chapters in one run, through the menus alone: the block, then the house in Eel Quay, then each continued from
/// its own menu. Each chapter's saves window lists its own saves only, Continue goes on with its own chapter, and
/// nothing of one chapter stays over into the other.
/// </summary>
public sealed class Chapters
{
    [Fact]
    public void Switching_chapters_back_and_forth_lists_each_one_s_saves_apart_and_leaks_nothing_across()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-chapters-").FullName;
        try
        {
            using var game = new GameHarness("menu_main", dataFolder: data);
            AssertListsOnly(game, ChaptersSettings.Chapters.Main, empty: true);
            game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block").Seconds(2);
            var main = State.Take(game);
            AssertNoWires(game);
            SaveAndLeave(game, "menu_main");

            game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
            AssertListsOnly(game, ChaptersSettings.Chapters.Gloamrest, empty: true);
            game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("house_gloamrest");
            AnswerTelegram(game);
            var gloamrest = State.Take(game);
            AssertApart(main, gloamrest);
            SaveAndLeave(game, "menu_gloamrest");
            AssertListsOnly(game, ChaptersSettings.Chapters.Gloamrest, empty: false);

            game.ClickControl("menu/buttons/main_story").WaitForScene("menu_main");
            AssertListsOnly(game, ChaptersSettings.Chapters.Main, empty: false);
            game.ClickControl("menu/buttons/continue").WaitForScene("block").Seconds(1);
            var mainAgain = State.Take(game);
            AssertNoWires(game);
            Assert.Equal(main.Story(), mainAgain.Story());
            game.Shot("chapters-main-again");
            Leave(game, "menu_main");

            game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
            game.ClickControl("menu/buttons/continue").WaitForScene("house_gloamrest").Seconds(1);
            var gloamrestAgain = State.Take(game);
            Assert.Equal(gloamrest.Story(), gloamrestAgain.Story());
            AssertApart(mainAgain, gloamrestAgain);
            game.Shot("chapters-gloamrest-again");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // What the two chapters must never share: a story line, a person's record (the Registrar on the line is the same
    // man in both, with a record in each), a decree, a track, a dossier, the address, the
    // block's paper in the post; and each starts from its own tuning.
    private static void AssertApart(State main, State gloamrest)
    {
        Assert.All(main.Lines, line => Assert.DoesNotContain("gloam", line, StringComparison.Ordinal));
        Assert.All(gloamrest.Lines, line => Assert.StartsWith("gloam_", line, StringComparison.Ordinal));
        Assert.Empty(main.People.Intersect(gloamrest.People));
        Assert.Empty(main.Decrees.Intersect(gloamrest.Decrees));
        Assert.Empty(main.Tracks.Intersect(gloamrest.Tracks));
        Assert.Empty(main.Dossiers.Intersect(gloamrest.Dossiers));
        Assert.Contains("9 Dry Lane", main.Address, StringComparison.Ordinal);
        Assert.Contains("Eel Quay", gloamrest.Address, StringComparison.Ordinal);
        Assert.Equal("", gloamrest.Paper);
        Assert.Equal("0 owed, asked for [], waiting False", main.Wires);
        Assert.NotEqual(main.Wires, gloamrest.Wires);
        Assert.NotEqual(main.Tuning, gloamrest.Tuning);
    }

    // The load button of the chapter's menu opens a list of that chapter's saves and of no other's; with none of its
    // own, the menu offers neither Continue nor Load, whatever the other chapter has.
    private static void AssertListsOnly(GameHarness game, ChaptersSettings.Chapters chapter, bool empty)
    {
        var buttons = game.World.FindByName("menu")!.Find("buttons")!;
        game.Shot("chapters-menu-" + chapter);
        Assert.Equal(!empty, buttons.Find("load")!.ActiveInHierarchy);
        Assert.Equal(!empty, buttons.Find("continue")!.ActiveInHierarchy);
        if (empty)
        {
            return;
        }

        game.ClickControl("menu/buttons/load").Seconds(0.5f);
        var window = game.World.FindObjectOfType<SavesWindow>()!;
        var own = SaveLoadSystem.TryOf(game.World)!.ListSaves((int)chapter).Count;
        game.Shot("chapters-saves-" + chapter);
        Assert.NotEqual(0, own);
        Assert.Equal(own, window.Items.Count);
        Assert.All(window.Items, item => Assert.Equal((int)chapter, item.Data!.chapter));
        game.ClickControl("saves_window/panel/buttons/close").Seconds(0.5f);
    }

    private static void SaveAndLeave(GameHarness game, string menu)
    {
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/save");
        var controller = SaveLoadController.instance!;
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        Assert.False(controller.IsSaving, "the writer finished the save");
        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene(menu);
    }

    private static void Leave(GameHarness game, string menu) =>
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene(menu);

    // The brother's wires are Eel Quay's: in the block no morning brings one.
    private static void AssertNoWires(GameHarness game)
    {
        var telegrams = game.World.FindObjectOfType<TelegramsController>(includeInactive: true)!;
        Assert.False(Surveillance.Until(game, () => telegrams.IsShown, 30), "no telegram comes to the block");
    }

    // The brother's first wire, answered with nothing: the morning goes on only once it is.
    private static void AnswerTelegram(GameHarness game)
    {
        var telegrams = game.World.FindObjectOfType<TelegramsController>()!;
        Expect.That(Surveillance.Until(game, () => telegrams.IsShown, 30), "the morning's telegram comes");
        game.Seconds(0.5f).ClickControl("hud/telegrams/window/form/answer").Seconds(0.5f);
    }

    /// <summary>What a chapter's game holds, read from the running game.</summary>
    private sealed record State(
        string[] Lines, string[] People, string[] Decrees, string[] Tracks, string[] Dossiers, string Address,
        string Paper, string Wires, string Tuning, int Money, int Points)
    {
        public static State Take(GameHarness game)
        {
            var settings = GameSettings.Get(game.World);
            var wires = game.World.FindObjectOfType<TelegramsController>(includeInactive: true)!;
            return new State(
                Sorted(QuestManager.instance!.Quests.Select(q => q.Object.Parent?.Name ?? q.Object.Name)),
                Sorted(Npc.GetAllNpcs(game.World).Select(npc => npc.Data?.Name ?? npc.Object.Name)),
                Sorted(Directives.instance!.directives.Select(d => d.Text)),
                Sorted(MusicPlayer.instance!.TrackList.Select(track => track.File)),
                Sorted(Dossier.instance!.dossiers.Select(d => d.Npc?.GetName() ?? "")),
                ChaptersSettings.AddressLine,
                game.World.FindObjectOfType<MailboxWindow>(includeInactive: true)?.NewspaperName ?? "",
                $"{wires.Money} owed, asked for [{string.Join(", ", wires.Items.Select(entry => entry.Item.Name))}], waiting {wires.IsShown}",
                $"{settings.InitalMoney} crowns, {settings.InitialStatePoints} points, from {settings.StartDay}.{settings.StartMonth}",
                Funds.instance!.Money,
                Funds.instance.StatePoints);
        }

        // The story as it stood, without the arrays' identity: what a reload of the chapter's save must give back.
        public string Story() =>
            string.Join(" | ", [.. Lines, .. People, .. Decrees, .. Tracks, .. Dossiers, Address, Paper, Wires, Tuning, Money.ToString(System.Globalization.CultureInfo.InvariantCulture), Points.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        private static string[] Sorted(IEnumerable<string> values) => [.. values.Distinct().Order(StringComparer.Ordinal)];
    }
}
