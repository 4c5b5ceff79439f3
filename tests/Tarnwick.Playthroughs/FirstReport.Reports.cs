using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Interface.Windows;

using static Tarnwick.Testing.FlatDriver;
using static Tarnwick.Testing.NotebookDriver;
namespace Tarnwick.Playthroughs;

/// <summary>The reports: a true one ends in an arrest and the award, a false one in a fine.</summary>
public sealed partial class FirstReport
{
    [Fact]
    public void Stage4_a_true_report_from_the_dossier_ends_in_an_arrest_and_the_award()
    {
        using var game = NewGame();
        Watched(game);
        var piece = Surveillance.ForbiddenInFurniture(game)!.Value.Piece;
        var (tenant, item) = EvidenceFromSearch(game);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(1);
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "report");
        Assert.True(result.Pending, "the report waits for the police");
        Assert.False(Dossier.instance!.GetDossier(tenant)!.HasItem(item), "the reported find leaves the dossier");

        // Done in the flat, he leaves it before its tenant comes home and finds him there.
        StepOut(game, piece.Apartment!);
        Assert.True(Sped(game, () => result.Complete, 1), "the police search the flat and settle the report within a day");
        game.Shot("firstreport-true-report");
        Assert.True(result.Success, "the report of a forbidden thing that is there is approved");
        Assert.Equal(ReportResult.NpcPunishment.Arrest, result.Punishment);
        Assert.True(tenant.Arrest && !tenant.Settler && !tenant.Object.ActiveInHierarchy, $"{tenant.Object.Name} is taken away");
        Assert.True(piece.Inventory.Find(item.Name) is null, $"the police take the {item.Name} out of {piece.Object.Path}");
        var award = GameSettings.instance!.ReportAward;
        Assert.Equal(money + award, Funds.instance!.Money);
        SeeSettledInNotebook(game, result, award);
    }

    [Fact]
    public void Stage5_a_false_report_is_fined()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, item) = EvidenceFromSearch(game);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(1);

        // He takes the forbidden thing away himself before reporting it: the police find nothing.
        var piece = Surveillance.ForbiddenInFurniture(game)!.Value.Piece;
        var search = Search(game, piece.Object);
        for (var i = 0; i < 5 && piece.Inventory.Find(item.Name) is not null; i++)
        {
            // From a tenant's furniture taking is stealing; the button says so.
            var slots = search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>();
            if (slots.Find(s => s.item?.Name == item.Name) is not { Selected: true })
            {
                Pick(game, slots, item.Name);
            }

            var take = game.World.FindObjectOfType<PropsItemDescription>()!.TakeContainer!.ActiveInHierarchy ? "take" : "steal";
            game.ClickControl($"hud/search_window/panel/card/description/body/{take}").Seconds(0.5f);

            // The first theft of the game is only warned of; he takes it all the same.
            if (game.World.FindObjectOfType<MessageBox>() is { IsShown: true } warning)
            {
                game.Click(Centre(warning.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
            }
        }

        game.Shot("firstreport-taken").ClickControl("hud/search_window/panel/card/close").Seconds(1);
        Assert.True(piece.Inventory.Find(item.Name) is null, $"he takes the {item.Name} out of {piece.Object.Path}");
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "report");
        var police = Police.instance!;
        var searched = false;
        bool Settled()
        {
            foreach (var cop in police.Cops)
            {
                searched |= police.CallOf(cop) is PoliceSearch { IsRunning: true };
            }

            return result.Complete;
        }

        StepOut(game, piece.Apartment!);
        Assert.True(Sped(game, Settled, 1), "the police settle the report within a day");
        game.Shot("firstreport-false-report");
        Assert.True(searched, "an officer searches the flat before the report is refused");
        Assert.False(result.Success, "a report the search does not bear out is refused");
        Assert.Equal(ReportResult.NpcPunishment.None, result.Punishment);
        Assert.True(tenant.Settler && tenant.Object.ActiveInHierarchy && !tenant.Arrest, $"{tenant.Object.Name} stays in the block");
        var fine = GameSettings.instance!.ReportPenalty;
        Assert.Equal(money - fine, Funds.instance!.Money);
        Assert.Contains("SocialManager: ReportAchievement(trophy_5)", game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Info));
        SeeSettledInNotebook(game, result, fine);
    }

    /// <summary>
    /// Runs the game with the speed toggle on until the condition holds, at most a number of game days; the toggle
    /// goes off again either way.
    /// </summary>
    private static bool Sped(GameHarness game, Func<bool> done, float days)
    {
        // The clock's tuning gives the harness seconds of a game day at normal speed; the toggle runs ten times faster.
        var day = 24 * 60 * 60 / GameSettings.instance!.timeKoefficient;
        game.ClickControl("hud/date_card/speed");
        Assert.True(Tarnwick.Game.Core.Time.TimeManager.instance!.speedUp, "the speed toggle speeds the game up");
        var held = Surveillance.Until(game, done, days * day / 10);
        game.ClickControl("hud/date_card/speed");
        return held;
    }

    /// <summary>The notebook's reports page shows the settled paper with its verdict and its money.</summary>
    private static void SeeSettledInNotebook(GameHarness game, ReportResult result, int money)
    {
        game.ClickControl("hud/notebook/button").Seconds(1).ClickControl("hud/notebook/panel/book/tabs/reports").Seconds(0.5f).Shot("firstreport-settled");
        var view = game.World.FindObjectsOfType<ReportResultView>().FirstOrDefault(v => v.m_Result == result && v.Object.ActiveInHierarchy);
        Assert.True(view is not null, "the reports' page lists the paper");
        Assert.True(view.m_ReportContent?.ActiveInHierarchy == true, "the settled paper is drawn as a form");
        Assert.Contains(money.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_Money?.Text ?? "", StringComparison.Ordinal);
        Assert.Contains(result.NpcName, view.m_Subject?.Text ?? "", StringComparison.Ordinal);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
    }
}
