/*
 * Tests the notebook as a window on the head-up display: opening and closing, the page each opener
 * leads to, unread markers, bills and the day's accounts. The tests work through NotebookScene,
 * acting by clicks or by the Book's own methods and then letting 0.6 seconds pass, because the
 * book slides and ignores a close until it is in place. An open book holds the game clock while
 * scene time goes on, which several tests rely on. Tests of money read Funds before and after an
 * action and compare the difference, not fixed totals.
 */
using System.Globalization;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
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

        // The second click comes while the book is still sliding in. It must neither close the
        // book nor stop the clock again, which is why the pause edges are collected and not just
        // the final state.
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
        // This point lies on the shade to the side of the book, unlike the two clicks above, which
        // land on the book itself and are swallowed.
        scene.Hud.Click(new Vector2(1240, 360)).Seconds(0.6f);
        Assert.False(scene.Book.Shown, "a click on the shade beside the book closes it");
    }

    [Fact]
    public void A_notice_waits_out_of_sight_under_the_open_notebook_and_none_comes_in_until_it_closes()
    {
        using var scene = new NotebookScene();
        var toast = global::Tarnwick.Game.Interface.Windows.Popup.instance!;
        var group = toast.GetComponent<CanvasGroup>()!;
        toast.AddCommon("first", null);
        scene.Hud.Seconds(1);
        Assert.Equal((global::Tarnwick.Game.Interface.Windows.Popup.State.Visible, 1f), (toast.CurrentState, group.Alpha));

        // The notebook's tabs would cross the card: the notice in view goes out of sight, and a new one waits.
        scene.Open();
        toast.AddCommon("second", null);
        scene.Hud.Seconds(20);
        // Even after twenty seconds of scene time the second notice is still queued and the first
        // stays invisible, so neither is lost or used up while the book is open.
        Assert.Equal((0f, 1), (group.Alpha, toast.Queued));

        // Closed, the first fades in the game time that runs again, and the second follows.
        scene.Hud.Click("notebook/panel/book/close").Seconds(0.6f);
        Assert.Equal(global::Tarnwick.Game.Interface.Windows.Popup.State.Hide, toast.CurrentState);
        // The alpha is given as a range because the card is caught partway through a fade, with
        // the state already back at Hide.
        Assert.InRange(group.Alpha, 0.01f, 1f);
        scene.Hud.Seconds(2);
        Assert.Equal((global::Tarnwick.Game.Interface.Windows.Popup.State.Visible, 1f, 0), (toast.CurrentState, group.Alpha, toast.Queued));
    }

    [Fact]
    public void A_close_while_the_book_slides_in_is_ignored_and_the_clock_stays_stopped_until_a_close_that_counts()
    {
        using var scene = new NotebookScene();
        scene.Book.Show(true);
        // Two frames leave the book still on its way in, so the close that follows is dropped
        // whole: the book stays shown and the clock stays held.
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
        // Openers that take an argument are wrapped in a lambda to fit Action. The plain case
        // names no page and so lands on the tenants page, the default.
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
        // The errands page is the one in this table that opens without the row of tabs.
        Assert.Equal(tabsShown, scene.Book.m_ButtonsGroup!.ActiveSelf);
    }

    [Fact]
    public void Closing_takes_the_tenants_page_back_to_its_index_and_leaves_no_page_selected()
    {
        using var scene = new NotebookScene();
        scene.Book.OpenDossierPage(true);
        scene.Seconds(0.6f);
        // The dossier page was the one open, so closing has to reset the page's own state as well
        // as the book's selection.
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
        // Each bill hangs its own marker under BillsUnread, hence two children, and the lit state
        // passes up to the book's Unread and from there to the badge on the button.
        Assert.Equal(2, scene.Book.BillsUnread.children);
        Assert.True(scene.Book.Unread.flag);
        Assert.True(scene.Book.m_BillsPage!.Badge!.IsShown);
        Assert.True(scene.Book.m_Badge.IsShown);

        scene.Open();
        // Opening the book shows the tenants page, so the bills still count as unseen; the click
        // on the accounts tab is what clears them.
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
        // The time left is set directly, after the bill is made with a longer term, so that the
        // exact edges of an hour can be tried.
        bill.Ramaining = left;
        // The clock is stopped before the page opens, or the time left would run down during the
        // wait and 3601 could slip under the hour.
        scene.Hud.Time.Pause(true);
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);

        var view = scene.Book.m_Bills!.GetItem(bill)!.GetComponent<BillView>()!;

        // Hours are the seconds divided by 3600 and rounded up: 3601 gives just over 1 and shows
        // 2, 3600 is exactly 1, and 0.5 still shows 1 and not 0.
        Assert.Equal(shown, view.TimeText!.Text);
        Assert.Equal("$ 20", view.Money!.Text);
    }

    // What a bill is for wraps inside its box and stops short of the hourglass and the pay button, and the hours
    // read as one figure and unit side by side, however many digits.
    [Theory]
    [InlineData("The vase of Directive 10", 1)]
    [InlineData("Feuchtigkeitsprüfung des Gesundheitsamts", 21)]
    [InlineData("The Health Office's inspection for damp, with the surcharge for rising water and the stamp duty", 321)]
    public void A_bills_description_wraps_clear_of_the_hours_and_the_pay_button(string description, int hours)
    {
        using var scene = new NotebookScene();
        var bill = scene.Bills.AddBill(15, "$3314", 400 * 3600);
        // A whole number of hours needs no rounding, so the figure shown must equal the number
        // given. The largest, 321, stays below the 400 hours the bill was made with.
        bill.Ramaining = hours * 3600;
        scene.Hud.Time.Pause(true);
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);
        var row = scene.Book.m_Bills!.GetItem(bill)!;
        var view = row.GetComponent<BillView>()!;
        // The text is replaced on the finished row, so the layout gets two frames to wrap it
        // before anything is measured.
        view.Description!.Text = description;
        scene.Frames(2);

        Rect Box(string path) => row.Find(path)!.GetComponent<UiRect>()!.ScreenBounds;
        var text = Box("description");
        var (money, glass, figure, unit, pay) = (Box("line/money"), Box("line/hours/glass"), Box("line/hours/figure"), Box("line/hours/unit"), Box("pay"));
        Assert.All(new[] { money, glass, figure, unit, pay }, other => Assert.False(text.Overlaps(other)));
        // The parts of the line must follow each other from left to right. The first two pairs may
        // touch, but the figure, the unit and the pay button need a real gap between them.
        Assert.True(money.XMax <= glass.X && glass.XMax <= figure.X && figure.XMax < unit.X && unit.XMax < pay.X);
        var measure = TextMeasures.For(scene.World);
        var label = view.Description;
        var metrics = measure.Metrics(label.Font, label.ShownSize);
        // Descriptions under 30 characters, such as the first with 24, may stay on one line; the
        // other two must wrap.
        Assert.True(label.Lines.Count > 1 || description.Length < 30, "a long description wraps");
        // The height of the block is one ascent and descent plus a line height for each line after
        // the first, so three lines take two line heights. The 0.01 here and below allows for
        // rounding in the float sums.
        Assert.True(metrics.Ascent + metrics.Descent + ((label.Lines.Count - 1) * metrics.LineHeight) <= text.Height + 0.01f, "the lines fit the box");
        Assert.All(label.Lines, line => Assert.True(measure.MeasureWidth(label.Font, label.ShownSize, line) <= text.Width + 0.01f, line));
        Assert.Equal(hours.ToString(CultureInfo.InvariantCulture), view.TimeText!.Text);
        // The figure's box is checked against the measured width of its text, because boxes that
        // do not overlap prove little if the digits are drawn beyond their own.
        Assert.True(figure.Width + 0.01f >= measure.MeasureWidth(view.TimeText.Font, view.TimeText.ShownSize, view.TimeText.Text), "the figure has the room it is drawn in");
        Assert.Equal(view.TimeText.Font, row.Find("line/hours/unit")!.GetComponent<UiText>()!.Font);
    }

    [Fact]
    public void A_bills_amount_keeps_its_sign_in_the_text_and_draws_it_as_the_crown_coin()
    {
        using var scene = new NotebookScene();
        var bill = scene.Bills.AddBill(15, "$3314", 7200);
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);
        var money = scene.Book.m_Bills!.GetItem(bill)!.GetComponent<BillView>()!.Money!;

        // The canvas is drawn into a list of commands, so the test can see what reaches the screen
        // and not only what the text component holds.
        var list = new DrawList();
        scene.Hud.Canvas.Draw(list);

        // The text holds the sign; what is drawn is the coin picture and then the number, in the amount's box.
        Assert.Equal("$ 15", money.Text);
        var box = money.Rect.ScreenBounds;
        // Picks out the commands that fall inside the amount's box. A text command is placed by
        // the origin of its transform and a picture by the centre of its destination, and both are
        // carried to screen space before the test.
        var drawn = list.Commands.ToArray().Where(c => c.Kind is DrawKind.Text or DrawKind.Picture && box.Contains(c.Transform.Transform(c.Kind == DrawKind.Text ? Vector2.Zero : c.Dest.Center))).ToArray();
        Assert.DoesNotContain(list.Commands.ToArray(), c => c.Kind == DrawKind.Text && c.Text?.Contains('$', StringComparison.Ordinal) == true);
        Assert.Equal([DrawKind.Picture, DrawKind.Text], drawn.Select(c => c.Kind));
        Assert.Equal("ui/coin", drawn[0].Picture!.Name);
        // The space after the sign stays with the number, so the text drawn begins with it.
        Assert.Equal(" 15", drawn[1].Text);
    }

    [Fact]
    public void The_pay_button_pays_the_bill_once_and_takes_it_off_the_page()
    {
        using var scene = new NotebookScene();
        var bill = scene.Bills.AddBill(120, "$3314", 7200);
        // Read before the payment, so the check below holds whatever sum the scene starts with.
        var money = scene.Hud.Funds.money;
        scene.Book.OpenBillsPage();
        scene.Seconds(0.6f);
        var pay = scene.Book.m_Bills!.GetItem(bill)!.GetComponent<BillView>()!.Pay!;

        scene.Hud.Click(pay.Object.GetComponent<UiRect>()!.ScreenBounds.Center);
        // The row's removal is looked for after two frames, along with the payment and the list of
        // open bills.
        scene.Frames(2);

        Assert.Equal(money - 120, scene.Hud.Funds.money);
        Assert.Empty(scene.Bills.bills);
        Assert.Null(scene.Book.m_Bills.GetItem(bill));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_days_accounts_follow_the_funds_for_today_and_stand_still_for_a_day_gone_by(bool pastDay)
    {
        using var scene = new NotebookScene();
        var funds = Funds.instance!;
        // Starts the day's sums at zero, which the four "0" figures below depend on.
        funds.ResetDailyValues();
        var holder = scene.World.CreateObject("accounts", scene.Book.Object.Scene);
        var texts = new List<UiText>();
        // Makes one figure and adds its text to the list. The text goes on before
        // DayStatisticsText, so it is already there on the same object when that component is
        // added.
        DayStatisticsText Figure()
        {
            var figure = scene.World.CreateObject("figure", holder.Scene);
            figure.SetParent(holder);
            texts.Add(figure.AddComponent<UiText>());
            return figure.AddComponent<DayStatisticsText>();
        }

        var title = scene.World.CreateObject("title", holder.Scene).AddComponent<UiText>();
        // The initializer runs from top to bottom, so the calls to Figure fill the list in this
        // order: money in, money out, points gained, points lost, total money, total points. The
        // index checks below rely on it.
        var view = (DayStatisticsView)holder.AddComponent(new DayStatisticsView
        {
            m_Title = title,
            m_ProfitMoney = Figure(),
            m_CostsMoney = Figure(),
            m_ProfitState = Figure(),
            m_CostsState = Figure(),
            m_TotalMoney = Figure(),
            m_TotalState = Figure(),
        });
        scene.Frames(1);

        // A null date stands for today and makes the view follow the funds; a given date freezes
        // the figures.
        view.Init(pastDay ? new DateTime(1931, 3, 5) : null, funds);
        var before = Shown(texts);
        funds.AddReportMoney(120);
        funds.AddDialogueSP(-7);
        scene.Frames(1);

        Assert.Equal(pastDay ? string.Format(System.Globalization.CultureInfo.InvariantCulture, LC.T(399), "5 " + LC.T(423)) : LC.T("$386"), title.Text);
        // Only the first four are known to be zero; the two totals depend on what the funds held
        // at the start.
        Assert.Equal(["0", "0", "0", "0"], before[..4]);
        // The 120 appears as money in, and the -7 appears without its sign among the points lost.
        // The totals are read from the funds after both changes.
        string[] today = ["120", "0", "0", "7", (funds.money).ToString(System.Globalization.CultureInfo.InvariantCulture), funds.statePoints.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        Assert.Equal(pastDay ? before : today, Shown(texts));
    }

    [Fact]
    public void A_new_finding_told_to_the_notebook_earns_the_information_reward_and_an_old_one_nothing()
    {
        using var scene = new NotebookScene();
        var funds = Funds.instance!;
        var points = funds.statePoints;
        var reward = GameSettings.Get(scene.World).InfoReward;

        scene.Book.OnAddDossierInfo(false);
        Assert.Equal(points, funds.statePoints);
        scene.Book.OnAddDossierInfo(true);
        Assert.Equal(points + reward, funds.statePoints);
        // With a reward of zero the check above would pass even if nothing were paid, so the
        // setting itself has to be other than zero.
        Assert.NotEqual(0, reward);
    }

    /// <summary>
    /// Takes the strings out into a new array, so the figures read before the change can be
    /// compared with those after it.
    /// </summary>
    private static string[] Shown(List<UiText> texts)
    {
        var shown = new string[texts.Count];
        for (var i = 0; i < texts.Count; i++)
        {
            shown[i] = texts[i].Text;
        }

        return shown;
    }
}
