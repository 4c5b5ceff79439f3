using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Notebook;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

public sealed class BookTests
{
    [Fact]
    public void Pressing_the_notebook_button_twice_quickly_opens_it_once_and_stops_the_clock_once()
    {
        using var scene = new NotebookScene();
        var edges = new List<bool>();
        scene.Hud.Time.PauseChangedEvent += edges.Add;

        scene.Hud.Click("notebook/button").Click("notebook/button").Seconds(0.6f);

        Assert.True(scene.Book.Shown);
        Assert.False(scene.Book.Closed);
        Assert.Equal([true], edges);
        Assert.True(Book.IsBookTop());

        scene.Hud.Click("notebook/panel/book/close").Seconds(0.6f);

        Assert.False(scene.Book.Shown);
        Assert.True(scene.Book.Closed);
        Assert.Equal([true, false], edges);
        Assert.False(Book.IsBookTop());
    }

    [Fact]
    public void A_click_on_the_tab_of_the_open_page_or_on_the_pages_leaves_the_notebook_open()
    {
        using var scene = new NotebookScene();
        scene.Open();
        Assert.Equal("tenants", scene.SelectedPage());

        scene.Hud.Click("notebook/panel/book/tabs/tenants").Seconds(0.6f);
        scene.Hud.Click("notebook/panel/book/pages").Seconds(0.6f);

        Assert.True(scene.Book.Shown);
        scene.Hud.Click(new Vector2(1240, 360)).Seconds(0.6f);
        Assert.False(scene.Book.Shown, "a click on the shade beside the book closes it");
    }

    [Fact]
    public void A_close_while_the_book_slides_in_is_ignored_and_the_clock_stays_stopped_until_a_close_that_counts()
    {
        using var scene = new NotebookScene();
        scene.Book.Show(true);
        scene.Frames(2);
        scene.Book.Show(false);
        Assert.True(scene.Book.Shown);
        Assert.True(scene.Hud.Time.paused);

        scene.Seconds(0.6f);
        scene.Book.Show(false);
        scene.Seconds(0.6f);

        Assert.False(scene.Hud.Time.paused);
        Assert.True(scene.Book.Closed);
    }

    [Theory]
    [InlineData("dossier", "tenants", true)]
    [InlineData("reports", "reports", true)]
    [InlineData("decrees", "decrees", true)]
    [InlineData("bills", "accounts", true)]
    [InlineData("quests", "errands", false)]
    [InlineData("plain", "tenants", true)]
    public void Each_opener_opens_the_book_on_its_page(string opener, string page, bool tabsShown)
    {
        using var scene = new NotebookScene();
        Action open = opener switch
        {
            "dossier" => () => scene.Book.OpenDossierPage(true),
            "reports" => scene.Book.OpenReportResultsPage,
            "decrees" => scene.Book.OpenDirectivesPage,
            "bills" => scene.Book.OpenBillsPage,
            "quests" => scene.Book.OpenQuestsPage,
            _ => () => scene.Book.Show(true),
        };

        open();
        scene.Seconds(0.6f);

        Assert.True(scene.Book.Shown);
        Assert.Equal(page, scene.SelectedPage());
        Assert.Equal(tabsShown, scene.Book.m_ButtonsGroup!.ActiveSelf);
    }

    [Fact]
    public void Closing_takes_the_tenants_page_back_to_its_index_and_leaves_no_page_selected()
    {
        using var scene = new NotebookScene();
        scene.Book.OpenDossierPage(true);
        scene.Seconds(0.6f);
        scene.Book.Show(false);
        scene.Seconds(0.6f);

        Assert.Equal("", scene.SelectedPage());
        Assert.True(scene.Book.m_DossierIndex!.ActiveSelf);
        Assert.False(scene.Book.m_Dossier!.Object.ActiveSelf);
    }

    [Fact]
    public void A_new_bill_marks_the_accounts_tab_and_the_notebook_button_until_the_accounts_page_is_opened()
    {
        using var scene = new NotebookScene();
        Assert.False(scene.Book.m_Badge!.IsShown);
        scene.Bills.AddBill(20, "$3314", 3600);
        scene.Bills.AddBill(30, "$3314", 3600);
        scene.Frames(1);
        Assert.Equal(2, scene.Book.BillsUnread.children);
        Assert.True(scene.Book.Unread.flag);
        Assert.True(scene.Book.m_BillsPage!.Badge!.IsShown);
        Assert.True(scene.Book.m_Badge.IsShown);

        scene.Open();
        Assert.True(scene.Book.m_Badge.IsShown);
        scene.Hud.Click(scene.Book.m_BillsPage.Button!.Object.GetComponent<UiRect>()!.ScreenBounds.Center);

        Assert.Equal(0, scene.Book.BillsUnread.children);
        Assert.False(scene.Book.Unread.flag);
        Assert.False(scene.Book.m_Badge.IsShown);
    }

    [Theory]
    [InlineData(3601f, "2")]
    [InlineData(3600f, "1")]
    [InlineData(0.5f, "1")]
    public void A_bill_shows_the_whole_game_hours_left_rounded_up(float left, string shown)
    {
        using var scene = new NotebookScene();
        var bill = scene.Bills.AddBill(20, "$3314", 7200);
        bill.Ramaining = left;
        scene.Hud.Time.Pause(true);
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);

        var view = scene.Book.m_Bills!.GetItem(bill)!.GetComponent<BillView>()!;

        Assert.Equal(shown, view.TimeText!.Text);
        Assert.Equal("$ 20", view.Money!.Text);
    }

    [Fact]
    public void The_pay_button_pays_the_bill_once_and_takes_it_off_the_page()
    {
        using var scene = new NotebookScene();
        var bill = scene.Bills.AddBill(120, "$3314", 7200);
        var money = scene.Hud.Funds.money;
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);
        var pay = scene.Book.m_Bills!.GetItem(bill)!.GetComponent<BillView>()!.Pay!;

        scene.Hud.Click(pay.Object.GetComponent<UiRect>()!.ScreenBounds.Center);
        scene.Frames(2);

        Assert.Equal(money - 120, scene.Hud.Funds.money);
        Assert.Empty(scene.Bills.bills);
        Assert.Null(scene.Book.m_Bills.GetItem(bill));
    }
}
