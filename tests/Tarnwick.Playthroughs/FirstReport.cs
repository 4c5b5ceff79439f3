using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Interface.Actions;
using static Tarnwick.Testing.FlatDriver;
using static Tarnwick.Testing.NotebookDriver;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The landlord's first report, played with the pointer alone from New Game: evidence from a search and from a bubble,
/// the notebook's dossier, a true report through to the arrest and the award, a false one fined, a characteristic, a
/// blackmail paid and collected, each paper from the dossier and from the desk, and every autosave on the way. Each
/// stage is a test of its own, so that what works passes and what is missing shows by name.
/// </summary>
public sealed partial class FirstReport
{
    [Fact]
    public void Stage1_new_game_opens_the_notebook_on_a_tenants_dossier()
    {
        using var game = NewGame();
        game.ClickControl("hud/notebook/button").Seconds(1);
        var book = Book.instance!;
        game.Shot("firstreport-notebook");
        Assert.True(book.Shown, "the notebook's button opens it");
        Assert.True(MenuDriver.Find(game, "hud/notebook/panel/book/pages/tenants/index").ActiveInHierarchy, "it opens on the index of flats");
        game.ClickControl("hud/notebook/panel/book/tabs/errands").Seconds(0.5f);
        Assert.True(MenuDriver.Find(game, "hud/notebook/panel/book/pages/errands").ActiveInHierarchy, "the errands' tab turns to the errands");
        game.ClickControl("hud/notebook/panel/book/tabs/tenants").Seconds(0.5f).Shot("firstreport-index");
        Assert.True(MenuDriver.Find(game, "hud/notebook/panel/book/pages/tenants/index").ActiveInHierarchy, "and the tenants' tab back to the flats");

        var photo = FirstTenantPhoto(game);
        game.Click(Centre(photo.Object)).Seconds(0.5f).Shot("firstreport-dossier");
        var page = game.World.FindObjectOfType<DossierView>()!;
        Assert.True(page.Object.ActiveInHierarchy, "a click on a tenant's photo opens the dossier page");
        Assert.Same(photo.Npc, page.Npc);

        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        Assert.False(book.Shown, "the cross closes the notebook");
    }

    [Fact]
    public void Stage1_the_conversations_see_which_steps_of_the_story_run_and_which_have_begun()
    {
        using var game = NewGame();
        var store = Tarnwick.Game.Story.Dialogue.DialogueRunner.instance!.variableStorage!;
        Assert.True(store.GetValue("$__quest_d1_basement").AsBool(), "the first step runs; running: " + StoryDriver.RunningNames());
        Assert.True(store.GetValue("$__started_quest_day_1").AsBool(), "and so does the calendar's first day");
        Assert.False(store.GetValue("$__started_quest_d1_search").AsBool(), "the second step has not begun");
    }

    [Fact]
    public void Stage1_a_click_on_the_open_pages_tab_leaves_the_notebook_open()
    {
        using var game = NewGame();
        game.ClickControl("hud/notebook/button").Seconds(1);
        game.ClickControl("hud/notebook/panel/book/tabs/tenants").Seconds(0.5f);
        Assert.True(Book.instance!.Shown, "the click on the tab of the page already open keeps the notebook open");
    }

    [Fact]
    public void Stage2_a_search_finds_a_forbidden_item_for_the_dossier()
    {
        using var game = NewGame();
        Watched(game);
        var found = Surveillance.ForbiddenInFurniture(game);
        Assert.True(found is not null, "some tenant's furniture holds an item a directive in force forbids");
        var (piece, item) = found.Value;
        var flat = piece.Apartment!;

        var search = Search(game, piece.Object);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1).Shot("firstreport-search-info");
        Assert.Contains(flat.Roomers, tenant => Dossier.instance!.GetDossier(tenant)!.HasItem(item));
        Assert.True(Book.instance!.Shown, "the info button opens the notebook on the tenant's evidence");
    }

    [Fact]
    public void Stage3_a_forbidden_doing_under_a_camera_goes_into_the_dossier_by_its_bubble()
    {
        using var game = NewGame();
        Watched(game);

        // A camera from the shop on the mount of the room where a tenant does what the first directive forbids.
        ShopDriver.Buy(game, "camera_1");
        var mount = game.World.FindByName("apartment_02")!.GetComponentInChildren<CameraDeviceController>()!;
        LetIn(game, mount.Object.GetComponentInParent<Apartment>()!, mount.Object.Position.X);
        Assert.True(Act(game, mount.Object, "fit_camera_1"), $"he fits the camera in {mount.Object.Path}");

        // Tuttle may stop him in the flat to ask what he is doing at the bath: a waiting player answers him and waits on.
        var start = TimeManager.instance!.DateTime;
        Assert.True(Waiting.Hurried(game, () => Surveillance.DoingForbidden(game).Count > 0, Waiting.Day),
            $"some tenant does what a directive forbids within a day (from {start:g} to {TimeManager.instance!.DateTime:g}; running: {StoryDriver.RunningNames()})");
        var npc = Surveillance.DoingForbidden(game)[0];
        var deed = npc.CurrentAction!;
        var bubble = npc.m_Bubble!;
        Assert.True(Surveillance.Until(game, bubble.IsClickable, 30), $"{npc.Object.Name}'s bubble may be clicked under a camera");

        // The view is brought over only when the bubble is off the screen: the deed lasts a few game minutes.
        var at = Centre(bubble.Object);
        if (at.X is < 40 or > 1240 || at.Y is < 40 or > 680)
        {
            PlayerDriver.Bring(game, npc.Object.Position);
        }

        Assert.True(npc.CurrentAction == deed, $"{npc.Object.Name} still does {deed.Name}, not {npc.CurrentAction?.Name}");
        game.Click(Centre(bubble.Object)).Seconds(0.5f).Shot("firstreport-bubble");
        Assert.True(Dossier.instance!.GetDossier(npc)!.HasAction(deed), $"the click puts {deed.Name} into the dossier; {npc.Object.Name} does {npc.CurrentAction?.Name} now");
        Assert.True(Book.instance!.Shown, "and opens the notebook on it");
    }

    private static GameHarness NewGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        game.Seconds(1.5f);
        return game;
    }

    /// <summary>What every surveillance stage needs of the block: the directives with one in force, the dossiers and the report checker.</summary>
    private static void Watched(GameHarness game)
    {
        Assert.True(Directives.instance is not null, "the block has its directives");
        Assert.True(Dossier.instance is not null, "the block keeps dossiers");
        Assert.True(ReportChecker.instance is not null, "the block has a report checker");
        Assert.True(Surveillance.Until(game, () => Directives.instance!.activeDirectives.Length > 0, Waiting.Day), "a directive comes into force on the first day");
    }

    /// <summary>
    /// Searches the furniture holding a forbidden thing and files it with the info button; the tenant whose dossier
    /// took it. The notebook closes back onto the search window, which holds the clock still until it is closed too.
    /// </summary>
    private static (Npc Tenant, InventoryItemBase Item) EvidenceFromSearch(GameHarness game)
    {
        var found = Surveillance.ForbiddenInFurniture(game);
        Assert.True(found is not null, "some tenant's furniture holds an item a directive in force forbids");
        var (piece, item) = found.Value;
        var search = Search(game, piece.Object);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item.Name);
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
        var tenant = piece.Apartment!.Roomers.First(npc => Dossier.instance!.GetDossier(npc)!.HasItem(item));
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        return (tenant, item);
    }

    /// <summary>The notebook's reports page lists the settled result.</summary>
    private static void SeeResultInNotebook(GameHarness game, ReportResult result)
    {
        game.ClickControl("hud/notebook/button").Seconds(1).ClickControl("hud/notebook/panel/book/tabs/reports").Seconds(0.5f).Shot("firstreport-results");
        Assert.True(MenuDriver.Find(game, "hud/notebook/panel/book/pages/reports").ActiveInHierarchy, "the reports' tab shows the results");
        Assert.Contains(result, ReportChecker.instance!.reportResults);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
    }

    private static Quest? FirstWithHeader(IEnumerable<Quest> quests)
    {
        foreach (var quest in quests)
        {
            if (quest.Header.Length > 0)
            {
                return quest;
            }
        }

        return null;
    }

    private static int ActiveChildren(SceneObject parent)
    {
        var count = 0;
        foreach (var child in parent.Children)
        {
            count += child.ActiveInHierarchy ? 1 : 0;
        }

        return count;
    }

    private static SceneObject FirstActive(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.ActiveInHierarchy)
            {
                return child;
            }
        }

        throw new InvalidOperationException($"{parent.Path} shows nothing.");
    }

    private static DossierNpcInfo FirstTenantPhoto(GameHarness game, Npc? of = null)
    {
        foreach (var photo in game.World.FindObjectsOfType<DossierNpcInfo>())
        {
            if (photo.Npc is not null && photo.Object.ActiveInHierarchy && (of is null || photo.Npc == of))
            {
                return photo;
            }
        }

        throw new InvalidOperationException("The notebook's index shows no tenant.");
    }
}
