using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>The toasts of the real game: each directive the story brings out is told at the top of the screen.</summary>
public sealed class Toasts
{
    [Fact]
    public void The_first_directive_is_told_by_a_toast_whose_click_opens_the_notebook_on_the_directives()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        var toast = Popup.instance!;
        var shown = false;
        for (var i = 0; i < 40 && !shown; i++)
        {
            game.Seconds(0.5f);
            shown = toast is { CurrentState: Popup.State.Visible, ActiveView: DirectivePopup };
        }

        Assert.True(shown, "a toast tells of the first directive once the first day begins");
        var directive = ((DirectivePopup)toast.ActiveView!).m_Directive!;
        Assert.Equal(1, directive.number);
        game.Shot("toast-first-directive");

        game.Click(toast.ActiveView!.Object.Find("card")!.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(1);

        var book = Book.instance!;
        Assert.True(book.Shown, "the click opens the notebook");
        Assert.True(book.m_DirectivesPage!.Selected, "on the directives page");
        Assert.Equal(directive, book.m_DirectivesList!.Object.GetComponentInChildren<DirectiveView>()!.m_Directive);
        game.Shot("toast-directives-page");
    }
}
