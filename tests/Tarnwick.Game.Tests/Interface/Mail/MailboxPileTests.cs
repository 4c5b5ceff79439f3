/*
 * Checks how the mailbox treats the sheets that lie behind the front one. Each test posts a set of
 * pages on a MailboxScene, shows the window, and changes the front sheet by clicking flip buttons.
 * A click on the flip button of a sheet in the pile only brings that sheet forward, and the same
 * button turns the sheet over once it is in front. Scene time passes after each click, so that
 * flags and screen bounds are read when the sheets have come to rest.
 */
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Mail;

/// <summary>The sheets behind the one in front, in the pile at its right with their heads showing.</summary>
public sealed class MailboxPileTests
{
    [Fact]
    public void A_letter_read_on_its_back_goes_back_to_the_pile_face_up_with_its_own_head_showing()
    {
        using var mail = new MailboxScene();
        mail.Post("newspaper", "letter_ministry", "letter_family");
        mail.Window.Show();
        mail.Scene.Seconds(1);
        mail.Scene.Click(mail.Page("letter_family").Find("content/face/flip")!).Seconds(1);
        // The first click brought the letter out from behind the newspaper, and this second one,
        // on the sheet now in front, turns it over.
        mail.Scene.Click(mail.Page("letter_family").Find("content/face/flip")!).Seconds(1);
        Assert.True(mail.Sheet("letter_family").Flipped, "the letter in front is turned over to its P.S.");

        mail.Scene.Click(mail.Page("letter_ministry").Find("content/face/flip")!).Seconds(1);
        mail.Scene.Shot("mailbox-pile-face-up");
        var family = mail.Sheet("letter_family");
        Assert.False(family.Flipped);
        Assert.Equal((true, false), (family.Face.ActiveSelf, family.Back.ActiveSelf));
        Assert.True(family.Face.Find("title")!.ActiveInHierarchy, "the pile shows the letter's own head");
    }

    [Theory]
    [InlineData("newspaper")]
    [InlineData("letter_registry")]
    public void The_hint_stands_clear_of_every_sheet_in_the_pile_and_on_the_screen(string front)
    {
        using var mail = new MailboxScene();
        var pages = new[] { "newspaper", "letter_ministry", "letter_registry", "letter_family", "letter_upriver", "letter_hand", "letter_bill" };
        mail.Post(pages);
        mail.Window.Show();
        mail.Scene.Seconds(1);
        // The newspaper is in front when the window opens, and a click on its flip button would
        // turn it over, so only another front needs the click.
        if (front != "newspaper")
        {
            mail.Scene.Click(mail.Page(front).Find("content/face/flip")!).Seconds(1.5f);
        }

        mail.Scene.Shot("mailbox-hint-" + front);
        var hint = mail.Window.Object.Find("hint")!.GetComponent<UiRect>()!.ScreenBounds;
        var icon = mail.Window.Object.Find("hint/icon")!.GetComponent<UiRect>()!.ScreenBounds;
        Assert.True(hint.X >= 0 && hint.Y >= 0 && icon.X >= 0, $"the hint is on the screen: {hint}, its icon {icon}");
        foreach (var name in pages)
        {
            // The front sheet is left out because only the pile has to keep clear of the hint.
            if (name == front)
            {
                continue;
            }

            var sheet = mail.Page(name).GetComponent<UiRect>()!.ScreenBounds;
            Assert.False(sheet.Overlaps(hint) || sheet.Overlaps(icon), $"{name} at {sheet} lies over the hint at {hint}");
        }
    }
}
