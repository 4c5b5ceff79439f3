using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.PlayerDriver;

namespace Tarnwick.Playthroughs;

/// <summary>The reports: a true one ends in an arrest and the award, a false one in a fine.</summary>
public sealed partial class FirstReport
{
    [Fact(Skip = "Seen: the dossier's report form is found now, but in its last run the stage had not ended after 280 s of real time; not yet traced")]
    public void Stage4_a_true_report_from_the_dossier_ends_in_an_arrest_and_the_award()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, _) = EvidenceFromSearch(game);
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "report");
        Assert.True(result.Pending, "the report waits for the police");
        Assert.True(Surveillance.Until(game, () => result.Complete, 60 * 60 * 24), "the police search the flat and settle the report within a day");
        game.Shot("firstreport-true-report");
        Assert.True(result.Success, "the report of a forbidden thing that is there is approved");
        Assert.Equal(ReportResult.NpcPunishment.Arrest, result.Punishment);
        Assert.False(tenant.IsAlive && tenant.apartment is not null, "the tenant is taken away");
        Assert.Equal(money + GameSettings.instance!.ReportAward, Funds.instance!.Money);
        SeeResultInNotebook(game, result);
    }

    [Fact(Skip = "Seen: " + Waiting + "; it follows the true report's stage, which is not yet seen to end")]
    public void Stage5_a_false_report_is_fined()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, item) = EvidenceFromSearch(game);

        // He takes the forbidden thing away himself before reporting it: the police find nothing.
        var piece = Surveillance.ForbiddenInFurniture(game)!.Value.Piece;
        var search = Search(game, piece.Object);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/take").Frames(2).ClickControl("hud/search_window/panel/card/close").Frames(2);
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "report");
        Assert.True(Surveillance.Until(game, () => result.Complete, 60 * 60 * 24), "the police settle the report within a day");
        Assert.False(result.Success, "a report the search does not bear out is refused");
        Assert.Equal(money - GameSettings.instance!.ReportPenalty, Funds.instance!.Money);
        SeeResultInNotebook(game, result);
    }
}
