/*
 * Tests the tenants page against the whole game running the "block" scene, where flats, tenants
 * and funds are the real ones. A test opens the page through the Book, waits 0.6 seconds for it to
 * slide in, and then reads the index rows or clicks a tenant through to the dossier. Changes are
 * often made to the flat, tenant or dossier behind the page while it is open, and a frame or two
 * later the page must have followed. The tests lean on facts of that scene, such as flat 4 being
 * derelict and sool living in flat 3.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>The tenants page of the notebook in the real block: the index of flats and the dossiers.</summary>
public sealed class DossierPageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own game, and
    /// repairs or evictions do not carry over.
    /// </summary>
    private readonly GameHarness m_Game = new("block");

    public DossierPageTests()
    {
        // The log line is announced as expected before the first frames run, and the book is
        // looked up after them.
        m_Game.Log.Expect("skeleton 'cat' has no animation");
        m_Game.Frames(2);
        Book = m_Game.World.FindObjectOfType<Book>()!;
    }

    private Book Book { get; }

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData("broken", DossierApartmentInfo.RepairCaption, true, "repair", true)]
    [InlineData("free", DossierApartmentInfo.RentCaption, false, "rent", true)]
    [InlineData("repairing", DossierApartmentInfo.RepairingCaption, false, "", false)]
    public void A_flat_without_tenants_offers_what_can_be_done_with_it(string state, string caption, bool price, string icon, bool interactable)
    {
        var flat = Apartment.Find(4)!;
        if (state != "broken")
        {
            // The argument sets how long the repair takes: 0.01 is over within the three frames
            // and leaves the flat free, while 1000 is still under way when the page opens.
            flat.Repair(state == "free" ? 0.01f : 1000);
            m_Game.Frames(3);
            Assert.Equal(state == "repairing", flat.repairing);
        }

        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        var row = Row(4);

        Assert.True(row.m_LongPanel!.ActiveSelf);
        Assert.Equal(caption, row.m_Action!.Text);
        Assert.True(row.m_Action.Object.ActiveSelf);
        Assert.Equal(price, row.m_Price!.ActiveSelf);
        // At most one icon may show; a repair under way expects neither, so both checks then
        // compare with false.
        Assert.Equal(icon == "repair", row.m_RepairIcon!.ActiveSelf);
        Assert.Equal(icon == "rent", row.m_RentIcon!.ActiveSelf);
        Assert.Equal(interactable, row.m_ActionButton!.Interactable);
    }

    [Fact]
    public void A_let_flat_shows_a_photo_per_tenant_and_no_action_and_follows_a_tenant_moving_out()
    {
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        var row = Row(1);
        Assert.False(row.m_LongPanel!.ActiveSelf);
        Assert.Equal(3, Photos(row).Count);

        var lenart = m_Game.World.FindByName("dekker_lenart")!.GetComponent<Npc>()!;
        // The tenant leaves while the page is open, so the row has to follow by itself, without
        // the book being opened again.
        Apartment.Find(1)!.ForgetRoomer(lenart);
        m_Game.Frames(2);

        Assert.Equal(2, Photos(row).Count);
        Assert.DoesNotContain(lenart, row.Npcs);
    }

    [Fact]
    public void A_click_on_a_derelict_flat_opens_the_index_with_its_row_flashing()
    {
        var flat = Apartment.Find(4)!;
        Assert.True(flat.IsBroken);

        // The click is handed straight to the flat, with the notebook still closed, so this call
        // has to open the book, choose the index and mark the row.
        flat.OnClick(flat.Object.Position);
        m_Game.Seconds(0.6f);

        Assert.True(Book.Shown);
        Assert.True(Book.m_DossierIndex!.ActiveInHierarchy);
        Assert.True(Row(4).GetComponent<ItemHighlightingEffect>()!.IsShown);
        // Another flat's row is checked too, since a flash on all the rows would also pass the
        // line above.
        Assert.False(Row(6).GetComponent<ItemHighlightingEffect>()!.IsShown);
    }

    [Fact]
    public void The_repair_asks_first_with_the_flat_and_the_cost_and_a_paid_repair_closes_the_notebook()
    {
        var funds = Funds.instance!;
        var money = funds.money;
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        var row = Row(4);

        m_Game.Click(Center(row.m_ActionButton!.Object.GetComponent<UiRect>()!));
        // The button only asks the question; nothing is paid or repaired until the yes button in
        // this box is clicked.
        var box = m_Game.World.FindObjectOfType<MessageBox>()!;
        m_Game.Frames(2);
        Assert.Contains("450", box.Text!.Text);
        Assert.Contains("4", box.Text.Text);
        m_Game.Click(Center(box.Object.Find("card/buttons/yes")!.GetComponent<UiRect>()!));
        m_Game.Seconds(1);

        // The cost taken is the same 450 that the question named.
        Assert.Equal(money - 450, funds.money);
        Assert.True(Apartment.Find(4)!.repairing);
        Assert.False(Book.Shown);
    }

    [Fact]
    public void A_tenant_without_a_job_shows_a_blank_job_not_the_last_tenants()
    {
        var ruud = Npc("dekker_ruud");
        var ilka = Npc("dorn_ilka");
        // The job is removed before the page opens, and ruud, who has one, is shown first, so that
        // his job is there to be left behind if the page failed to clear it.
        ilka.Data!.Job = null;
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);

        Book.OnClickApartmentIndex(ruud);
        m_Game.Frames(1);
        Assert.NotEqual("", Book.m_Dossier!.m_Job!.Text);
        Book.OnClickApartmentIndex(ilka);
        m_Game.Frames(1);

        Assert.Equal("", Book.m_Dossier.m_Job.Text);
        // The address comes from a localized pattern with the flat's number in place of {0}, here
        // 5 for ilka's flat.
        Assert.Equal(LC.T("$109").Replace("{0}", "5"), Book.m_Dossier.m_Address!.Text);
    }

    [Fact]
    public void A_tenant_of_the_unnumbered_flat_has_no_interests_tab_and_the_dossier_opens_on_the_evidence()
    {
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);

        Book.OnClickApartmentIndex(Npc("hedda"));
        m_Game.Frames(1);

        var dossier = Book.m_Dossier!;
        // With the interests tab gone, the forbidden tab has to be selected from the start, or the
        // dossier would open on a page with no header to show for it.
        Assert.True(dossier.m_ForbeddenTab!.Selected);
        Assert.False(dossier.m_InterestsTab!.Selected);
        Assert.False(dossier.m_InterestsTabHeader!.ActiveSelf);
    }

    [Theory]
    [InlineData("the tenant moves out")]
    [InlineData("the pad closes the page")]
    public void The_dossier_goes_back_to_the_index_when(string what)
    {
        var sool = Npc("sool");
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        Book.OnClickApartmentIndex(sool);
        m_Game.Frames(1);
        Assert.True(Book.m_Dossier!.Object.ActiveSelf);

        if (what == "the pad closes the page")
        {
            // Calls the outline's close directly in place of a press on a real pad.
            Book.m_Dossier.m_WindowOutline!.GamepadClose();
        }
        else
        {
            // Flat 3 is sool's, and forgetting the tenant while the dossier is open must close it,
            // as it has nobody left to show.
            Apartment.Find(3)!.ForgetRoomer(sool);
        }

        m_Game.Frames(2);

        Assert.False(Book.m_Dossier.Object.ActiveSelf);
        Assert.True(Book.m_DossierIndex!.ActiveSelf);
    }

    [Fact]
    public void An_evidence_is_read_once_its_icon_has_been_seen_for_a_second_of_real_time_with_the_game_paused()
    {
        if (Dossier.instance is null)
        {
            m_Game.World.CreateObject("dossiers", m_Game.World.ActiveScene).AddComponent<Dossier>();
            // The book has to be given the markers again after the Dossier is made, or its tab
            // would not be tied to the new one's unread state.
            Book.HandOverMarkers();
        }

        var tuttle = Npc("tuttle");
        var item = Npc("dekker_ruud").Data!.Items[0];
        var dossier = Dossier.instance!.GetDossier(tuttle)!;
        // The entry's marker is made under unreadForbidden, so lighting it also lights the
        // dossier's own unread marker and the book's, as the next two checks show.
        dossier.Add(new DossierItem(null, item, tuttle, new Badge.Controller(dossier.unreadForbidden, true)));
        Assert.True(dossier.unread.flag);
        Assert.True(Book.Unread.flag);

        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        Book.OnClickApartmentIndex(tuttle);
        // Longer than the second that reading takes, but spent with the evidence tab out of sight,
        // so it must not count.
        m_Game.Seconds(1.5f);
        Assert.True(dossier.unreadForbidden.flag, "an icon on the tab not shown is not seen");

        // False chooses the evidence tab, and the second of viewing starts from here.
        Book.m_Dossier!.ShowTab(false);
        m_Game.Seconds(0.9f);
        Assert.True(dossier.unreadForbidden.flag);

        // The two waits add up to 1.1 seconds: after 0.9 the entry is still unread, and these
        // further 0.2 carry it over the one second.
        m_Game.Seconds(0.2f);
        Assert.False(dossier.unreadForbidden.flag);
        // The clock was stopped by the open notebook, so the time counted above cannot have been
        // game time.
        Assert.True(TimeManagerPaused());
    }

    [Fact]
    public void A_dossier_dropped_while_the_tabs_were_out_of_sight_leaves_no_marker_lit_on_the_tenants_tab()
    {
        if (Dossier.instance is null)
        {
            m_Game.World.CreateObject("dossiers", m_Game.World.ActiveScene).AddComponent<Dossier>();
            Book.HandOverMarkers();
        }

        var tuttle = Npc("tuttle");
        var dossier = Dossier.instance!.GetDossier(tuttle)!;
        dossier.Add(new DossierItem(null, Npc("dekker_ruud").Data!.Items[0], tuttle, new Badge.Controller(dossier.unreadForbidden, true)));
        var tab = Book.m_DossierPage!.Badge!;
        Assert.True(tab.IsShown);

        // The errands page opens alone, without the tabs, and the notebook closes so.
        Book.OpenQuestsPage();
        m_Game.Seconds(0.6f);
        // The book closes with its tabs still hidden, and the dossier is then removed while
        // nothing of the book is in view. The tenants tab was last seen lit, so it has to be
        // brought up to date when the tabs show again.
        Book.Show(false);
        m_Game.Seconds(0.6f);
        Dossier.instance.Remove(tuttle);
        Book.Show(true);
        m_Game.Seconds(0.6f);

        Assert.False(Book.DossierUnread.flag);
        Assert.False(tab.IsShown);
    }

    [Theory]
    [InlineData("report", false)]
    [InlineData("blackmail", false)]
    [InlineData("report", true)]
    [InlineData("blackmail", true)]
    public void The_report_and_the_quiet_word_can_be_opened_only_once_the_dossier_holds_evidence(string paper, bool evidence)
    {
        var sool = Npc("sool");
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        Book.OnClickApartmentIndex(sool);
        m_Game.Frames(1);
        var button = Book.m_Dossier!.Object.Find("right/papers/" + paper)!.GetComponent<Button>()!;
        Assert.False(button.Interactable);

        // Without evidence the button is looked at again a frame later and must still be off,
        // which shows that it is the entry that enables it and not the passing of time.
        if (evidence)
        {
            var entries = Dossier.instance!.GetDossier(sool)!;
            entries.Add(new DossierItem(null, Npc("dekker_ruud").Data!.Items[0], sool, new Badge.Controller(entries.unreadForbidden, true)));
        }

        m_Game.Frames(1);
        Assert.Equal(evidence, button.Interactable);
        // Without evidence the button is disabled but not hidden.
        Assert.True(button.Object.ActiveSelf);
    }

    private bool TimeManagerPaused() => Tarnwick.Game.Core.Time.TimeManager.instance!.paused;

    [Fact]
    public void The_developers_fill_shows_only_with_the_cheat_panel_and_enters_the_first_decree_and_the_tenants_interests()
    {
        var ruud = Npc("dekker_ruud");
        var dossier = Dossier.instance!.GetDossier(ruud)!;
        var cheat = Book.m_Dossier!.m_CheatButton!;
        Book.OpenDossierPage(true);
        m_Game.Seconds(0.6f);
        Book.OnClickApartmentIndex(ruud);
        m_Game.Frames(2);
        Assert.False(cheat.Object.ActiveInHierarchy);

        // The developers' button follows the cheat panel's visibility, so switching the panel on
        // while the dossier is open must be enough to bring it up.
        m_Game.World.FindByName("hud")!.Find("cheats")!.SetActive(true);
        m_Game.Frames(2);
        Assert.True(cheat.Object.ActiveInHierarchy);
        m_Game.Click(cheat.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Frames(1);

        var first = Tarnwick.Game.Story.Directives.Directives.instance!.directives[0];
        var expected = first.ForbiddenObjects.Length + first.ForbiddenActions.Length;
        // Makes sure the first decree forbids something, or the two loops below could pass without
        // checking anything.
        Assert.True(expected > 0);
        foreach (var forbidden in first.ForbiddenObjects)
        {
            Assert.True(dossier.HasItem(forbidden.Object), forbidden.Object?.Name);
        }

        foreach (var forbidden in first.ForbiddenActions)
        {
            Assert.True(dossier.HasAction(forbidden.Action), forbidden.Action?.Name);
        }

        foreach (var interest in ruud.Data!.Interests)
        {
            Assert.All(interest.InventoryItems, item => Assert.True(dossier.HasItem(item), item.Name));
        }
    }

    private Npc Npc(string name) => m_Game.World.FindByName(name)!.GetComponent<Npc>()!;

    /// <summary>
    /// Finds the index row of a flat by its number. Inactive rows are searched too, rows without a
    /// flat are passed over, and a number with no row throws, so the test stops with the number in
    /// the message.
    /// </summary>
    private DossierApartmentInfo Row(int number)
    {
        foreach (var row in Book.m_DossierApartmentsList!.Object.GetComponentsInChildren<DossierApartmentInfo>(includeInactive: true))
        {
            if (row.GetApartment()?.number == number)
            {
                return row;
            }
        }

        throw new InvalidOperationException($"no row for flat {number}");
    }

    /// <summary>
    /// Counts the tenant photos of a row, leaving out child objects and components that are no
    /// longer alive, so that a photo already removed is not counted while its object is still among
    /// the children.
    /// </summary>
    private static List<DossierNpcInfo> Photos(DossierApartmentInfo row)
    {
        var photos = new List<DossierNpcInfo>();
        foreach (var child in row.m_NpcInfos!.Object.Children)
        {
            if (child.IsAlive && child.GetComponent<DossierNpcInfo>() is { IsAlive: true } photo)
            {
                photos.Add(photo);
            }
        }

        return photos;
    }

    private static System.Numerics.Vector2 Center(UiRect rect) => rect.ScreenBounds.Center;
}
