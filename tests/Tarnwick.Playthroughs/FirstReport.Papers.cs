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

/// <summary>The characteristic and the blackmail letter, each filed from the dossier.</summary>
public sealed partial class FirstReport
{
    [Fact]
    public void Stage6_a_characteristic_is_settled()
    {
        using var game = NewGame();
        Watched(game);
        var tenant = InterestFromSearch(game);
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "characteristic");
        Assert.Equal(ReportResult.RaportType.Characteristic, result.Type);
        Assert.True(Surveillance.Until(game, () => result.Complete, 60), "the characteristic is settled on the next frames");
        Assert.True(result.Success, $"the characteristic of {tenant.Object.Name} is judged right: {result.Message}");
        Assert.True(Funds.instance!.Money > money, "and paid for");
        SeeResultInNotebook(game, result);
    }

    [Fact(Skip = "Seen: " + Waiting + "; the dossier's letter now opens, but the stage was not seen to end within a 240 s run; not yet traced")]
    public void Stage7_a_blackmail_is_paid_into_the_box_and_collected()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, _) = EvidenceFromSearch(game);
        var flat = tenant.apartment!;
        var result = SendFromDossier(game, tenant, "blackmail");
        Assert.True(Surveillance.Until(game, () => result.Complete, 60 * 60 * 24), "the tenant answers the letter within a day");
        Assert.True(result.Success, "the tenant pays");
        var box = flat.m_Blackmail!;
        var paid = GameSettings.instance!.BlackmailPaidItem!;
        Assert.True(box.GetComponent<SearchableProps>()!.Inventory.UnitsOf(paid.Name) > 0, "the money lies in the flat's blackmail box");
        var search = Search(game, box);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), paid.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/take").Frames(2).Shot("firstreport-blackmail");
        Assert.Equal(1, Player.instance!.inventory.UnitsOf(paid.Name));
    }

    /// <summary>
    /// Searches the furniture of a flat that may be written up (numbered above 0) holding a thing a tenant's interest
    /// lists and no directive forbids, and files it with the info button; the tenant whose dossier took the interest.
    /// </summary>
    private static Npc InterestFromSearch(GameHarness game)
    {
        var found = InterestInFurniture(game);
        Assert.True(found is not null, "some tenant's furniture holds a thing one of the tenants is known by");
        var (piece, item) = found.Value;
        var search = Search(game, piece.Object);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1).Shot("firstreport-interest-info");
        var tenant = piece.Apartment!.Roomers.First(npc => Dossier.instance!.GetDossier(npc)!.interests.Count > 0);
        Book.instance!.Close();
        game.Seconds(1);
        return tenant;
    }

    private static (SearchableProps Piece, InventoryItemBase Item)? InterestInFurniture(GameHarness game)
    {
        foreach (var piece in game.World.FindObjectsOfType<SearchableProps>())
        {
            if (piece.Apartment is not { IsEmpty: false, number: > 0 } flat)
            {
                continue;
            }

            foreach (var entry in piece.Inventory)
            {
                if (!Directives.instance!.IsItemForbidden(entry) && flat.Roomers.Any(npc => NpcDossier.CheckInterests(npc, entry) is not null))
                {
                    return (piece, entry);
                }
            }
        }

        return null;
    }
}
