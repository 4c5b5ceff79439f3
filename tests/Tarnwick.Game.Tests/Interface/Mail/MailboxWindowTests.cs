/*
 * Drives the mailbox window through arrows, pad triggers, clicks and direct calls, and checks
 * which sheet is in front, which side it shows, what the story hears and whether the game clock is
 * held. The tests share the MailboxScene fixture: post is laid out first, then the window is
 * shown, and the Viewed list is cleared where only later events matter. SetIndex and the flip
 * buttons follow the same rule, in that choosing a sheet behind brings it forward and choosing the
 * front one turns it over. The last test covers the newspaper's picture through save and load.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Tests.Controls;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Story.Conditions;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Mail;

public sealed class MailboxWindowTests
{
    // Pages 0 and 2 have post and 1 has none; the walk passes over 1 and goes round the stack's ends.
    [Theory]
    [InlineData("newspaper letter_registry", "right right left left", "letter_registry newspaper letter_registry newspaper")]
    [InlineData("newspaper", "right left", "newspaper newspaper")]
    [InlineData("newspaper letter_ministry letter_bill", "left left right", "letter_bill letter_ministry letter_bill")]
    public void The_arrows_walk_the_sheets_that_have_post_round_the_stack(string post, string presses, string fronts)
    {
        using var mail = new MailboxScene();
        mail.Post(post.Split(' '));
        mail.Window.Show();

        var seen = new List<string>();
        foreach (var press in presses.Split(' '))
        {
            if (press == "right")
            {
                mail.Window.Right();
            }
            else
            {
                mail.Window.Left();
            }

            // The front is noted after each press, so a wrong step in the middle shows as well as
            // a wrong end. In the third case left from the newspaper wraps to the bill, left again
            // gives the ministry letter, and right returns to the bill.
            seen.Add(mail.Window.Pages[mail.Window.CurrentIndex].Name);
        }

        Assert.Equal(fronts, string.Join(' ', seen));
    }

    [Fact]
    public void A_trigger_held_down_steps_once_until_it_is_let_go()
    {
        using var mail = new MailboxScene();
        mail.Post("newspaper", "letter_ministry", "letter_registry");
        mail.Window.Show();
        // The pad is added under the id 3 that the axis events below carry, and gets a frame
        // before the first of them.
        mail.Scene.Input.PadAdded(3, "pad");
        mail.Scene.Frames(1);

        var fronts = new List<int>();
        // Each value is held for ten frames, yet counts as one step: the first pull goes from 0 to
        // 1, letting go stays at 1, the second pull goes to 2, letting go stays at 2, and the left
        // trigger steps back to 1.
        foreach (var (axis, value) in new[] { (PadAxis.RightTrigger, 1f), (PadAxis.RightTrigger, 0f), (PadAxis.RightTrigger, 1f), (PadAxis.RightTrigger, 0f), (PadAxis.LeftTrigger, 1f) })
        {
            mail.Scene.Input.PadAxis(3, axis, value);
            mail.Scene.Frames(10);
            fronts.Add(mail.Window.CurrentIndex);
        }

        Assert.Equal([1, 1, 2, 2, 1], fronts);
    }

    [Fact]
    public void The_flip_button_of_the_sheet_in_front_turns_it_over_and_back_and_the_story_hears_each_side()
    {
        using var mail = new MailboxScene();
        mail.Post("newspaper", "letter_registry");
        mail.Window.Show();
        var back = new ReadMailCondition { Page = mail.Page("newspaper"), Face = false, Back = true };
        // With Face and Back left at their defaults the condition waits for the face, as the
        // asserts after the first click show: the back alone does not meet it.
        var face = new ReadMailCondition { Page = mail.Page("newspaper") };
        var stage = new QuestStage(mail.Scene.World, mail.Scene.Scene, n => mail.Scene.Frames(n), [back, face]);
        mail.Viewed.Clear();

        var sheet = mail.Sheet("newspaper");
        mail.Scene.Click(mail.Page("newspaper").Find("content/face/flip")!);
        // This is read before the turn gets its second to play out, so the story has to hear of
        // the back at the click and not at the end of the turn.
        Assert.Equal((true, false), (back.complete, face.complete));
        mail.Scene.Seconds(1);
        Assert.True(sheet.Flipped);
        Assert.Equal((false, true), (sheet.Face.ActiveSelf, sheet.Back.ActiveSelf));

        mail.Scene.Click(mail.Page("newspaper").Find("content/back/flip")!);
        mail.Scene.Seconds(1);
        Assert.Equal(["newspaper back", "newspaper face"], mail.Viewed);
        Assert.Equal((true, true), (back.complete, face.complete));
        Assert.Equal((true, false), (sheet.Face.ActiveSelf, sheet.Back.ActiveSelf));
        Assert.False(stage.Quest.complete);
    }

    [Fact]
    public void A_click_on_a_sheet_behind_brings_it_forward_and_it_slides_to_the_middle()
    {
        using var mail = new MailboxScene();
        mail.Post("newspaper", "letter_registry");
        mail.Window.Show();
        mail.Scene.Seconds(1.5f);
        mail.Viewed.Clear();

        // The button is used as a place to click on a sheet behind; the click must not also flip
        // it, which the single face event and the Flipped check below confirm.
        mail.Scene.Click(mail.Page("letter_registry").Find("content/face/flip")!);
        mail.Scene.Seconds(1.5f);

        Assert.Equal(["letter_registry face"], mail.Viewed);
        Assert.False(mail.Sheet("letter_registry").Flipped);
        // The front sheet has to be the last child of its parent, so bringing a sheet forward
        // changes the order of the siblings as well as its position.
        Assert.Same(mail.Page("letter_registry"), mail.Page("letter_registry").Parent!.Children[^1]);
        var registry = mail.Page("letter_registry").GetComponent<Tarnwick.Engine.UI.UiRect>()!.AnchoredPosition;
        Assert.True(registry.Length() < 1, $"the sheet in front stands in the middle, not at {registry}");
        var paper = mail.Page("newspaper").GetComponent<Tarnwick.Engine.UI.UiRect>()!.AnchoredPosition;
        // InitPositions runs parallel to Pages, and index 0 is the newspaper's place.
        Assert.True(Vector2.Distance(mail.Window.InitPositions[0], paper) < 1, $"the paper goes back to its place in the pile, not to {paper}");
    }

    // Day 2's post and the Brigade's card: the sheets behind lie close under the paper, each one whole on the screen.
    [Theory]
    [InlineData("newspaper letter_ministry letter_bill")]
    [InlineData("newspaper letter_ministry letter_family")]
    [InlineData("newspaper letter_registry letter_hand")]
    public void The_sheets_in_the_pile_end_on_the_screen(string post)
    {
        using var mail = new MailboxScene();
        mail.Post(post.Split(' '));
        mail.Window.Show();
        mail.Scene.Seconds(1.5f);

        // These are places in the post string, not page indices, so FindIndex has to translate
        // them: in the third case entry 1 is letter_registry, which is page 2.
        foreach (var front in new[] { 0, 1 })
        {
            mail.Window.SetIndex(mail.Window.Pages.FindIndex(p => p.Name == post.Split(' ')[front]));
            mail.Scene.Seconds(1.5f);
            foreach (var name in post.Split(' '))
            {
                // Only the top and bottom edges are held to a limit, 0 to 720 in canvas units, and
                // the front sheet is checked along with the pile.
                var bounds = mail.Page(name).GetComponent<Tarnwick.Engine.UI.UiRect>()!.CanvasBounds;
                Assert.True(bounds.Y >= 0 && bounds.YMax <= 720, $"{name} spans {bounds.Y}..{bounds.YMax} with {post.Split(' ')[front]} in front");
            }
        }
    }

    [Fact]
    public void Closing_with_a_letter_in_front_lays_the_paper_face_up_in_front_and_lets_the_clock_go_once()
    {
        using var mail = new MailboxScene();
        mail.Post("newspaper", "letter_ministry", "letter_registry");
        mail.Window.Show();
        mail.Window.SetIndex(2);
        // The first call brings page 2 to the front; the same index again turns it over, so the
        // window closes from a flipped letter.
        mail.Window.SetIndex(2);
        Assert.True(mail.Sheet("letter_registry").Flipped);
        Assert.True(mail.Scene.Time.paused);
        mail.Viewed.Clear();

        mail.Window.Close();

        // Closing turns the letter back and changes the front sheet, but the story hears just the
        // one side that comes into view, the paper's face.
        Assert.Equal(["newspaper face"], mail.Viewed);
        Assert.Equal(0, mail.Window.CurrentIndex);
        Assert.False(mail.Sheet("newspaper").Flipped);
        Assert.True(mail.Sheet("newspaper").Face.ActiveSelf);
        Assert.False(mail.Sheet("letter_registry").Flipped);
        // One hold and one release: moving between sheets while the window is open must not touch
        // the clock.
        Assert.Equal([true, false], mail.Scene.PauseEdges);
        Assert.False(mail.Scene.Time.paused);
        Assert.True(mail.Scene.Stack.IsEmpty());
    }

    [Fact]
    public void Showing_the_open_mailbox_again_holds_the_clock_no_further_so_one_close_lets_it_go()
    {
        using var mail = new MailboxScene();
        mail.Window.Show();
        // The second call finds the window open and must add no hold, since the single Close below
        // releases only one.
        mail.Window.Show();
        Assert.Equal(1, mail.Scene.Holds);

        mail.Window.Close();
        mail.Scene.Frames(1);

        Assert.False(mail.Scene.Time.paused);
        Assert.Equal([true, false], mail.Scene.PauseEdges);

        // Opened again the next time, it holds the clock again.
        mail.Window.Show();
        Assert.True(mail.Scene.Time.paused);
    }

    // The photographs are looked for below the window's path; the interface's pictures stand in for them here.
    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("no_such_photograph", null)]
    [InlineData("", null)]
    public void The_save_keeps_the_papers_photograph_and_a_name_not_found_leaves_its_own_picture(string saved, string? shown)
    {
        using var mail = new MailboxScene();
        mail.Window.NewspaperSpritesPath = "ui";
        var own = mail.Window.NewspaperImage!.Picture;
        // Another picture is set first, so a load that finds nothing has to put the paper's own
        // picture back and cannot pass by leaving things as they were.
        mail.Window.SetNewspaper("bill");
        Assert.NotSame(own, mail.Window.NewspaperImage.Picture);
        var record = new RecordQueue();
        record.Add(saved);

        mail.Window.OnLoad(record);

        var expected = shown is null ? own : mail.Scene.Content.Asset<Picture>("ui/" + shown);
        // Guards the comparison below: if the content had no such picture, two nulls would count
        // as the same.
        Assert.NotNull(shown is null ? "" : expected);
        Assert.Same(expected, mail.Window.NewspaperImage.Picture);
        // Saving again shows what the window remembers: a name that was found comes back
        // unchanged, while one not found is dropped and not written out again.
        var again = new RecordQueue();
        mail.Window.OnSave(again);
        Assert.Equal(shown ?? "", again.TakeString());
    }
}
