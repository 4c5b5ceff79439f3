/*
 * Follows a paper from filing to settlement: a true report goes to the police, a false one is
 * fined, a characteristic is paid or fined, and a blackmailed tenant walks to the box. Each test
 * makes its own PaperStreet, files through the checker and then steps frames, because a report
 * moves no money until the frame after filing. The balance is read before filing, so the money
 * figures in the test data are differences from it. Results are live objects that change as the
 * street runs, so a test that needs an early value copies it out first.
 */
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>On the frame after a paper is filed it is acted on once; money and the marker come when what it waits for ends.</summary>
public sealed class HandOverTests
{
    /// <summary>
    /// What the dossier holds on the tenant at filing. An action brings a call for an arrest, an
    /// item a call for a search, whose outcome depends on the eel still being in the wardrobe.
    /// </summary>
    public enum Evidence
    {
        Action,
        ItemInTheFlat,
        ItemGoneFromTheFlat,
    }

    /// <summary>
    /// The 100 and the -40 are the report award and penalty that PaperStreet sets. Success in the
    /// data is the final state: the third case is also judged true at filing and turns false only
    /// after the search.
    /// </summary>
    [Theory]
    [InlineData(Evidence.Action, true, ReportResult.NpcPunishment.Arrest, 100)]
    [InlineData(Evidence.ItemInTheFlat, true, ReportResult.NpcPunishment.Arrest, 100)]
    [InlineData(Evidence.ItemGoneFromTheFlat, false, ReportResult.NpcPunishment.None, -40)]
    public void A_true_report_goes_to_the_police_and_is_settled_by_what_they_do(Evidence evidence, bool success, ReportResult.NpcPunishment punishment, int money)
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        papers.Street.Wardrobe.Inventory.Add(papers.Eel, 1);
        if (evidence == Evidence.Action)
        {
            papers.Dossier.AddAction(tuttle, papers.Feeding);
        }
        else
        {
            papers.Dossier.AddItem(tuttle, papers.Eel);
        }

        if (evidence == Evidence.ItemGoneFromTheFlat)
        {
            // Taken out after the dossier has noted the eel, so the judge still accepts the
            // evidence and only the search comes back empty.
            papers.Street.Wardrobe.Inventory.Remove(papers.Street.Wardrobe.Inventory.Find("eel")!, invokeCallback: false);
        }

        // Another flat numbered past the first: a number used as a position in the list would send the police there.
        papers.Street.OtherFlat(5, 24);
        var before = papers.Funds.money;
        var result = papers.Checker.AddRaport(papers.TrueReport(tuttle, papers.Dossier.GetDossier(tuttle)!.forbiddenItems[0]));
        Assert.True(result.Success);
        // Copied before any frame runs, because the police change this same result object; by the
        // final asserts its marker and pending state are different.
        var onFiling = (result.Pending, result.unread, papers.Funds.money);

        papers.Street.Frames(1);
        var call = Assert.Single(papers.Street.Police!.WaitingCalls);
        Assert.IsType(evidence == Evidence.Action ? typeof(PoliceArrest) : typeof(PoliceSearch), call);
        if (call is PoliceSearch search)
        {
            Assert.Same(papers.Street.Flat, search.Apartment);
        }

        // Called in each case: it acts only on an arrest that has started, and otherwise just lets
        // frames pass until the result is complete.
        TakeAwayWhenArrested(papers, tuttle, result);

        Assert.Equal((true, null, before), onFiling);
        Assert.Equal((success, punishment, false), (result.Success, result.Punishment, result.Pending));
        Assert.Equal(before + money, papers.Funds.money);
        Assert.True(result.unread!.flag);
        Assert.True(papers.Checker.unread!.flag);
    }

    // Beaten and led out: the street has no car to take the tenant away, so it leaves the game as the car would take it.
    private static void TakeAwayWhenArrested(PaperStreet papers, Npc tenant, ReportResult result)
    {
        var police = papers.Street.Police!;
        papers.Street.Until(() =>
        {
            foreach (var cop in police.Cops)
            {
                // Waits for Started, so the tenant is not gone before the officers have begun the
                // arrest. Later passes set the same value again, which changes nothing.
                if (police.CallOf(cop) is PoliceArrest { Started: true })
                {
                    tenant.Settler = false;
                }
            }

            return result.Complete;
        }, 60);
    }

    [Fact]
    public void A_false_report_is_fined_on_the_next_frame_and_calls_nobody()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        var before = papers.Funds.money;
        // With no evidence named the report cannot pass.
        var result = papers.Checker.AddRaport(new Raport(tuttle, "", 1, 1, "", []));
        // Read between filing and the frame: the balance is still whole here, which shows that the
        // fine comes with the hand-over and not with AddRaport.
        var filed = papers.Funds.money;

        papers.Street.Frames(1);

        Assert.Equal((before, before - 40), (filed, papers.Funds.money));
        Assert.True(result.Complete);
        Assert.Empty(papers.Street.Police!.WaitingCalls);
    }

    [Fact]
    public void A_report_whose_tenant_is_gone_before_it_is_handed_over_fails_instead_of_waiting_for_ever()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        papers.Dossier.AddAction(tuttle, papers.Feeding);
        var before = papers.Funds.money;
        var result = papers.Checker.AddRaport(papers.TrueReport(tuttle, papers.Dossier.GetDossier(tuttle)!.forbiddenItems[0]));

        // The report was true when filed, but its tenant goes before the first frame. The result
        // must then end as a failure and cost the usual 40, or Until would never see it complete.
        tuttle.Object.Destroy();
        papers.Street.Until(() => result.Complete);

        Assert.Equal((true, false, false), (result.Complete, result.Success, result.Pending));
        Assert.Equal(before - 40, papers.Funds.money);
        Assert.Empty(papers.Street.Police!.WaitingCalls);
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, -30)]
    public void A_characteristic_is_paid_or_fined_at_once(bool right, int money)
    {
        using var papers = new PaperStreet();
        // A job is needed for the paid case: a tenant without one fails the job test even if the
        // paper names none.
        var tuttle = papers.Tenant("tuttle", job: new Job { Name = "clerk" });
        papers.Dossier.AddAction(tuttle, papers.Whistling);
        var before = papers.Funds.money;
        // Only the department differs between the two cases, as this constructor takes the
        // apartment, gender, spouse and job from the tenant. One finding pays 10 + 5 = 15; a
        // failed paper costs 30.
        var paper = new Characteristic(tuttle, right ? Tarnwick.Game.Core.Localization.LC.T(Characteristic.DepartmentText) : "", [.. papers.Dossier.GetDossier(tuttle)!.interests]);
        var result = papers.Checker.AddCharacteristics(paper);

        papers.Street.Frames(1);

        Assert.Equal((right, true), (result.Success, result.Complete));
        Assert.Equal(before + money, papers.Funds.money);
    }

    public enum Visit
    {
        Pays,
        Refuses,
        MovesOut,
    }

    [Theory]
    [InlineData(Visit.Pays)]
    [InlineData(Visit.Refuses)]
    [InlineData(Visit.MovesOut)]
    public void A_blackmailed_tenant_goes_to_its_box_and_pays_only_when_the_blackmail_holds(Visit visit)
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        papers.Street.Flat.AddBlackmail(tuttle);
        var before = papers.Funds.money;
        // The last argument says whether the blackmail holds. It is true for MovesOut as well, so
        // that case fails only because the tenant leaves before paying.
        var result = papers.Checker.AddBlackmail(tuttle, ["eel"], visit != Visit.Refuses);

        papers.Street.Frames(1);
        // The visit must be under way before MoveOut is called, so that the move breaks off a
        // visit instead of preventing one.
        Assert.IsType<NPCCheckBlackmailAction>(tuttle.CurrentAction);
        if (visit == Visit.MovesOut)
        {
            tuttle.MoveOut();
        }

        // One who moved out has no box to go to any more; the others finish their visit.
        papers.Street.Until(() => result.Complete && (visit == Visit.MovesOut || tuttle.CurrentAction is null), 20);

        var paid = visit == Visit.Pays;
        Assert.Equal(paid, result.Success);
        Assert.Equal(paid ? 1 : 0, papers.Box.Inventory.UnitsOf("envelope"));
        // Unchanged even after a payment: the tenant pays with an envelope in the box, not with
        // money in the funds.
        Assert.Equal(before, papers.Funds.money);

        // The payment keeps the box on the wall for the landlord to empty; a box with nothing in it comes down.
        Assert.Equal(paid, papers.Box.Object.ActiveSelf);
        if (paid)
        {
            // Unlike the wardrobe's eel above, this removal invokes the callback; one frame then
            // passes before the box is checked.
            papers.Box.Inventory.Remove(papers.Box.Inventory.Find("envelope")!, invokeCallback: true);
            papers.Street.Frames(1);
            Assert.False(papers.Box.Object.ActiveSelf, "emptied, the box comes down");
        }
    }
}
