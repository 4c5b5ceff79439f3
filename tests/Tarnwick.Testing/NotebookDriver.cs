using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Testing;

/// <summary>The notebook as the player uses it: a dossier's papers sent, a flat's row on the Tenants page pressed.</summary>
public static class NotebookDriver
{
    private const string Close = "hud/notebook/panel/book/close";

    // The notebook opens at the page it was left on; the index and the flats' rows are on the Tenants page.
    private const string TenantsTab = "hud/notebook/panel/book/tabs/tenants";

    /// <summary>
    /// Opens the tenant's dossier from the notebook's index, fills a paper from its papers row ("report",
    /// "characteristic", "blackmail") with every entry, and sends it; the result the checker keeps for it.
    /// </summary>
    public static ReportResult SendFromDossier(GameHarness game, Npc tenant, string paper)
    {
        game.ClickControl("hud/notebook/button").Seconds(1).ClickControl(TenantsTab).Seconds(0.5f);
        var photo = game.World.FindObjectsOfType<DossierNpcInfo>().FirstOrDefault(p => p.Npc == tenant && p.Object.ActiveInHierarchy);
        Expect.That(photo is not null, $"the notebook's index shows {tenant.GetName()}");
        game.Click(PlayerDriver.Centre(photo!.Object)).Seconds(0.5f);
        var results = ReportChecker.instance!.reportResults.Count;
        game.ClickControl($"hud/notebook/panel/book/pages/tenants/dossier/right/papers/{paper}").Seconds(0.5f).Shot("form-" + paper);
        var form = game.World.FindObjectsOfType<UiRect>().First(r => r.Object.Name == "paper" && r.Object.ActiveInHierarchy && r.Object.Parent?.Name.EndsWith("_form", StringComparison.Ordinal) == true).Object;
        foreach (var entry in form.Find("entries/list")!.Children)
        {
            if (entry.ActiveInHierarchy)
            {
                game.Click(PlayerDriver.Centre(entry)).Frames(2);
            }
        }

        game.Click(PlayerDriver.Centre(form.Find("send")!)).Seconds(1);
        Expect.That(ReportChecker.instance!.reportResults.Count == results + 1, $"the {paper} on {tenant.GetName()} is sent");
        game.ClickControl(Close).Seconds(1);
        return ReportChecker.instance!.reportResults[0];
    }

    /// <summary>Opens the notebook and presses the button of a flat's row on its Tenants page (repair, let...).</summary>
    public static void PressFlatRowButton(GameHarness game, int number)
    {
        game.ClickControl("hud/notebook/button").Seconds(1).ClickControl(TenantsTab).Seconds(0.5f);
        DossierApartmentInfo? row = null;
        foreach (var info in game.World.FindObjectsOfType<DossierApartmentInfo>())
        {
            if (info.GetApartment()?.number == number && info.Object.ActiveInHierarchy)
            {
                row = info;
            }
        }

        Expect.That(row?.m_ActionButton is { Interactable: true }, $"the Tenants page shows flat {number} with its button");
        game.Shot($"flat-row-{number}").Click(PlayerDriver.Centre(row!.m_ActionButton!.Object)).Seconds(0.5f);
    }

    /// <summary>The row's Repair asks the price; the answer Yes pays it. Waits until the flat is mended.</summary>
    public static void Repair(GameHarness game, int number)
    {
        var money = Funds.instance!.Money;
        PressFlatRowButton(game, number);
        var question = game.World.FindObjectOfType<MessageBox>();
        Expect.That(question is { IsShown: true }, "the row's Repair asks before it pays");
        game.Shot("repair-question").Click(PlayerDriver.Centre(question!.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
        game.ClickControl(Close).Seconds(1);
        Expect.That(Funds.instance!.Money < money, $"the repair of flat {number} is paid for");
    }

    /// <summary>
    /// Lets a mended flat through its row: the rent window with those who answered the advertisement, and its Rent
    /// button for the one it shows (<paramref name="candidate"/> picks another by record name first).
    /// </summary>
    public static void Let(GameHarness game, int number, string? candidate = null)
    {
        var flat = FlatDriver.Flat(number);
        var window = game.World.FindObjectOfType<RentWindow>(includeInactive: true)!;
        Expect.That(Surveillance.Until(game, () => flat.CanRent, 30), $"flat {number} can be let once the advertisement is up");
        PressFlatRowButton(game, number);
        Expect.That(window.Object.ActiveInHierarchy, "the row's Let opens the rent window");
        if (candidate is not null)
        {
            ChooseCandidate(game, window, candidate);
        }

        game.Shot("rent-window").Click(PlayerDriver.Centre(window.RentButton.Object)).Seconds(1);
        Expect.That(flat.Roomers.Count > 0, $"flat {number} is let to the one chosen");
        for (var i = 0; i < 3 && Book.instance!.Shown; i++)
        {
            game.ClickControl(Close).Seconds(1);
        }
    }

    // The ads are leafed through by the window's arrows until the one of the household with that record shows.
    private static void ChooseCandidate(GameHarness game, RentWindow window, string record)
    {
        for (var i = 0; i <= window.Ads.valuesCount && !Lists(window.CurrentAd, record); i++)
        {
            Expect.That(window.Ads.NextButton is { Interactable: true }, $"the rent window leafs on to {record}");
            game.Click(PlayerDriver.Centre(window.Ads.NextButton!.Object)).Seconds(0.3f);
        }

        Expect.That(Lists(window.CurrentAd, record), $"the rent window offers {record}");
    }

    private static bool Lists(NpcAd? ad, string record)
    {
        foreach (var data in ad?.Data ?? [])
        {
            if (data.Name == record)
            {
                return true;
            }
        }

        return false;
    }
}
