/*
 * Tests the closing windows of the game and the loading screen, each alone in a small WindowScene
 * and not in the whole block. A test adds the window, drives it by calls or clicks, lets the scene
 * run, and then reads texts, listeners, the window stack or the recorded pause changes.
 */
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class EndOfGameTests
{
    [Fact]
    public void The_dismissal_closes_every_window_opens_once_and_never_lets_the_clock_run_again()
    {
        using var scene = new WindowScene();
        var box = scene.Add<MessageBox>("message_box");
        var fired = scene.Add<FiredWindow>("fired_window");
        var dismissed = 0;
        fired.OnDismissed.AddListener(() => dismissed++);
        MessageBox.Show("Repair the flat?", _ => { });

        FiredWindow.Show(233);
        // The window is already up, so this second notice must leave the first sum in the message.
        fired.ShowWindow("A second notice.");
        scene.Frames(1);
        Assert.False(box.IsShown);
        Assert.Equal("$233", InterfaceText.Given(fired.Message));
        Assert.Equal([fired.GetComponent<CloseableWindow>()!], scene.Stack.GetAllWindows());
        Assert.Equal([true], scene.PauseEdges);

        scene.Click(fired.Panel.Find("card/keys")!);
        // After the click has dismissed the window, neither closing nor showing it again may raise
        // the event or bring the panel back.
        fired.Close();
        FiredWindow.Show(112);
        Assert.Equal(1, dismissed);
        Assert.True(scene.Time.paused);
        Assert.False(fired.Panel.ActiveSelf);
    }

    [Fact]
    public void The_game_over_buttons_hand_over_once_to_the_menu_or_a_new_game()
    {
        using var scene = new WindowScene();
        var over = scene.Add<GameOverWindow>("game_over_window");
        var chosen = new List<string>();
        over.OnExitToMenu.AddListener(() => chosen.Add("menu"));
        over.OnNewGame.AddListener(() => chosen.Add("new game"));

        over.Show("$749");
        // A repeated call replaces the text, yet the clock is still paused only once.
        over.Show("$750");
        scene.Frames(1);
        scene.Click(over.Object.Find("card/buttons/again")!);
        // The first choice settles it, so this later click must add nothing to the list.
        scene.Click(over.Object.Find("card/buttons/menu")!);

        Assert.Equal(["new game"], chosen);
        Assert.Equal("$750", InterfaceText.Given(over.Text));
        Assert.Equal([true], scene.PauseEdges);
    }

    /// <summary>
    /// The width is 100 plus 880 times the progress, held between 0 and 1: a half gives 100 + 440 =
    /// 540, while 2 stops at 980 and -1 at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(0.5f, 540)]
    [InlineData(1, 980)]
    [InlineData(2, 980)]
    [InlineData(-1, 100)]
    public void The_load_bar_grows_with_the_progress_within_its_widths(float progress, float width)
    {
        using var scene = new WindowScene();
        var screen = scene.Add<LoadingScreen>("loading_screen");
        screen.SetProgress(progress);
        scene.Frames(1);
        Assert.Equal(width, screen.Progress.Rect.Width, 0.01);
    }

    [Fact]
    public void Every_hint_shows_once_before_any_repeats_and_they_change_while_the_game_is_paused()
    {
        using var scene = new WindowScene();
        // With scaled time standing still, the hints can change only if their timing ignores the
        // scale.
        scene.World.Time.TimeScale = 0;
        var screen = scene.Add<LoadingScreen>("loading_screen");
        var seen = new List<string>();
        // One round more than there are hints: the first rounds must make a full set, and the last
        // shows a repeat.
        for (var i = 0; i < screen.HintsStrings.Length + 1; i++)
        {
            seen.Add(InterfaceText.Given(screen.HintText!));
            scene.Seconds(screen.HintTime);
        }

        var all = screen.HintsStrings.Select(n => "$" + n).Order().ToList();
        // Both sides are sorted because the order in which the hints appear is not part of the
        // rule.
        Assert.Equal(all, seen.Take(all.Count).Order());
        Assert.Contains(seen[^1], all);
        Assert.DoesNotContain("{string", screen.HintText!.Text, StringComparison.Ordinal);
    }
}
