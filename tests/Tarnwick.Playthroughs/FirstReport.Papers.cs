/*
 * Plays two papers through to their money, a characteristic that pays on settlement and a
 * blackmail letter whose payment must be fetched by hand. Each run starts a new game, files a
 * finding from a furniture search in a tenant's dossier, sends the paper from there and then polls
 * the returned result until it is complete. Dossiers, directives and funds are reached through
 * their static instances, so a balance has to be read before the step that changes it. The
 * remaining helpers choose a thing worth filing and walk the landlord out of a flat.
 */
using static Tarnwick.Testing.FlatDriver;
using static Tarnwick.Testing.NotebookDriver;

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
        // Read before sending, since the check below asks only that the balance rose, not by how
        // much.
        var money = Funds.instance!.Money;
        var result = SendFromDossier(game, tenant, "characteristic");
        Assert.Equal(ReportResult.RaportType.Characteristic, result.Type);
        Assert.True(Surveillance.Until(game, () => result.Complete, 1), "the characteristic is settled on the next frame");
        Assert.True(result.Success, $"the characteristic of {tenant.Object.Name} is judged right: {result.Message}");
        Assert.True(Funds.instance!.Money > money, "and paid for");
        SeeResultInNotebook(game, result);
    }

    [Fact]
    public void Stage7_a_blackmail_is_paid_into_the_box_and_collected()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, _) = EvidenceFromSearch(game);
        var flat = tenant.apartment!;
        var result = SendFromDossier(game, tenant, "blackmail");
        Assert.Equal(ReportResult.RaportType.Blackmail, result.Type);
        // Success is read twice for a letter: here it tells that the letter holds, and after
        // Complete that the tenant paid.
        Assert.True(result.Success, "the letter holds: the evidence is the tenant's, forbidden by a decree in force");
        var box = flat.m_Blackmail!;
        Assert.True(box.ActiveInHierarchy, "the flat's blackmail box goes up on the wall");

        // He leaves the search and the flat before its tenant comes to the box, and lets the day run fast.
        game.ClickControl("hud/search_window/panel/card/close").Frames(2);
        StepOut(game, flat);
        game.ClickControl("hud/date_card/speed");
        // A game day is three minutes at the clock's own pace, eighteen seconds sped up.
        var answered = Surveillance.Until(game, () => result.Complete, 18);
        // The second click on the speed control ends the fast run. The outcome of the wait is
        // asserted only afterwards, so the screenshot is taken even when no answer came.
        game.ClickControl("hud/date_card/speed").Shot("firstreport-blackmail-paid");
        Assert.True(answered, "the tenant answers the letter at the box within a day");
        Assert.True(result.Success, "the tenant pays");
        var paid = GameSettings.instance!.BlackmailPaidItem!;
        Assert.True(box.GetComponent<SearchableProps>()!.Inventory.UnitsOf(paid.Name) > 0, "the money lies in the flat's blackmail box");
        Assert.True(box.ActiveInHierarchy, "and the box stays on the wall until he empties it");

        // Taken once the payment lies in the box but before it is collected, so the difference at
        // the end is exactly the item's nominal: a balance of 100 and a nominal of 50 must give
        // 150.
        var money = Funds.instance!.Money;
        var search = Search(game, box);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), paid.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/take").Frames(2).Shot("firstreport-blackmail");
        Assert.Equal(0, box.GetComponent<SearchableProps>()!.Inventory.UnitsOf(paid.Name));
        game.ClickControl("hud/search_window/panel/card/close").Seconds(1);
        Assert.Equal(money + ((InventoryItemMoney)paid).Nominal, Funds.instance!.Money);
        Assert.False(box.ActiveInHierarchy, "emptied, the box comes down");
    }

    /// <summary>Walks out of a flat onto the landing before its door.</summary>
    private static void StepOut(GameHarness game, Apartment flat)
    {
        var door = flat.Object.Find("door")!;
        // The landing lies 1.2 beyond the door, on the side facing away from the flat's own
        // position: a door at 5 in a flat at 3 gives 6.2, a door at 1 gives -0.2. The height is
        // the landlord's own, so he must already be on the flat's floor.
        var landing = new Vector3(door.Position.X + (door.Position.X > flat.Object.Position.X ? 1.2f : -1.2f), Player.instance!.Object.Position.Y, 1.0f);
        Bring(game, landing);
        game.Click(FloorSpot(game, landing.X, landing.Y)).Frames(2);
        // The outcome of this wait is ignored; the assertion on his current apartment decides, and
        // standing in none passes too.
        Surveillance.Until(game, () => !Player.instance!.IsMoving(), 30);
        game.Shot("firstreport-stepped-out");
        Assert.True(Player.instance!.CurrentApartment != flat, $"he walks out of flat {flat.number} to {landing} and stands at {Player.instance!.Object.Position} in {Player.instance!.CurrentApartment?.Object.Name}");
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
        // The search does not tell whose interest matched, so the dossiers are asked: the first
        // roomer with an interest filed is taken. This needs a flat whose dossiers held none
        // before, and First throws if the button filed nothing.
        var tenant = piece.Apartment!.Roomers.First(npc => Dossier.instance!.GetDossier(npc)!.interests.Count > 0);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        return tenant;
    }

    private static (SearchableProps Piece, InventoryItemBase Item)? InterestInFurniture(GameHarness game)
    {
        foreach (var piece in game.World.FindObjectsOfType<SearchableProps>())
        {
            // One pattern turns away furniture outside a flat, empty flats and numbers of 0 or
            // below.
            if (piece.Apartment is not { IsEmpty: false, number: > 0 } flat)
            {
                continue;
            }

            foreach (var entry in piece.Inventory)
            {
                // A forbidden thing is passed over even when a roomer is fond of it, and one fond
                // roomer is enough.
                if (!Directives.instance!.IsItemForbidden(entry) && flat.Roomers.Any(npc => NpcDossier.CheckInterests(npc, entry) is not null))
                {
                    return (piece, entry);
                }
            }
        }

        return null;
    }
}
