/*
 * Drives the reports and decrees pages of the notebook in the loaded "block" scene, and checks the
 * wording of a decree's date. xUnit builds the class anew for each test case, so each has a game
 * of its own, readied by the constructor and closed by Dispose, the date cases included. The two
 * page tests take papers from ReportChecker or Directives, let frames pass, and compare the views
 * reached through Book with the papers and the localized templates. Unread flags tie paper, page
 * and badge together, so it matters whether a paper is settled before or after its page is chosen.
 */
using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>The reports and decrees pages of the notebook in the real block.</summary>
public sealed class PaperPagesTests : IDisposable
{
    private readonly GameHarness m_Game = new("block");

    public PaperPagesTests()
    {
        m_Game.Log.Expect("skeleton 'cat' has no animation");
        m_Game.Frames(2);
        Book = m_Game.World.FindObjectOfType<Book>()!;
        // The notebook has already run two frames when a checker is added here, so HandOverMarkers
        // has to come after AddComponent. The reports test needs both: it takes
        // ReportChecker.instance as not null and reads the flag on Book.
        if (ReportChecker.instance is null)
        {
            m_Game.World.CreateObject("reports", m_Game.World.ActiveScene).AddComponent<ReportChecker>();
            Book.HandOverMarkers();
        }
    }

    private Book Book { get; }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_paper_shows_its_short_line_while_pending_and_its_form_the_frame_it_is_settled_and_the_page_reads_only_what_it_has_seen()
    {
        var checker = ReportChecker.instance!;
        var tuttle = m_Game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        // This report is settled by a direct call to OnCheckComplete, before the page is opened,
        // so there is something unread for the opening to clear. The frame after it lets the
        // notebook's own flag follow.
        var first = checker.AddRaport(new Raport(tuttle, "", 2, 1, "", []));
        checker.OnCheckComplete(first);
        m_Game.Frames(1);
        Assert.True(Book.ReportResultsUnread.flag);

        Book.OpenReportResultsPage();
        m_Game.Seconds(0.6f);
        Assert.False(first.unread!.flag, "the page chosen reads every result on it");
        Assert.False(Book.ReportResultsUnread.flag);

        // Filed, the report waits for the frame on which it is handed over, which settles this one (it names no evidence).
        var second = checker.AddRaport(new Raport(tuttle, "", 2, 1, "", []));
        // No frame runs between AddRaport and these checks, so the list must make the card within
        // the call. A frame put in here would settle the report and the pending look could not be
        // seen.
        var view = Book.m_ReportResults!.GetItem(second)!.GetComponent<ReportResultView>()!;
        Assert.True(second.Pending);
        Assert.True(view.m_TextContent!.ActiveSelf);
        Assert.False(view.m_ReportContent!.ActiveSelf);
        Assert.Equal(second.shortMessage, view.m_Text!.Text);
        Assert.True(view.m_Title!.Object.ActiveInHierarchy, "a pending card names its paper on the title row");
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, LC.T(ReportResultView.ReportTitle), second.Number), view.m_Title.Text);

        m_Game.Frames(1);
        Assert.False(second.Pending);
        Assert.True(view.m_ReportContent.ActiveSelf);
        Assert.False(view.m_TextContent.ActiveSelf);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, LC.T(ReportResultView.ReportTitle), second.Number), view.m_Title!.Text);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, LC.T(ReportResultView.SubjectText), tuttle.GetName()), view.m_Subject!.Text);
        m_Game.Shot("notebook-reports");

        // The verdict's stamp is turned: its corners, not its box, must keep off the card's frame.
        var card = view.Object.GetComponent<UiRect>()!.CanvasBounds;
        var stamp = view.m_VerdictImage!.Object.GetComponent<UiRect>()!.CanvasBounds;
        // The margin is kept on all four sides, in canvas units: a card from x 100 to 400 leaves
        // the stamp 108 to 392.
        const float Frame = 8;
        Assert.True(
            stamp.X >= card.X + Frame && stamp.XMax <= card.XMax - Frame && stamp.Y >= card.Y + Frame && stamp.YMax <= card.YMax - Frame,
            $"the turned stamp {stamp} reaches into the frame of its card {card}");
        Assert.True(second.unread!.flag, "a result settled while the page is open is unread until the page is chosen again");
        Assert.True(Book.m_ReportResultsPage!.Badge!.IsShown);

        // Going to the decrees tab and back is what chooses the reports page again; merely staying
        // on it has left the second result unread.
        m_Game.Click(Book.m_DirectivesPage!.Button!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.3f);
        m_Game.Click(Book.m_ReportResultsPage.Button!.Object.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.3f);
        Assert.False(second.unread.flag);
        Assert.False(Book.ReportResultsUnread.flag);
    }

    [Fact]
    public void The_decrees_page_shows_each_decree_with_its_number_date_and_what_it_forbids_and_reads_the_ones_in_force()
    {
        var directives = Directives.instance!;
        // The decree is not there from the first frame: these seconds give the scene time to bring
        // its one decree into force.
        m_Game.Seconds(2);
        var decree = Assert.Single(directives.activeDirectives);
        Assert.True(decree.unread!.flag);

        Book.OpenDirectivesPage();
        m_Game.Seconds(0.6f);

        Assert.False(decree.unread.flag);
        Assert.False(Book.DirectivesUnread.flag);
        var view = Book.m_DirectivesList!.GetItem(decree)!.GetComponent<DirectiveView>()!;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, LC.T(DirectiveView.NumberText), decree.number), view.m_Header1!.Text);
        // The expected date comes from the same FormatDate the test below checks against fixed
        // words, so this line proves only that the view shows the decree's date in that form.
        Assert.Equal(DirectiveView.FormatDate(decree.Date, "en", "en-GB"), view.m_Header2!.Text);
        var icons = view.m_IconsList!.Object.GetComponentsInChildren<DirectiveItemView>();
        // Each forbidden object and each forbidden action has one icon, objects first: two objects
        // and one action would give three icons, with the action's at the end. That order is why
        // the first icon is compared with an object and the last with an action.
        Assert.Equal(decree.ForbiddenObjects.Length + decree.ForbiddenActions.Length, icons.Count);
        Assert.Same(decree.ForbiddenObjects[0].Object!.icon, icons[0].m_Icon!.Picture);
        var deed = icons[^1].m_Icon!;
        Assert.Same(decree.ForbiddenActions[^1].Action!.GetBubbleIcon(), deed.Picture);
        Assert.Equal(0.9f, deed.Object.LocalScale.X);
    }

    // The month's name is the table's (English here); the culture sets only what stands between the day and the name.
    [Theory]
    [InlineData("en", "en-GB", "5 March 1984")]
    [InlineData("de", "de-DE", "5. March 1984")]
    [InlineData("es", "es-ES", "5 de March 1984")]
    [InlineData("en", "en-US", "5 March 1984")]
    [InlineData("en", null, "5 March 1984")]
    [InlineData("ko", "ko-KR", "1984년 March 5")]
    public void A_decrees_date_is_day_month_year_in_the_cultures_marks_but_in_korean_year_month_day(string language, string? culture, string shown) =>
        Assert.Equal(shown, DirectiveView.FormatDate(new DateTime(1984, 3, 5), language, culture));
}
