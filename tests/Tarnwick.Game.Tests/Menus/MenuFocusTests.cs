/*
 * Checks how the menus react to keys, clicks and a pad, and how their windows register with two
 * shared trackers: the stack Escape closes from and the focus manager's count of open windows in
 * the middle pane. Each test builds its own GameHarness on a scene first and reads singletons such
 * as GuiManager.instance only after that. The pad test sends its buttons through the Press helper,
 * which relies on the pad with id 7 having been added before.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Controls;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

/// <summary>The menus' windows on the Escape stack and in the pad's centre pane, and the menu's start-up guard.</summary>
public sealed class MenuFocusTests
{
    [Fact]
    public void The_menus_windows_stand_on_the_escape_stack_and_count_in_the_centre_pane_while_they_show()
    {
        using var game = new GameHarness("menu_main");
        var focus = GuiManager.instance!;
        var stack = CloseableWindowsStack.instance!;
        // The menu scene starts with one window already counted, so opening the settings gives
        // two. That first window is not on the Escape stack, which is why the stack ends up empty
        // while the count returns to one.
        Assert.Equal(1, focus.OpenWindows(GuiManager.FocusState.Middle));

        game.ClickControl("menu/buttons/settings");
        var settings = game.World.FindObjectOfType<SettingsWindow>()!;
        Assert.Same(settings.GetComponent<CloseableWindow>(), stack.GetTopWindow());
        Assert.Equal(2, focus.OpenWindows(GuiManager.FocusState.Middle));

        game.Press(Key.Escape);
        Assert.False(settings.Shown);
        Assert.True(stack.IsEmpty());
        Assert.Equal(1, focus.OpenWindows(GuiManager.FocusState.Middle));
    }

    [Fact]
    public void Escape_in_the_game_opens_its_menu_paused_and_the_next_escape_closes_it_once()
    {
        using var game = new GameHarness("room");
        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;
        var focus = GuiManager.instance!;

        game.Press(Key.Escape);
        Assert.True(menu.Shown);
        // The room scene has no main menu behind it, so here the in-game menu is the one window
        // counted.
        Assert.Equal(1, focus.OpenWindows(GuiManager.FocusState.Middle));
        Assert.True(focus.IsActivated());
        Assert.Equal(0, game.World.Time.TimeScale);

        game.Press(Key.Escape);
        Assert.False(menu.Shown);
        Assert.False(focus.IsActivated());
        Assert.True(CloseableWindowsStack.instance!.IsEmpty());
        Assert.Equal(1, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_pad_alone_opens_the_mode_choice_and_starts_a_game()
    {
        using var game = new GameHarness("menu_main");
        game.Input.PadAdded(7, "pad");
        game.Frames(1);

        // The first press wakes the selection on the menu's first button, New game; the next ones move and press.
        Press(game, PadButton.South);
        Assert.Equal("new_game", game.World.GetSystem<EventSystem>()!.SelectedObject?.Name);
        Press(game, PadButton.South);
        var modes = MenuDriver.Find(game, "modes").GetComponent<MenuWindow>()!;
        Assert.True(modes.Shown);

        Press(game, PadButton.South);
        game.WaitForScene("block");
    }

    private static void Press(GameHarness game, PadButton button)
    {
        // The id has to match the one given to PadAdded.
        game.Input.PadButton(7, button);
        game.Frames(2);
    }

    [Fact]
    public void The_menu_takes_no_click_in_its_first_half_second()
    {
        using var game = new GameHarness("menu_main");
        var events = game.World.GetSystem<EventSystem>()!;

        // A fresh menu, as the switch from the logos brings it.
        game.World.LoadSceneNow("menu_main");
        // Two frames at a sixtieth of a second are about 0.03 s, well inside the half second; the
        // 0.5 s added further down carries the menu past it.
        game.Frames(2);
        Assert.False(events.Enabled);
        game.ClickControl("menu/buttons/settings");
        // The click itself does not fail while events are off, it is just lost, so the window's
        // state is what proves the guard.
        Assert.False(game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!.Shown);

        game.Seconds(0.5f);
        Assert.True(events.Enabled);
        game.ClickControl("menu/buttons/settings");
        Assert.True(game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!.Shown);
    }
}
