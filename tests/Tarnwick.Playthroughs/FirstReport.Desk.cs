using System.Globalization;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Forms;

using static Tarnwick.Testing.FlatDriver;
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

    [Fact]
    public void Stage8_each_desk_paper_is_sent_with_evidence_dragged_onto_it()
    {
        using var game = NewGame();
        Watched(game);
        var (tenant, jar) = EvidenceFromSearch(game);

        // A second forbidden thing from the same bath for a second paper, and from his flat what he is fond of.
        var trap = FileAnother(game, tenant, jar.Name);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(0.5f);
        var fondOf = FileInterest(game, tenant);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(0.5f);

        var desk = game.World.FindByName("block")!.Find("floor_0/office/desk")!;
        Assert.True(Act(game, desk, "desk"), $"from flat {tenant.apartment!.number} the office desk seats the landlord at his papers; he stands at {Player.instance!.Object.Position}");
        var directive = Directives.instance!.activeDirectives[0];
        var number = directive.number.ToString(CultureInfo.InvariantCulture);
        var date = Misc.ToString(directive.Date, false);

        // A letter over the trap: a thing of his to hide, so he pays whatever the decree.
        var letter = Paper(game, tenant, "blackmail", "evidence", trap, form =>
        {
            ChooseLine(game, form, "npc", tenant.GetName());
            ChooseLine(game, form, "flat", FlatOption(form, tenant));
            ChooseLine(game, form, "decree", number);
            ChooseLine(game, form, "date", date);
        });
        Assert.Equal(ReportResult.RaportType.Blackmail, letter.Type);
        Assert.Same(tenant, letter.npc);
        Assert.True(letter.Success, "a letter over a thing the tenant must hide is one he pays");
        Assert.False(Dossier.instance!.GetDossier(tenant)!.HasItem(trap), "the letter used up the evidence dragged onto it");

        // A reference on what he is fond of, with the facts his dossier gives.
        var reference = Paper(game, tenant, "characteristic", "interests", fondOf, form =>
        {
            ChooseLine(game, form, "npc", tenant.GetName());
            ChooseLine(game, form, "flat", FlatOption(form, tenant));
            ChooseLine(game, form, "family", Line(form, "family").Options[1]); // he lives alone: "nobody"
            ChooseLine(game, form, "job", MenuDriver.Find(game, DossierPage + "/left/job/value").GetComponent<UiText>()!.Text);
            game.Click(Centre(form.Find("paper/lines/sex/man/label")!)).Frames(2);
        });
        Assert.Equal(ReportResult.RaportType.Characteristic, reference.Type);
        Assert.Contains(fondOf, reference.Evidences);
        Assert.True(reference.Success, $"a reference with the facts of the dossier is true: {reference.Message}");

        // And the report of the jar.
        var report = Paper(game, tenant, "report", "evidence", jar.Name, form =>
        {
            ChooseLine(game, form, "npc", tenant.GetName());
            ChooseLine(game, form, "flat", FlatOption(form, tenant));
            ChooseLine(game, form, "decree", number);
            ChooseLine(game, form, "date", date);
        });
        Assert.Equal(ReportResult.RaportType.Raport, report.Type);
        Assert.Contains(jar.Name, report.Evidences);
        Assert.True(report.Success, $"a report of the jar under the decree that forbids it is true: {report.Message}");
    }

    private const string DossierPage = "hud/notebook/panel/book/pages/tenants/dossier";

    /// <summary>
    /// Lays a blank paper from the desk's tray, opens the tenant's dossier in the notebook beside it, drags the finding
    /// of that name from the tab onto the paper, fills its lines and stamps it; the result filed.
    /// </summary>
    private static ReportResult Paper(GameHarness game, Npc tenant, string paper, string tab, string finding, Action<SceneObject> fill)
    {
        game.ClickControl($"hud/desk/tray/{paper}").Seconds(0.5f);
        var form = FirstActive(MenuDriver.Find(game, "hud/desk/forms"));
        game.Shot($"firstreport-desk-{paper}-blank");
        OpenDossier(game, tenant);
        game.ClickControl($"{DossierPage}/right/tabs/{tab}").Seconds(0.5f);
        var chip = Chip(game, tab, finding);
        DragOnto(game, Centre(chip), form, paper);
        Assert.True(ActiveChildren(form.Find("paper/tray/list")!) == 1, $"the {finding} dragged from the dossier lies on the {paper}");

        // Evidence is in one place at a time, on the paper or in the dossier; what he is fond of stays in the dossier.
        var inDossier = Dossier.instance!.GetDossier(tenant)!.HasItem(finding);
        Assert.True(tab == "interests" ? inDossier : !inDossier, $"the {finding} on the {paper} is {(inDossier ? "still" : "no longer")} in the dossier");

        fill(form);
        game.Shot($"firstreport-desk-{paper}-filled");
        var send = form.Find("paper/send")!.GetComponent<Button>()!;
        Assert.True(send.Interactable, $"the {paper} filled in may be sent");
        var results = ReportChecker.instance!.reportResults.Count;
        game.Click(Centre(send.Object)).Seconds(1).Shot($"firstreport-desk-{paper}-sent");
        Assert.Equal(results + 1, ReportChecker.instance!.reportResults.Count);
        Assert.False(form.IsAlive && form.ActiveInHierarchy, $"the {paper} leaves the desk once sent");
        return ReportChecker.instance!.reportResults[0];
    }

    /// <summary>
    /// Presses on a dossier icon, carries it over the paper's tray and lets go there: while it hovers, its ghost follows
    /// the pointer and the tray lights.
    /// </summary>
    private static void DragOnto(GameHarness game, Vector2 from, SceneObject form, string paper)
    {
        var to = Centre(form.Find("paper/tray")!);
        game.Input.Push(InputEvent.MouseMove(from));
        game.Frames(1);
        game.Input.Push(InputEvent.MouseDown(MouseButton.Left, from));
        game.Frames(1);
        for (var i = 1; i <= 20; i++)
        {
            game.Input.Push(InputEvent.MouseMove(Vector2.Lerp(from, to, i / 20f)));
            game.Frames(1);
        }

        game.Frames(2).Shot($"firstreport-desk-{paper}-dragging");
        Assert.True(form.Find("paper/tray/glow")!.ActiveInHierarchy, $"the {paper}'s tray lights while the finding hovers over it");
        Assert.Contains(game.World.FindObjectsOfType<UiImage>(), image => image.Object.Name == "drag_ghost" && image.Object.ActiveInHierarchy);
        game.Input.Push(InputEvent.MouseUp(MouseButton.Left, to));
        game.Frames(1).Seconds(0.5f);
        Assert.False(form.Find("paper/tray/glow")!.ActiveInHierarchy, "the light goes off once it is dropped");
    }

    /// <summary>Turns the notebook beside the desk to the tenant's dossier: the tenants' tab, then his photo.</summary>
    private static void OpenDossier(GameHarness game, Npc tenant)
    {
        if (game.World.FindObjectOfType<DossierView>() is { Npc: var shown } && shown == tenant)
        {
            return;
        }

        var index = game.World.FindByName("hud")!.Find("notebook/panel/book/pages/tenants/index")!;
        if (!index.ActiveInHierarchy)
        {
            game.ClickControl("hud/notebook/panel/book/tabs/tenants").Seconds(0.5f);
        }

        if (game.World.FindObjectOfType<DossierView>() is { Npc: var open } && open == tenant)
        {
            return;
        }

        Assert.True(index.ActiveInHierarchy, "the tenants' tab turns to the index of flats");
        game.Click(Centre(FirstTenantPhoto(game, tenant).Object)).Seconds(0.5f);
        Assert.Same(tenant, game.World.FindObjectOfType<DossierView>()?.Npc);
    }

    /// <summary>The dossier tab's icon of the finding of that asset name.</summary>
    private static SceneObject Chip(GameHarness game, string tab, string finding)
    {
        var list = MenuDriver.Find(game, $"{DossierPage}/right/{tab}_page/view/content");
        foreach (var chip in list.Children)
        {
            var element = chip.GetComponent<ListView.ListViewItemMetadata>()?.metadata;
            var name = element is DossierItem item ? item.EvidenceName : (element as DossierInterest)?.EvidenceName;
            if (chip.ActiveInHierarchy && name == finding)
            {
                return chip;
            }
        }

        throw new InvalidOperationException($"The dossier's {tab} shows no {finding}.");
    }

    private static Dropdown Line(SceneObject form, string line) => form.Find($"paper/lines/{line}/choice")!.GetComponent<Dropdown>()!;

    /// <summary>The flat option that names the tenant's flat, as the list writes it ("Flat 2, first floor left").</summary>
    private static string FlatOption(SceneObject form, Npc tenant)
    {
        var prefix = $"Flat {tenant.apartment!.number},";
        return Line(form, "flat").Options.Find(o => o.StartsWith(prefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"No flat option starts with {prefix}.");
    }

    /// <summary>Opens a line's list with a click, rolls it with the wheel until the option shows, and clicks it.</summary>
    private static void ChooseLine(GameHarness game, SceneObject form, string line, string option)
    {
        var list = Line(form, line);
        var index = list.Options.IndexOf(option);
        Assert.True(index > 0, $"the {line} line offers {option}: {string.Join(" | ", list.Options)}");
        game.Click(Centre(list.Object)).Frames(2);
        Assert.True(list.IsOpen, $"a click opens the {line} line's list");
        game.Shot($"firstreport-desk-{form.Name}-{line}-list");
        var row = game.World.FindObjectsOfType<Button>().First(b => b.Object.Name == $"option {index}" && b.Object.ActiveInHierarchy).Object;
        var view = row.Parent!.Parent!.GetComponent<UiRect>()!.ScreenBounds;
        for (var i = 0; i < 20 && !view.Contains(Centre(row)); i++)
        {
            game.Wheel(view.Center, Centre(row).Y < view.Y ? -1 : 1).Frames(2);
        }

        game.Click(Centre(row)).Frames(2);
        Assert.Equal(option, FormChoices.Caption(list));
        Assert.False(list.IsOpen, "the choice closes the list");
    }

    /// <summary>
    /// In the open search window, selects another thing a directive forbids that the tenant's dossier lacks and files
    /// it with the info button; then the notebook's cross. Its asset name.
    /// </summary>
    private static string FileAnother(GameHarness game, Npc tenant, string except)
    {
        var search = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        Assert.True(search.Shown, "the search window is still open after the first finding");
        var slots = search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>();
        var other = slots.Find(s => s.item is { } i && i.Name != except && Directives.instance!.IsItemForbidden(i))?.item
            ?? throw new InvalidOperationException($"{search.Props?.Object.Path} holds nothing else forbidden.");
        Pick(game, slots, other.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
        Assert.True(Dossier.instance!.GetDossier(tenant)!.HasItem(other), $"the info button files the {other.Name} in the dossier");
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        return other.Name;
    }

    /// <summary>
    /// Searches the furniture of the tenant's flat that holds a thing he is fond of and no directive forbids, and files
    /// it with the info button; then the notebook's cross. Its asset name.
    /// </summary>
    private static string FileInterest(GameHarness game, Npc tenant)
    {
        foreach (var piece in tenant.apartment!.Object.GetComponentsInChildren<SearchableProps>())
        {
            foreach (var interest in tenant.Data!.Interests)
            {
                foreach (var item in interest.InventoryItems)
                {
                    if (item is null || piece.Inventory.UnitsOf(item.Name) == 0 || Directives.instance!.IsItemForbidden(item))
                    {
                        continue;
                    }

                    // A room of the flat he has not stepped into stays dark to his clicks: he walks over to the piece first.
                    var y = Player.instance!.Object.Position.Y;
                    game.Click(FloorSpot(game, piece.Object.Position.X, y)).Frames(2);
                    Surveillance.Until(game, () => !Player.instance!.IsMoving(), 60);
                    var chosen = Offer(game, piece.Object, "search");
                    Assert.True(chosen is { Interactable: true }, $"he may search {piece.Object.Path}");
                    game.Click(Centre(chosen!.Object)).Frames(2);
                    var search = game.World.FindObjectOfType<PropsInventoryWindow>()!;
                    Assert.True(Surveillance.Until(game, () => search.Shown, 60), $"the search of {piece.Object.Path} opens its window");
                    Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item.Name);
                    game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
                    Assert.True(Dossier.instance!.GetDossier(tenant)!.HasItem(item), $"the info button files the {item.Name} among what he is fond of");
                    game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
                    return item.Name;
                }
            }
        }

        throw new InvalidOperationException($"Nothing in flat {tenant.apartment.number} shows what {tenant.Object.Name} is fond of.");
    }
}
