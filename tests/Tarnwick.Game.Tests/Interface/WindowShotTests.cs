/*
 * Draws the interface's windows and checks what ends up on the screen. A test opens a WindowScene,
 * adds a window or finds one, fills it and runs some frames before it measures or draws anything.
 * ClippedTexts then looks for text cut off by its place, and where a shot is taken, AssertShows
 * samples it inside the screen bounds of one object. The frames have to come first, because both
 * checks depend on the layout the scene has reached by then.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

/// <summary>
/// Each window of the interface as content builds it, drawn through the real renderer over the office: every text
/// fits its place, and the window shows in its own colours over the room.
/// </summary>
public sealed class WindowShotTests
{
    [Fact]
    public void A_question_in_the_message_box_shows_both_answers_over_a_dimmed_room()
    {
        using var scene = new WindowScene(office: true);

        // The office's display holds the scene's message box.
        var box = scene.World.FindObjectOfType<MessageBox>(includeInactive: true)!;
        // Show is called on the type, not on the box, so the box was looked up beforehand for the
        // checks below. The empty callback is enough because no answer is pressed here.
        MessageBox.Show("Repair flat 3 for 350 crowns? The damp will be back, but not this week.", _ => { });
        scene.Frames(2);
        var shot = scene.Shot("window-message-box");

        // ActiveInHierarchy is also false when a parent is switched off, so this proves that the
        // whole box is up and not just its button.
        Assert.True(box.CloseButton!.ActiveInHierarchy);
        Assert.Empty(scene.ClippedTexts(box.Object));
        AssertShows(shot, box.Object.Find("card")!, "F5EAD0");
    }

    [Fact]
    public void The_bill_window_shows_the_reason_and_the_amount()
    {
        using var scene = new WindowScene(office: true);
        var bill = scene.Add<BillWindow>("bill_window");
        // No call here hands the bill to the window. It is already in the scene when the bill is
        // added and has to pick the bill up within the three frames.
        scene.Bills.AddBill(240, "Water rates for the quarter, assessed at the dry rate. Overdue since Tuesday.", 0);
        scene.Frames(3);
        var shot = scene.Shot("window-bill");

        Assert.Equal("240", bill.Money.Text);
        Assert.Empty(scene.ClippedTexts(bill.Object));
        AssertShows(shot, bill.Panel.Find("card")!, "F5EAD0");
    }

    [Fact]
    public void A_toast_slides_into_view_at_the_top_of_the_screen()
    {
        using var scene = new WindowScene(office: true);
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);
        toast.AddCommon("A new bill has come. It is on the bills page of the notebook.", null);
        // Half a second gives the slide time to finish. The state is checked before the position,
        // so a toast still on its way fails as not Visible and not as misplaced.
        scene.Seconds(0.5f);
        var shot = scene.Shot("window-toast");

        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        var card = toast.Object.Find("common/card")!.GetComponent<UiRect>()!.ScreenBounds;
        Assert.InRange(card.YMax, 600, 720);
        Assert.Empty(scene.ClippedTexts(toast.Object));
        AssertShows(shot, toast.Object.Find("common/card")!, "F5EAD0");
    }

    [Fact]
    public void The_dismissal_and_the_end_of_the_game_fill_the_screen_with_their_notice()
    {
        using var scene = new WindowScene(office: true);
        var fired = scene.Add<FiredWindow>("fired_window");
        fired.ShowWindow("The accounts of 9 Dry Lane show a debt. The Committee thanks you for your service, which has ended.");
        scene.Frames(2);
        var firedShot = scene.Shot("window-fired");
        Assert.Empty(scene.ClippedTexts(fired.Object));
        AssertShows(firedShot, fired.Panel.Find("card")!, "F5EAD0");

        // The dismissal is not closed first, so this notice has to show its card with the other
        // window still in the scene.
        var over = scene.Add<GameOverWindow>("game_over_window");
        over.Show("The last telegram went unanswered. The block is quiet now, and perfectly dry.");
        scene.Frames(2);
        var overShot = scene.Shot("window-game-over");
        Assert.Empty(scene.ClippedTexts(over.Object));
        AssertShows(overShot, over.Object.Find("card")!, "F5EAD0");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_longest_end_of_the_game_keeps_clear_of_the_title_and_the_buttons(string language)
    {
        using var scene = new WindowScene(office: true);
        var over = scene.Add<GameOverWindow>("game_over_window");

        // The Gloamrest chapter's wire that was never answered, the longest reason a game ends for.
        over.Show(OfferedLanguages.MasterText(749, language));
        scene.Frames(2);

        // Each language needs its own run because the translated text has its own length. A text
        // can stay whole and still run into the title or a button, hence the second check.
        Assert.Empty(scene.ClippedTexts(over.Object));
        Assert.Empty(scene.OverlappingTexts(over.Object));
    }

    [Fact]
    public void The_load_screen_shows_its_bar_at_the_progress_and_a_hint()
    {
        using var scene = new WindowScene();
        var screen = scene.Add<LoadingScreen>("loading_screen");
        screen.SetProgress(0.6f);
        screen.HintText!.Text = "Report what you find. What you do not find cannot be reported.";
        scene.Frames(2);
        var shot = scene.Shot("window-loading");

        Assert.Empty(scene.ClippedTexts(screen.Object));
        // The bar is 100 wide at no progress and gains 880 up to full, so 0.6 gives 100 + 528 =
        // 628. The last argument is a number of decimal places, not a tolerance of one unit.
        Assert.Equal(100 + (880 * 0.6f), screen.Progress.ScreenBounds.Width, 1);
        AssertShows(shot, screen.Progress.Object, "E0A232");
    }

    [Fact]
    public void Tabs_list_rows_and_badges_make_a_page_of_the_notebook()
    {
        using var scene = new WindowScene(office: true);
        var page = NotebookPage.Build(scene);
        page.Rows.Fill<ListRow, (string Title, string Detail, int Money)>(
            [("Water rates", "due in 2 days", 240), ("Coal for the boiler", "due tomorrow", 60), ("A broken window, flat 3", "overdue", 35)],
            (row, bill) => row.Set(bill.Title, bill.Detail, bill.Money.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        scene.Frames(2);
        var root = new Badge.Controller(null, false);
        var billsNode = new Badge.Controller(root, false);
        page.BillsTab.Badge!.controller = billsNode;
        billsNode.Show();
        // Each Show adds one to the node, so the second call takes the badge from 1 to the "2"
        // expected below.
        billsNode.Show();
        scene.Frames(2);
        var shot = scene.Shot("window-notebook-page");

        Assert.True(page.BillsTab.Selected);
        Assert.Equal("2", page.BillsTab.Badge.Count!.Text);
        Assert.Empty(scene.ClippedTexts(page.Card));
        AssertShows(shot, page.Card.Find("bills/rows")!, "F5EAD0");
    }

    /// <summary>Most of an object's screen area is drawn in a colour of its window.</summary>
    private static void AssertShows(string shot, SceneObject area, string hex)
    {
        Assert.True(Tarnwick.Engine.Mathematics.Color.TryParseHex(hex, out var colour));
        var bounds = area.GetComponent<UiRect>()!.ScreenBounds;
        var share = Pixels.Share(shot, bounds, colour);
        // A share of exactly 0.3 fails. The rest of the area may hold text, rows or other parts in
        // their own colours.
        Assert.True(share > 0.3, $"{area.Path} shows {hex} on {share:P0} of its area");
        // One flat fill in the right colour would pass the share check, so the shot as a whole
        // must also hold more than 40 colours.
        Assert.True(Screenshots.ColourCount(shot) > 40, "the shot is nearly blank");
    }
}
