/*
 * Draws a directive toast and a quest toast in the office scene and checks the pictures. Both
 * tests hand the toast its subject directly, wait half a second for it to be fully in view, take
 * the shot, and then look for clipped texts and for the card's own colour within its bounds.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Story.Papers;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Toasts;

public sealed class ToastShotTests
{
    [Theory]
    [InlineData(3800)]
    [InlineData(3806)]
    public void A_directive_toast_shows_its_number_and_its_whole_text_on_its_manila_card(int text)
    {
        using var scene = new WindowScene(office: true);
        var toast = scene.Add<Popup>("toast");
        // The test never sets the day to 99, so the directive reaches the toast only through the
        // AddDirective call.
        var paper = DirectiveBoard.Paper("directive", day: 99);
        paper.Text = "$" + text;
        var board = DirectiveBoard.Build(scene.World, paper);
        scene.Frames(1);
        toast.AddDirective(board.directives[0]);
        scene.Seconds(0.5f);
        var shot = scene.Shot("toast-directive-" + text);

        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        var card = toast.Object.Find("directive/card")!.GetComponent<UiRect>()!.ScreenBounds;
        // The canvas is 720 high, so the card's YMax must lie within its last 120 units and not
        // beyond its edge.
        Assert.InRange(card.YMax, 600, 720);
        Assert.Empty(scene.ClippedTexts(toast.Object));
        Assert.True(Tarnwick.Engine.Mathematics.Color.TryParseHex("E4CEA6", out var manila));
        // Text and ornaments cover part of the card, so just over 30 percent of its area in manila
        // is enough.
        Assert.True(Pixels.Share(shot, card, manila) > 0.3, "the card is not drawn in manila");
    }

    [Fact]
    public void A_quest_toast_shows_its_heading_and_its_header_on_a_paper_card()
    {
        using var scene = new WindowScene(office: true);
        var toast = scene.Add<Popup>("toast");
        scene.Frames(1);
        var obj = scene.World.CreateObject("errand", scene.Scene);
        obj.SetActive(false);
        var giver = scene.Content.Asset<Tarnwick.Game.Residents.Records.NPCData>("Fat_Dealer");
        // The quest has a header and a giver but no description, so the card is measured with the
        // header as its text.
        toast.AddQuest((Tarnwick.Game.Story.Quests.Quest)obj.AddComponent(new Tarnwick.Game.Story.Quests.Quest { Header = "$7457", Giver = giver }));
        scene.Seconds(0.5f);
        var shot = scene.Shot("toast-quest");

        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        Assert.Empty(scene.ClippedTexts(toast.Object));
        var card = toast.Object.Find("quest/card")!.GetComponent<UiRect>()!.ScreenBounds;
        Assert.True(Tarnwick.Engine.Mathematics.Color.TryParseHex("F5EAD0", out var paper));
        Assert.True(Pixels.Share(shot, card, paper) > 0.3, "the card is not drawn in paper");
    }
}
