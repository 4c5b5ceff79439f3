/*
 * Checks the daily post: which sheets a day lays in the mailbox window, what they say, how their
 * arrival is told, and what comes back after a load. Deliver chooses the sheets for a day, NewMail
 * raises the toast and the envelope, and OnLoad lays out the post for the clock's current day
 * without either. The tests run these through a MailboxScene, some with a QuestStage beside it for
 * the story conditions, and the last one looks for text that overruns the paper.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Story.Conditions;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Mail;

public sealed class MailPostTests
{
    /// <summary>
    /// Gives an empty text when no CommonPopup is showing, so a missing toast fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string Toast(Popup toast) => toast.ActiveView is CommonPopup view ? view.Text.Text : "";

    /// <summary>
    /// Joins face title, face text, back title and back text in that order; a sheet with a blank
    /// back ends in two empty pieces, as in "$7604 | $7605 |  | ".
    /// </summary>
    private static string Texts(MailboxScene mail, string page)
    {
        var sheet = mail.Sheet(page);
        return string.Join(" | ", sheet.FaceTitle!.Text, sheet.FaceText!.Text, sheet.BackTitle!.Text, sheet.BackText!.Text);
    }

    [Fact]
    public void A_days_post_fills_its_sheets_puts_the_rest_away_and_is_told_by_the_toast_and_the_envelope()
    {
        using var mail = new MailboxScene();
        var toast = mail.Scene.Add<Popup>("toast");
        mail.Scene.Frames(1);
        // Day one goes in first, so that day two's delivery has earlier post to put away.
        mail.Controller.Deliver(1);

        mail.Controller.Deliver(2);
        mail.Controller.NewMail();
        mail.Scene.Seconds(1);

        // Names the open sheets in the order of the window's Pages, not in order of arrival.
        var open = mail.Window.Pages.FindAll(p => p.ActiveSelf).ConvertAll(p => p.Name);
        Assert.Equal(["newspaper", "letter_ministry", "letter_bill"], open);
        Assert.Equal("$7504 | $7505 | $7506 | $7507", Texts(mail, "newspaper"));
        Assert.Equal("$7604 | $7605 |  | ", Texts(mail, "letter_ministry"));
        Assert.Equal(LC.T("$5163"), Toast(toast));
        Assert.True(mail.Controller.NewMailIndicator!.ActiveSelf);

        // Opening the window is what puts the envelope out.
        mail.Window.Show();
        Assert.False(mail.Controller.NewMailIndicator.ActiveSelf);
    }

    [Fact]
    public void After_a_load_todays_post_goes_back_in_without_its_toast_or_the_envelope()
    {
        using var mail = new MailboxScene();
        var toast = mail.Scene.Add<Popup>("toast");
        // Set before the load, since OnLoad takes the day from the clock: day 3 brings
        // letter_upriver and leaves letter_ministry away.
        mail.Scene.Time.day = 3;
        mail.Scene.Frames(1);
        var record = new RecordQueue();
        record.Add("");

        mail.Window.OnLoad(record);
        // Gives a wrongly queued toast time to appear before the checks that none did.
        mail.Scene.Seconds(1);

        Assert.True(mail.Page("letter_upriver").ActiveSelf);
        Assert.False(mail.Page("letter_ministry").ActiveSelf);
        Assert.Equal("$7612 | $7613 | $7614 | $7615", Texts(mail, "letter_upriver"));
        Assert.Equal(Popup.State.Hidden, toast.CurrentState);
        Assert.Equal(0, toast.Queued);
        Assert.False(mail.Controller.NewMailIndicator!.ActiveSelf);
    }

    // Only days 11 and 12 lay the hidden button over page two's notice; cutting it out tells the story and closes the box.
    [Theory]
    [InlineData(7, false)]
    [InlineData(11, true)]
    [InlineData(12, true)]
    public void The_notice_on_page_two_can_be_cut_out_only_on_the_excursions_days(int day, bool offered)
    {
        using var mail = new MailboxScene();
        mail.Controller.Deliver(day);
        mail.Window.Show();
        var notice = mail.Window.m_OpenSkyButton!.Object;
        // The condition watches the hidden button's object, and its complete flag shows whether
        // the story heard of the cutting.
        var seat = new ReadMailCondition { Page = notice };
        _ = new QuestStage(mail.Scene.World, mail.Scene.Scene, n => mail.Scene.Frames(n), [seat]);
        mail.Window.SetIndex(0);
        mail.Scene.Seconds(1);

        // The click is aimed at the notice's text, found beside the button under the same parent,
        // so on other days it lands on paper with no button above it.
        mail.Scene.Click(notice.Parent!.Find("notices")!);

        // On an offered day the condition is complete and the window closed, (true, false);
        // otherwise it is the reverse.
        Assert.Equal((offered, !offered), (seat.complete, mail.Window.Object.ActiveSelf));
    }

    // The letters only some games get, each a post of its own with the marker of Joss's line that earns it: without
    // the marker the day's post leaves the sheet away; with it the sheet comes, and comes back after a load.
    [Theory]
    [InlineData(8, "joss_excused", "letter_registry", "$7644 | $7645 |  | ", false)]
    [InlineData(8, "joss_excused", "letter_registry", "$7644 | $7645 |  | ", true)]
    [InlineData(9, "joss_drafted", "letter_family", "$7648 | $7649 |  | $7651", false)]
    [InlineData(9, "joss_drafted", "letter_family", "$7648 | $7649 |  | $7651", true)]
    public void A_letter_about_joss_comes_only_once_its_marker_has_begun(int day, string marker, string page, string texts, bool begun)
    {
        using var mail = new MailboxScene();
        // Joss's line is there in both cases and only the name of its step differs, so the letter
        // has to depend on the marker and not on the line alone.
        var step = begun ? marker : "joss_begins";
        // The step waits for a dialogue id that nothing in this test says, so it has begun without
        // being completed.
        _ = new QuestStage(mail.Scene.World, mail.Scene.Scene, n => mail.Scene.Frames(n), [],
            dress: root => QuestStage.Line(root, "joss", (step, new DialogueCondition { Id = "never said" })));

        mail.Controller.Deliver(day);
        Assert.Equal(begun, mail.Page(page).ActiveSelf);
        Assert.True(mail.Page("letter_ministry").ActiveSelf, "the day's own post comes either way");

        // Lays the day before's post in the window, so the load and not the first delivery has to
        // bring the letter back.
        mail.Controller.Deliver(day - 1);
        mail.Scene.Time.day = day;
        var record = new RecordQueue();
        record.Add("");
        mail.Window.OnLoad(record);
        mail.Scene.Seconds(1);
        Assert.Equal(begun, mail.Page(page).ActiveSelf);
        if (begun)
        {
            Assert.Equal(texts, Texts(mail, page));
            mail.Window.Show();
            // Brings the letter to the front, with half a second to settle, before its texts are
            // measured.
            mail.Window.SetIndex(mail.Window.Pages.IndexOf(mail.Page(page)));
            mail.Scene.Seconds(0.5f);
            Assert.Empty(mail.Scene.ClippedTexts(mail.Page(page)));
        }
    }

    /// <summary>
    /// Paragraphs are parted by blank lines and are not split. With more paragraphs than columns,
    /// the first column takes the extra one here: four in three columns give "a" with "b", then
    /// "c", then "d". A lone paragraph makes one column, with no empty one after it.
    /// </summary>
    [Theory]
    [InlineData("weather\n\nministry\n\nnotices", 2, "weather\n\nministry|notices")]
    [InlineData("one long paragraph alone", 2, "one long paragraph alone")]
    [InlineData("a\n\nb\n\nc", 3, "a|b|c")]
    [InlineData("a\n\nb\n\nc\n\nd", 3, "a\n\nb|c|d")]
    [InlineData("", 2, "")]
    public void Page_two_is_set_in_columns_of_whole_paragraphs_in_order(string text, int columns, string expected)
    {
        Assert.Equal(expected, string.Join('|', MailColumns.Split(text, columns)));
    }

    // Every day's post, each side of each sheet in front in turn: no text runs out of its place on the paper.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void Every_days_post_fits_its_papers(int day)
    {
        using var mail = new MailboxScene();
        mail.Controller.Deliver(day);
        mail.Window.Show();
        var clipped = new List<string>();
        for (var i = 0; i < mail.Window.Pages.Count; i++)
        {
            // Sheets that are not in this day's post are switched off and have nothing to measure.
            if (!mail.Window.Pages[i].ActiveSelf)
            {
                continue;
            }

            mail.Window.SetIndex(i);
            mail.Scene.Seconds(0.5f);
            clipped.AddRange(mail.Scene.ClippedTexts(mail.Window.Pages[i]));
            if (day is 1 or 11)
            {
                mail.Scene.Shot($"mail-day{day:00}-{mail.Window.Pages[i].Name}-face");
            }

            // The same index a second time turns the sheet over, so this pass measures its back;
            // the wait lets the turn finish.
            mail.Window.SetIndex(i);
            mail.Scene.Seconds(0.5f);
            clipped.AddRange(mail.Scene.ClippedTexts(mail.Window.Pages[i]));
            if (day is 1 or 11)
            {
                mail.Scene.Shot($"mail-day{day:00}-{mail.Window.Pages[i].Name}-back");
            }
        }

        // The paper's back holds its whole text undrawn, for the columns.
        clipped.RemoveAll(text => text.Contains("/back/source:", StringComparison.Ordinal));
        // Joined into the message, so a failure lists each clipped text on a line of its own.
        Assert.True(clipped.Count == 0, string.Join('\n', clipped));
    }
}
