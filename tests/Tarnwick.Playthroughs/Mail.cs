/*
 * Plays the first morning's post through a headless-style run of the game, from the main menu to
 * the letterboxes on `floor_1`. Both tests start a new game, wait for the mail to be announced and
 * check that the landlord ends beside the letterboxes with the window open. They differ in the way
 * there: one clicks the envelope on the display, the other uses the letterboxes' own action. The
 * second then reads the pages, closes the box, saves, and starts a second harness on the same data
 * folder to compare what Continue restores.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The first morning's post, played with the pointer from New Game: the toast tells of it, the landlord fetches it from
/// the letterboxes in the hall, the paper's face and back and the Registry's letter are read, the box is closed and
/// the clock goes on; a save and a Continue bring back the same paper.
/// </summary>
public sealed class Mail
{
    [Fact]
    public void A_click_on_the_envelope_sends_the_landlord_to_the_letterboxes_and_opens_the_post()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        var controller = MailboxController.instance!;
        // The envelope alone is not enough: the wait also needs a running clock, so the click
        // below lands in a game that is not paused.
        Assert.True(Surveillance.Until(game, () => controller.NewMailIndicator!.ActiveInHierarchy && !TimeManager.instance!.paused, 60), "the envelope shows on the first morning");
        var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
        // A closed box has an inactive window object, which a plain component search would pass
        // over.
        var window = mailbox.GetComponentInChildren<MailboxWindow>(includeInactive: true)!;

        game.ClickControl("hud/mail/indicator");
        Assert.True(Surveillance.Until(game, () => window.IsOpen, 60), "the landlord fetches the post and the box opens");
        var stand = mailbox.Find("stand")!.Position;
        var landlord = Player.instance!.Object.Position;
        // Only X and Z are compared, so height plays no part. Being 0.3 off on both axes gives
        // about 0.42 and passes; 0.4 on both gives about 0.57 and fails.
        Assert.True(Vector2.Distance(new Vector2(landlord.X, landlord.Z), new Vector2(stand.X, stand.Z)) < 0.5f, $"he walked to the letterboxes, he stands at {landlord}");
        Assert.False(controller.NewMailIndicator!.ActiveInHierarchy, "opening the box puts the envelope away");
        game.Shot("mail-by-envelope");
    }

    [Fact]
    public void The_first_post_is_told_fetched_read_closed_and_kept_over_a_save()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-mail-").FullName;
        try
        {
            // Declared outside both harness blocks because it carries the paper's name from the
            // first run to the second.
            string paper;
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
                var toast = Popup.instance!;
                var told = LC.T("$5163");
                // The text is looked up by key, so the check does not depend on the wording. While
                // no toast, or another kind of view, is active, the pattern fails and the wait
                // goes on.
                Assert.True(Surveillance.Until(game, () => toast.ActiveView is CommonPopup view && view.Text.Text == told, 60), "the new-mail toast comes on the first morning");
                game.Shot("mail-toast");
                var controller = MailboxController.instance!;
                Assert.True(controller.NewMailIndicator!.ActiveInHierarchy, "the envelope shows on the head-up display");

                var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
                // No wait follows, so the checks below rely on the walk being over and the window
                // open once this returns.
                Assert.True(Act(game, mailbox, "mailbox"), "the letterboxes offer their action and the landlord does it");
                var window = mailbox.GetComponentInChildren<MailboxWindow>(includeInactive: true)!;
                var stand = mailbox.Find("stand")!.Position;
                var landlord = Player.instance!.Object.Position;
                Assert.True(Vector2.Distance(new Vector2(landlord.X, landlord.Z), new Vector2(stand.X, stand.Z)) < 0.5f, $"the landlord walked to the letterboxes, he stands at {landlord}");
                Assert.True(window.IsOpen, "their action opens the mailbox window");
                Assert.True(TimeManager.instance!.paused, "the open mailbox holds the clock");
                Assert.False(controller.NewMailIndicator.ActiveInHierarchy, "opening the box puts the envelope away");
                game.Seconds(1).Shot("mail-paper-face");

                var sheets = "block/floor_1/stairwell/mailbox/mail_window/pages/";
                game.ClickControl(sheets + "newspaper/content/face/flip").Seconds(1).Shot("mail-paper-back");
                Assert.True(window.Object.Find("pages/newspaper")!.GetComponent<MailboxPage>()!.Flipped, "a click on the paper turns it to page two");
                game.ClickControl(sheets + "letter_registry/content/face/flip").Seconds(1).Shot("mail-letter");
                Assert.Equal("letter_registry", window.Pages[window.CurrentIndex].Name);
                Assert.Contains("Dry Lane", window.Object.Find("pages/letter_registry/content/face/title")!.GetComponent<UiText>()!.Text);
                paper = window.NewspaperName;
                // Pins the first day's paper by name, so changing which paper opens the game means
                // changing this too.
                Assert.Equal("news_day_01_gauge", paper);

                game.ClickControl("block/floor_1/stairwell/mailbox/mail_window/close").Seconds(1);
                Assert.False(window.Object.ActiveSelf, "the cross closes the box");
                // Read only after the box is closed, so the later comparison measures time gained
                // since closing.
                var before = TimeManager.instance.DateTime;
                game.Seconds(2);
                Assert.False(TimeManager.instance.paused, "the clock runs again");
                Assert.True(TimeManager.instance.DateTime > before, "and the day goes on");

                SaveLoadController.instance!.Save();
                // Saving goes on after the call returns. Each round sleeps 5 ms of real time and
                // steps one frame, so 500 rounds allow at least 2.5 seconds before the game is
                // left.
                for (var i = 0; i < 500 && SaveLoadController.instance.IsSaving; i++)
                {
                    Thread.Sleep(5);
                    game.Frames(1);
                }

                game.Press(Tarnwick.Engine.Input.Key.Escape).ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
            }

            // The first harness is disposed by now; passing the same folder lets Continue find its
            // save.
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                game.ClickControl("menu/buttons/continue").WaitForScene("block").Seconds(1.5f);
                var window = game.World.FindObjectOfType<MailboxWindow>(includeInactive: true)!;
                Assert.Equal(paper, window.NewspaperName);
                Assert.True(window.Object.Find("pages/letter_registry")!.ActiveSelf, "the day's letter is back in the box");
                // Post already fetched before the save must not be announced again on loading.
                Assert.NotEqual(Popup.State.Visible, Popup.instance!.CurrentState);
                // Opened directly, without the walk, to picture the restored pages.
                window.Show();
                game.Seconds(1).Shot("mail-after-continue");
            }
        }
        finally
        {
            // Runs after both harnesses are disposed, and also when a check fails.
            Directory.Delete(data, recursive: true);
        }
    }
}
