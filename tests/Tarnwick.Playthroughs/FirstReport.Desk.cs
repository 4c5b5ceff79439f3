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

/// <summary>The office desk: its blank papers, and each sent with evidence dragged onto it.</summary>
public sealed partial class FirstReport
{
    [Fact]
    public void Stage8_the_office_desk_lays_out_each_blank_paper_and_is_left_by_its_button()
    {
        using var game = NewGame();
        var desk = game.World.FindByName("block")!.Find("floor_0/office/desk")!;
        foreach (var paper in new[] { "report", "blackmail", "characteristic" })
        {
            Assert.True(Act(game, desk, "desk"), "the office desk seats the landlord at his papers");
            Assert.True(MenuDriver.Find(game, "hud/desk").ActiveInHierarchy, "the desk opens");
            game.ClickControl($"hud/desk/tray/{paper}").Seconds(0.5f).Shot("firstreport-desk-" + paper);
            Assert.True(ActiveChildren(MenuDriver.Find(game, "hud/desk/forms")) > 0, $"the tray's {paper} lays a blank paper on the desk");
            game.ClickControl("hud/desk/tray/leave").Seconds(0.5f);
            Assert.False(MenuDriver.Find(game, "hud").Find("desk")!.ActiveInHierarchy, "the leave button gets him up from the desk");
        }
    }

    [Fact(Skip = "Seen: " + Waiting + "; then, from Tuttle's bathroom, the office desk's Act does not seat him at his papers")]
    public void Stage8_each_desk_paper_is_sent_with_evidence_dragged_onto_it()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, item) = EvidenceFromSearch(game);
        var desk = game.World.FindByName("block")!.Find("floor_0/office/desk")!;
        var results = ReportChecker.instance!.reportResults.Count;
        foreach (var paper in new[] { "report", "blackmail", "characteristic" })
        {
            Assert.True(Act(game, desk, "desk"), "the office desk seats the landlord at his papers");
            game.ClickControl($"hud/desk/tray/{paper}").Seconds(0.5f);
            var form = FirstActive(MenuDriver.Find(game, "hud/desk/forms"));
            var page = game.World.FindObjectOfType<DossierView>()!;
            game.Click(Centre(FirstTenantPhoto(game, tenant).Object)).Seconds(0.5f);
            Assert.Same(tenant, page.Npc);
            var chip = FirstActive(page.m_ForbiddenList!.Object);
            game.Drag(Centre(chip), Centre(form.Find("paper/entries")!)).Seconds(0.5f).Shot("firstreport-desk-dragged-" + paper);
            game.Click(Centre(form.Find("paper/send")!)).Seconds(1);
        }

        Assert.Equal(results + 3, ReportChecker.instance!.reportResults.Count);
        Assert.Contains(ReportChecker.instance!.reportResults, r => Array.IndexOf(r.Evidences, item.Name) >= 0);
    }
}
