/*
 * Plays two openings from the main menu, each with a fresh harness, and waits for the notice the
 * game should bring up by itself. Both tests poll in half-second steps of game time, then act on
 * the notice with a click and check what it changed elsewhere: the notebook's page in one, the
 * money and the paused clock in the other.
 */
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The notices of the real game: each directive the story brings out is told at the top of the screen, and in the
/// Gloamrest chapter the brother's telegram waits every morning.
/// </summary>
public sealed class Toasts
{
    [Fact]
    public void The_first_directive_is_told_by_a_toast_whose_click_opens_the_notebook_on_the_directives()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        var toast = Popup.instance!;
        var shown = false;
        // At most 40 steps of half a second, so the toast has 20 seconds of game time to appear.
        for (var i = 0; i < 40 && !shown; i++)
        {
            game.Seconds(0.5f);
            // State and view must match in the same look: a toast still on its way in, or one of
            // another kind, does not count, and a null view fails the pattern.
            shown = toast is { CurrentState: Popup.State.Visible, ActiveView: DirectivePopup };
        }

        Assert.True(shown, "a toast tells of the first directive once the first day begins");
        // Kept before the click, so the notebook's entry can be compared with it whatever the
        // toast shows afterwards.
        var directive = ((DirectivePopup)toast.ActiveView!).m_Directive!;
        Assert.Equal(1, directive.number);
        game.Shot("toast-first-directive");

        game.Click(toast.ActiveView!.Object.Find("card")!.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(1);

        var book = Book.instance!;
        Assert.True(book.Shown, "the click opens the notebook");
        Assert.True(book.m_DirectivesPage!.Selected, "on the directives page");
        // The first entry found under the list must hold the very directive the toast told of, not
        // just some directive.
        Assert.Equal(directive, book.m_DirectivesList!.Object.GetComponentInChildren<DirectiveView>()!.m_Directive);
        game.Shot("toast-directives-page");
    }

    [Fact]
    public void A_Gloamrest_game_opens_on_the_first_telegram_and_its_answer_sends_the_crowns_and_lets_the_day_go_on()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");

        // A player with no game of the main story is told so once, and stays.
        game.ClickControl("menu/main_part_alert/panel/stay").Seconds(0.5f);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("house_gloamrest");
        var telegrams = game.World.FindObjectOfType<TelegramsController>()!;
        for (var i = 0; i < 40 && !telegrams.IsShown; i++)
        {
            game.Seconds(0.5f);
        }

        Assert.True(telegrams.IsShown, "the first morning brings a telegram");
        Assert.True(Tarnwick.Game.Core.Time.TimeManager.instance!.paused, "and the clock waits for its answer");
        game.Seconds(0.5f).Shot("telegram-first-morning");
        // Read while the clock waits and just before the answer, so the drop of exactly 50 checked
        // below, say from 300 to 250, is the answer's doing.
        var money = Funds.instance!.Money;

        game.ClickControl("hud/telegrams/window/form/money").ClickControl("hud/telegrams/window/form/answer").Seconds(0.5f);

        Assert.False(telegrams.IsShown, "the answer closes the form");
        Assert.Equal(money - 50, Funds.instance!.Money);
        Assert.False(Tarnwick.Game.Core.Time.TimeManager.instance!.paused, "and the day goes on");
    }
}
