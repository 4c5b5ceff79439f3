/*
 * Checks when the fast clock runs and stops, what Escape does to windows and the menu, and what
 * happens as the application goes to the background. Each test builds its own HudScene, feeds it
 * clicks, keys or direct calls, lets frames pass so the game can react, and then reads the toggle,
 * the clock, the windows and the menu. The mailbox and the DontClose flag are reached statically
 * and not through the scene.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class SpeedAndEscapeTests
{
    // Steps: 'F' clicks the speed toggle, 'O' is AccelerationOff, '+' and '-' pause and resume the clock.
    [Theory]
    [InlineData("F", true, 10f)]
    [InlineData("FF", false, 1f)]
    [InlineData("+F-", true, 10f)]
    [InlineData("F+F-", false, 1f)]
    [InlineData("F+O-", false, 1f)]
    [InlineData("+FF-", false, 1f)]
    [InlineData("F+-", true, 10f)]
    [InlineData("++F--", true, 10f)]
    public void The_speed_toggle_shows_the_speed_the_game_runs_at_also_when_changed_during_a_pause(string steps, bool on, float scale)
    {
        using var scene = new HudScene();
        var toggle = scene.Gui.AccelerationButton!;
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'F':
                    scene.Click("date_card/speed");
                    break;
                case 'O':
                    scene.Gui.AccelerationOff();
                    break;
                // Both '+' and '-' land here, and only '+' passes true. So "++F--" pauses twice,
                // clicks during the pause and resumes twice.
                default:
                    scene.Time.Pause(step == '+');
                    break;
            }

            // At least one frame separates the steps, so the game meets them one after another.
            scene.Frames(1);
        }

        // The toggle, the real time scale and the speedUp flag must agree at the end. In "+F-" the
        // click falls inside the pause, yet the clock must run at 10 once resumed.
        Assert.Equal(on, toggle.IsOn);
        Assert.Equal(scale, scene.World.Time.TimeScale);
        Assert.Equal(toggle.IsOn, scene.Time.speedUp);
    }

    [Theory]
    [InlineData("morning", true)]
    [InlineData("post", true)]
    [InlineData("errand with a card", true)]
    [InlineData("errand without a card", false)]
    [InlineData("window the game opens", true)]
    [InlineData("window the player opens", false)]
    public void The_fast_clock_stops_by_its_toggle_for_what_needs_the_player(string what, bool stops)
    {
        // Filled by the callback below, which builds the quests, so that the switch can activate
        // them later.
        Quest? carded = null, bare = null;
        using var scene = new HudScene(before: hud =>
        {
            var quests = hud.World.CreateObject("quests", hud.Scene);
            var card = hud.World.CreateObject("carded", hud.Scene);
            card.SetParent(quests);
            // The header is the only difference between the two quests, and it decides whether
            // activating one stops the fast clock.
            carded = (Quest)card.AddComponent(new Quest { Header = "$1" });
            var plain = hud.World.CreateObject("bare", hud.Scene);
            plain.SetParent(quests);
            bare = (Quest)plain.AddComponent(new Quest());
            // The manager is added once both quests already hang beneath its object.
            quests.AddComponent<QuestManager>();
            hud.World.CreateObject("mail", hud.Scene).AddComponent<MailboxController>();
        });
        scene.At(12, 0);
        scene.Click("date_card/speed").Frames(1);
        // Without this check the cases that expect a stopped clock would also pass if the click
        // had never started it.
        Assert.True(scene.Time.speedUp);

        switch (what)
        {
            case "morning":
                scene.Time.dayNow = false;
                // The clock is set one minute before six, and ten fast frames must carry it over
                // the hour. The check on the hour proves that morning really came.
                scene.At(5, 59, 0).Frames(10);
                Assert.Equal(6, scene.Time.DateTime.Hour);
                break;
            case "post":
                MailboxController.instance!.NewMail();
                break;
            case "errand with a card":
                carded!.Activate();
                break;
            case "errand without a card":
                bare!.Activate();
                break;
            case "window the game opens":
                scene.Window("bill");
                break;
            default:
                // The key press is what makes this window the player's own; the "bill" case opens
                // its window with no input before it. The frame lets the key be handled before the
                // window appears.
                scene.Input.Push(InputEvent.KeyDown(Key.N));
                scene.Frames(1).Window("notebook");
                break;
        }

        scene.Frames(2);
        Assert.Equal(!stops, scene.Gui.AccelerationButton!.IsOn);
        Assert.Equal(!stops, scene.Time.speedUp);
    }

    [Fact]
    public void A_click_on_the_block_pressed_as_the_game_stops_the_fast_clock_is_still_a_click()
    {
        using var scene = new HudScene(before: hud => hud.World.CreateObject("mail", hud.Scene).AddComponent<MailboxController>());
        var clicks = 0;
        Tarnwick.Game.Controls.Gestures.ExtendedInput.OnMouseClick += _ => clicks++;
        scene.Click("date_card/speed").Frames(1);
        // Counting starts afresh here, so the click on the speed toggle cannot be mistaken for the
        // click on the block.
        clicks = 0;

        var block = new Vector2(640, 400);
        scene.Input.Push(InputEvent.MouseMove(block));
        scene.Frames(1);
        scene.Input.Push(InputEvent.MouseDown(MouseButton.Left, block));
        scene.Frames(1);
        // The mail arrives while the button is down, so the fast clock stops between the press and
        // the release of one click.
        MailboxController.instance!.NewMail();
        scene.Input.Push(InputEvent.MouseUp(MouseButton.Left, block));
        scene.Frames(1);

        Assert.False(scene.Time.speedUp);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Escape_closes_the_top_window_then_opens_the_menu_and_then_closes_it()
    {
        using var scene = new HudScene();
        var lower = scene.Window("lower");
        var upper = scene.Window("upper");

        // One press closes only the top window and leaves the menu alone while a window was there
        // to close.
        scene.Press(Key.Escape);
        Assert.False(upper.IsOpen);
        Assert.True(lower.IsOpen);
        Assert.False(scene.Menu.Shown);

        // The first of these presses closes the last window; the second finds none left and opens
        // the menu, which pauses the clock.
        scene.Press(Key.Escape).Press(Key.Escape);
        Assert.False(lower.IsOpen);
        Assert.True(scene.Menu.Shown);
        Assert.True(scene.Time.paused);

        scene.Press(Key.Escape);
        Assert.False(scene.Menu.Shown, "the press that closes the menu must not open it again");
        Assert.False(scene.Time.paused);
    }

    [Fact]
    public void Escape_over_a_window_without_an_escape_action_opens_the_menu_over_it()
    {
        using var scene = new HudScene();
        // With no escape action the window cannot take the key, so the press goes on to the menu
        // and the window stays open beneath it.
        var window = scene.Window("bill", escape: false);
        scene.Press(Key.Escape);
        Assert.True(window.IsOpen);
        Assert.True(scene.Menu.Shown);
    }

    [Fact]
    public void Escape_while_a_key_binding_waits_closes_nothing_and_opens_nothing()
    {
        using var scene = new HudScene();
        var window = scene.Window("settings");
        // The flag stands for a key binding that is waiting: Escape may then be the key to bind,
        // so it must reach neither the window nor the menu.
        CloseableWindowsStack.DontClose = true;
        scene.Press(Key.Escape);
        Assert.True(window.IsOpen);
        Assert.False(scene.Menu.Shown);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void The_game_sent_to_the_background_comes_back_behind_its_menu_with_its_windows_closed(int windows)
    {
        using var scene = new HudScene();
        var open = new List<CloseableWindow>();
        // With a count of zero no window is opened and the check over the empty list passes by
        // itself, so that case tests the menu alone.
        for (var i = 0; i < windows; i++)
        {
            open.Add(scene.Window("window" + i));
        }

        scene.World.SetApplicationPaused(true);
        scene.Frames(1);
        Assert.All(open, w => Assert.False(w.IsOpen));
        Assert.True(scene.Menu.Shown);

        // Coming back must not dismiss the menu, so the player resumes the game by hand.
        scene.World.SetApplicationPaused(false);
        scene.Frames(1);
        Assert.True(scene.Menu.Shown);
    }

    [Fact]
    public void Going_to_the_background_while_a_key_binding_waits_changes_nothing()
    {
        using var scene = new HudScene();
        var window = scene.Window("settings");
        CloseableWindowsStack.DontClose = true;
        // The same flag that holds back Escape also holds back the closing of windows and the
        // opening of the menu here.
        scene.World.SetApplicationPaused(true);
        scene.Frames(1);
        Assert.True(window.IsOpen);
        Assert.False(scene.Menu.Shown);
    }

    [Fact]
    public void A_window_that_will_not_close_stops_the_closing_after_the_limit_with_an_error()
    {
        using var scene = new HudScene();
        scene.Log.Expect("Noclosable window detected!");
        var stubborn = scene.Window("stubborn", closes: false);
        var calls = 0;
        // Each attempt to close the window raises OnEscape, so the counter gives the number of
        // attempts.
        stubborn.OnEscape.AddListener(() => calls++);

        scene.World.SetApplicationPaused(true);
        // No frame has run since the pause, so the closing happens inside that call. The window
        // stays on top after each attempt, and only the limit ends the loop; the menu must open
        // all the same.
        Assert.Equal(SceneGui.MaxClosedOnPause, calls);
        Assert.Contains(scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains("Noclosable window detected!", StringComparison.Ordinal));
        Assert.True(scene.Menu.Shown);
    }
}
