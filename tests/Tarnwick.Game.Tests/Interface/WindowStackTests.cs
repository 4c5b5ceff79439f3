/*
 * Checks how open windows share one stack, how they hold the game's pause and how a press of
 * Escape is spent. The helpers build bare windows under the scene's canvas and open or close them
 * by switching the object and changing the stack together. The tests then read the stack's order,
 * the number of holds and the pause itself, which must agree at every point. Escape is sent
 * through EscapeCloser components, which act on the top window or raise OnNothingToClose.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class WindowStackTests
{
    private static CloseableWindow Window(WindowScene scene, string name, bool escape = true, bool pauses = true)
    {
        var obj = new SceneObject(scene.World, name);
        obj.SetParent(scene.Canvas.Object);
        obj.AddComponent<UiRect>();
        // PausesGame is set in the initializer, so the window already has it when it is attached
        // to the object.
        var window = (CloseableWindow)obj.AddComponent(new CloseableWindow { PausesGame = pauses });
        if (escape)
        {
            // As content binds it: the Escape action is the window's close.
            window.OnEscape.Bind(() => Close(window));
        }

        return window;
    }

    private static void Show(CloseableWindow window)
    {
        // The object is switched on before it joins the stack, and Close goes the other way round,
        // so a window on the stack is an active one.
        window.Object.SetActive(true);
        window.AddToStack();
    }

    private static void Close(CloseableWindow window)
    {
        window.RemoveFromStack();
        window.Object.SetActive(false);
    }

    /// <summary>
    /// Showing an open window again adds no second hold, and closing a closed one releases nothing.
    /// In "+A +B +A -B -B" the second +A changes nothing and the second -B finds B already gone,
    /// which leaves A's single hold. Hiding or destroying a window without Close must release its
    /// hold too.
    /// </summary>
    [Theory]
    [InlineData("+A -A", 0)]
    [InlineData("+A +A -A", 0)]
    [InlineData("+A -A -A", 0)]
    [InlineData("+A +B -A", 1)]
    [InlineData("+A +B +A -B -B", 1)]
    [InlineData("+A hideA", 0)]
    [InlineData("+A +B destroyB hideA", 0)]
    public void Each_open_window_holds_one_pause_however_often_it_is_shown_or_closed(string steps, int paused)
    {
        using var scene = new WindowScene();
        var windows = new Dictionary<char, CloseableWindow> { ['A'] = Window(scene, "a"), ['B'] = Window(scene, "b") };
        foreach (var step in steps.Split(' '))
        {
            // The last character names the window and the rest is the action, so "destroyB" splits
            // into "destroy" and B.
            var window = windows[step[^1]];
            switch (step[..^1])
            {
                case "+":
                    Show(window);
                    break;
                case "-":
                    Close(window);
                    break;
                case "hide":
                    window.Object.SetActive(false);
                    break;
                case "destroy":
                    window.Object.DestroyImmediate();
                    break;
            }

            // Checked after every step, so a pause that is wrong only for a moment in the middle
            // of a sequence is caught as well.
            Assert.Equal(scene.Holds > 0, scene.Time.paused);
        }

        Assert.Equal(paused, scene.Holds);
        Assert.Equal(paused, scene.Stack.GetAllWindows().Count);
        Assert.Equal(paused > 0 ? 0 : 1, scene.World.Time.TimeScale);
    }

    [Fact]
    public void One_press_of_escape_closes_one_window_however_many_parts_of_the_game_read_it()
    {
        using var scene = new WindowScene();
        var menus = 0;
        // Two closers read the same key, so a press handled once per reader would close two
        // windows.
        for (var i = 0; i < 2; i++)
        {
            var driver = (EscapeCloser)new SceneObject(scene.World, "escape").AddComponent(new EscapeCloser());
            driver.Object.SetParent(scene.Canvas.Object);
            driver.OnNothingToClose.AddListener(() => menus++);
        }

        var a = Window(scene, "a");
        var b = Window(scene, "b");
        var c = Window(scene, "c", escape: false);
        var d = Window(scene, "d");
        // Window c gets this action in place of the usual close. It swaps itself for d during the
        // press, and d must not be closed by that same press.
        c.OnEscape.Bind(() =>
        {
            Close(c);
            Show(d);
        });
        Show(a);
        Show(b);
        Show(c);
        scene.Frames(1);

        // The stack goes from a, b, c to a, b, d, then to a, b, and two more presses empty it.
        // Only the press after that finds nothing to close, and it raises the menu once although
        // two closers listen.
        scene.Press(Key.Escape);
        Assert.Equal([a, b, d], scene.Stack.GetAllWindows());
        scene.Press(Key.Escape);
        Assert.Equal([a, b], scene.Stack.GetAllWindows());
        scene.Press(Key.Escape).Press(Key.Escape);
        Assert.True(scene.Stack.IsEmpty());
        Assert.Equal(0, menus);

        scene.Press(Key.Escape);
        Assert.Equal(1, menus);
        Assert.False(scene.Time.paused);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Escape_leaves_a_window_without_an_escape_action_or_while_closing_is_refused(bool refused, bool escapeAction)
    {
        using var scene = new WindowScene();
        var menus = 0;
        var driver = (EscapeCloser)scene.Canvas.Object.AddComponent(new EscapeCloser());
        driver.OnNothingToClose.AddListener(() => menus++);
        var below = Window(scene, "below");
        var top = Window(scene, "top", escape: escapeAction);
        Show(below);
        Show(top);
        CloseableWindowsStack.DontClose = refused;

        scene.Press(Key.Escape);

        // Neither case closes anything, and the window below is not closed in place of the top
        // one. The press still counts as finding nothing to close, so the menu listener runs
        // although the stack is not empty.
        Assert.Equal([below, top], scene.Stack.GetAllWindows());
        Assert.Equal(1, menus);
        Assert.False(scene.Stack.CloseTopWindow());
    }

    [Fact]
    public void Closing_every_window_runs_their_escape_actions_oldest_first_even_while_closing_is_refused()
    {
        using var scene = new WindowScene();
        var order = new List<string>();
        var windows = new[] { Window(scene, "a"), Window(scene, "b"), Window(scene, "c") };
        var late = Window(scene, "late");
        foreach (var window in windows)
        {
            window.OnEscape.AddListener(() => order.Add(window.Object.Name));
            Show(window);
        }

        // The second window's action opens another one while the closing is under way. The sweep
        // covers only the windows that were open when it began, so the late one stays and keeps
        // the one hold.
        windows[1].OnEscape.AddListener(() => Show(late));
        CloseableWindowsStack.DontClose = true;

        scene.Stack.CloseAllWindows();

        Assert.Equal(["a", "b", "c"], order);
        Assert.Equal([late], scene.Stack.GetAllWindows());
        Assert.Equal(1, scene.Holds);
    }

    [Fact]
    public void Escape_that_switches_a_drawer_off_leaves_the_window_open_until_the_next_press()
    {
        using var scene = new WindowScene();
        scene.Canvas.Object.AddComponent(new EscapeCloser());
        var window = Window(scene, "window");
        var drawer = new SceneObject(scene.World, "drawer");
        drawer.SetParent(window.Object);
        drawer.AddComponent<UiRect>();
        var toggle = (Toggle)drawer.AddComponent(new Toggle());
        drawer.AddComponent(new EscapeToggleOff());
        Show(window);
        toggle.IsOn = true;
        scene.Frames(1);

        // The drawer and the closer both react to Escape. The first press is used up by switching
        // the toggle off, and only the next one reaches the window.
        scene.Press(Key.Escape);
        Assert.False(toggle.IsOn);
        Assert.True(window.IsOpen);

        scene.Press(Key.Escape);
        Assert.False(window.IsOpen);
    }
}
