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
        var paper = DirectiveBoard.Paper("directive", day: 99);
        paper.Text = "$" + text;
        var board = DirectiveBoard.Build(scene.World, paper);
        scene.Frames(1);
        toast.AddDirective(board.directives[0]);
        scene.Seconds(0.5f);
        var shot = scene.Shot("toast-directive-" + text);

        Assert.Equal(Popup.State.Visible, toast.CurrentState);
        var card = toast.Object.Find("directive/card")!.GetComponent<UiRect>()!.ScreenBounds;
        Assert.InRange(card.YMax, 600, 720);
        Assert.Empty(scene.ClippedTexts(toast.Object));
        Assert.True(Tarnwick.Engine.Mathematics.Color.TryParseHex("E4CEA6", out var manila));
        Assert.True(Pixels.Share(shot, card, manila) > 0.3, "the card is not drawn in manila");
    }
}
