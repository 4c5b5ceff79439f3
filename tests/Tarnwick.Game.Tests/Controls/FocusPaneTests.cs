/*
 * Checks how GuiManager moves the gamepad focus among controls in a left, middle and right pane.
 * FocusPanes sets up the windows and reports the focused control by name, or none. A control is
 * written as name@x,y with y upward, and a number after a slash puts it in that layer instead of
 * layer 0. Tests open windows with the Focus calls, steer with triggers, stick or buttons, and
 * must report closing through the matching Close call.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Interface.Windows;
using Xunit;
using static Tarnwick.Game.Controls.Gamepad.GuiManager;

namespace Tarnwick.Game.Tests.Controls;

public sealed class FocusPaneTests
{
    [Fact]
    public void The_triggers_move_the_focus_to_the_next_pane_that_holds_a_window()
    {
        using var panes = new FocusPanes();
        var inventory = panes.Window("inventory", FocusState.Left, new Vector2(0, 300), "bag@10,10");
        var notebook = panes.Window("notebook", FocusState.Right, new Vector2(500, 300), "page@10,10");
        panes.Manager.FocusLeft(inventory, true, true);
        panes.Manager.FocusRight(notebook, true, true);
        Assert.Equal("page", panes.Current);

        // The middle pane is empty, so the trigger passes over it and lands on the left one. A
        // second pull finds nothing further left and changes nothing.
        panes.Trigger(PadAxis.LeftTrigger);
        Assert.Equal("bag", panes.Current);
        panes.Trigger(PadAxis.LeftTrigger);
        Assert.Equal("bag", panes.Current);
        panes.Trigger(PadAxis.RightTrigger);
        Assert.Equal("page", panes.Current);

        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 300), "buy@10,10");
        panes.Manager.FocusCenter(shop, true, true);
        panes.Trigger(PadAxis.RightTrigger);
        Assert.Equal("page", panes.Current);
        panes.Trigger(PadAxis.LeftTrigger);
        Assert.Equal("buy", panes.Current);
        // A plus is focus gained and a minus focus lost. The old control lets go before the new
        // one takes over, and the second left pull adds no entry.
        Assert.Equal(["+bag", "-bag", "+page", "-page", "+bag", "-bag", "+page", "-page", "+buy", "-buy", "+page", "-page", "+buy"], panes.Changes);
    }

    [Fact]
    public void A_modal_window_keeps_the_focus_in_its_pane()
    {
        using var panes = new FocusPanes();
        var inventory = panes.Window("inventory", FocusState.Left, new Vector2(0, 300), "bag@10,10");
        var box = panes.Window("box", FocusState.Middle, new Vector2(250, 300), "ok@10,10");
        // The box is marked modal before it is opened. After that neither the trigger nor a step
        // to the left may reach the inventory, though it is still open.
        box.IsModal = true;
        panes.Manager.FocusLeft(inventory, true, true);
        panes.Manager.FocusCenter(box, true, true);
        Assert.True(panes.Manager.IsModalOpenned());
        panes.Trigger(PadAxis.LeftTrigger);
        panes.Move(SelectDirection.Left);
        Assert.Equal("ok", panes.Current);
    }

    [Fact]
    public void A_held_stick_moves_one_step_until_it_is_back_at_the_centre()
    {
        using var panes = new FocusPanes();
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(200, 200), "a@10,100", "b@60,100", "c@110,100", "d@160,100");
        panes.Manager.FocusCenter(shop, true, true);
        Assert.Equal("a", panes.Current);
        // Five frames at full tilt give one step, from a to b. Easing back to 0.3 does not count
        // as the centre, so the next push is still the same one; it takes a return to zero to
        // reach c.
        panes.Stick(1, 0);
        panes.Frames(5);
        Assert.Equal("b", panes.Current);
        panes.Stick(0.3f, 0);
        panes.Stick(1, 0);
        Assert.Equal("b", panes.Current);
        panes.Stick(0, 0);
        panes.Stick(1, 0);
        Assert.Equal("c", panes.Current);

        panes.Stick(0, 0);
        // The pad's direction button is held for three frames and also gives one step.
        panes.Panel.Game.Input.PadDown(FocusPanes.Pad, PadButton.DPadRight);
        panes.Frames(3);
        Assert.Equal("d", panes.Current);
    }

    /// <summary>
    /// Skew is at height 101 and mid at 100, which already makes them separate rows. So going left
    /// from left stays put, although skew is further left, and going up from mid picks skew, 80
    /// across but 1 up, over top straight above. Hidden is in layer 1 and is passed over: up goes
    /// to top at 190, not to hidden at 150.
    /// </summary>
    [Theory]
    [InlineData("mid", SelectDirection.Left, "left")]
    [InlineData("mid", SelectDirection.Right, "right")]
    [InlineData("left", SelectDirection.Left, "left")]
    [InlineData("mid", SelectDirection.Up, "skew")]
    [InlineData("mid", SelectDirection.Down, "down")]
    [InlineData("up", SelectDirection.Up, "top")]
    [InlineData("down", SelectDirection.Down, "down")]
    public void Left_and_right_stay_in_the_row_up_and_down_take_the_nearest_row(string from, SelectDirection direction, string to)
    {
        using var panes = new FocusPanes();
        var notebook = panes.Window(
            "notebook", FocusState.Middle, new Vector2(200, 100),
            "top@100,190", "mid@100,100", "left@50,100", "right@150,100", "skew@20,101", "up@170,140", "down@110,50", "hidden@40,150/1");
        panes.Manager.FocusCenter(notebook, true, true);
        Assert.Equal("top", panes.Current);
        panes.Manager.SetCurrent(panes.Controls[from]);
        panes.Move(direction);
        Assert.Equal(to, panes.Current);
    }

    /// <summary>
    /// With no parent set, focus goes to the left pane if it has a window, then to the middle, then
    /// nowhere. A parent outline comes before that order: the last row has the left window open and
    /// still returns to the shop.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "bag")]
    [InlineData(false, true, false, "buy")]
    [InlineData(false, false, false, "none")]
    [InlineData(true, true, true, "buy")]
    public void Closing_the_last_right_window_hands_the_focus_on(bool left, bool middle, bool toParent, string focused)
    {
        using var panes = new FocusPanes();
        var inventory = panes.Window("inventory", FocusState.Left, new Vector2(0, 300), "bag@10,10");
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 300), "buy@10,10");
        var notebook = panes.Window("notebook", FocusState.Right, new Vector2(500, 300), "page@10,10", "inner@10,60/1");
        if (left)
        {
            panes.Manager.FocusLeft(inventory, true, true);
        }

        if (middle)
        {
            panes.Manager.FocusCenter(shop, true, true);
        }

        notebook.ParentOutline = toParent ? shop : null;
        panes.Manager.FocusRight(notebook, true, true);
        // The layer is raised in the pane that has the focus, here the right one, which brings the
        // focus to inner. Closing must put the layer back to 0, or the pane's next window would
        // start among inner controls.
        panes.Manager.IncLayer();
        panes.Frames(2);
        Assert.Equal(1, panes.Manager.LayerOf(FocusState.Right));
        Assert.Equal("inner", panes.Current);

        panes.Manager.CloseRight(true);
        notebook.Object.SetActive(false);
        Assert.Equal(0, panes.Manager.LayerOf(FocusState.Right));
        Assert.Equal(focused, panes.Current);
    }

    [Fact]
    public void A_covered_control_gets_the_focus_back_when_its_window_is_in_front_again()
    {
        using var panes = new FocusPanes();
        var inventory = panes.Window("inventory", FocusState.Left, new Vector2(0, 300), "first@10,150", "second@10,50");
        var notebook = panes.Window("notebook", FocusState.Right, new Vector2(500, 300), "page@10,10");
        // NeedSave is set on the window that will do the covering, before it opens, so that the
        // control it takes the focus from is remembered.
        notebook.NeedSave = true;
        panes.Manager.FocusLeft(inventory, true, true);
        panes.Move(SelectDirection.Down);
        Assert.Equal("second", panes.Current);

        panes.Manager.FocusRight(notebook, true, true);
        Assert.Equal("page", panes.Current);
        panes.Manager.CloseRight(true);
        // Focus returns to second, where it was, and not to first, which is higher up and gets the
        // focus when the window opens.
        Assert.Equal("second", panes.Current);
    }

    /// <summary>
    /// The shop lies 250 to the right of the inventory, so near at x 200 is 50 short of it and far
    /// at x 10 is 240 away. Far gets the focus on opening because it is higher, but near gets it on
    /// the way back. The rows swap the order of the buttons to show that it does not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { "near@200,100", "far@10,230" }, "near")]
    [InlineData(new[] { "far@10,230", "near@200,100" }, "near")]
    public void Focus_coming_back_to_a_pane_lands_on_the_control_nearest_the_window_it_left(string[] buttons, string focused)
    {
        using var panes = new FocusPanes();
        var inventory = panes.Window("inventory", FocusState.Left, new Vector2(0, 100), buttons);
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 100), "buy@10,10");
        panes.Manager.FocusLeft(inventory, true, true);
        Assert.Equal("far", panes.Current);
        panes.Manager.FocusCenter(shop, true, true);
        panes.Trigger(PadAxis.LeftTrigger);
        Assert.Equal(focused, panes.Current);
    }

    [Fact]
    public void Confirm_enters_the_inner_layer_and_cancel_steps_back_then_closes()
    {
        using var panes = new FocusPanes();
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 200), "list@10,150", "row1@10,100/1", "row2@10,50/1");
        var window = shop.Object.AddComponent<CloseableWindow>();
        var closed = 0;
        // The window's own handler has to tell the manager that the pane is closed; that is what
        // lets go of the focus.
        window.OnEscape.Bind(() =>
        {
            closed++;
            GuiManager.instance!.CloseMiddle();
        });
        var closes = 0;
        shop.OnGamepadClose.AddListener(() => closes++);
        // With IncLayer set, confirming on the list leads into layer 1, where row1 is the topmost
        // control.
        panes.Controls["list"].IncLayer = true;
        panes.Manager.FocusCenter(shop, true, true);
        Assert.Equal("list", panes.Current);

        panes.Button(PadButton.South);
        Assert.Equal("row1", panes.Current);
        Assert.Equal(1, panes.Manager.LayerOf(FocusState.Middle));
        panes.Move(SelectDirection.Down);
        Assert.Equal("row2", panes.Current);

        // Cancel in the inner layer steps back to the list and leaves the window open. The next
        // cancel, in layer 0, runs the escape handler and the close event once.
        panes.Button(PadButton.East);
        Assert.Equal("list", panes.Current);
        Assert.Equal(0, panes.Manager.LayerOf(FocusState.Middle));
        Assert.Equal(0, closed);

        panes.Button(PadButton.East);
        Assert.Equal((1, 1), (closed, closes));
        Assert.False(panes.Manager.IsActivated());
    }

    /// <summary>
    /// Focus passes on at the moment of disabling, with no frame between. From b it goes to c, the
    /// next one down; when c goes as well and nothing is below, it falls back to a.
    /// </summary>
    [Fact]
    public void A_disabled_control_hands_its_focus_to_the_one_that_takes_its_place()
    {
        using var panes = new FocusPanes();
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 200), "a@10,150", "b@10,100", "c@10,50");
        panes.Manager.FocusCenter(shop, true, true);
        panes.Move(SelectDirection.Down);
        panes.Controls["b"].Object.SetActive(false);
        Assert.Equal("c", panes.Current);
        panes.Controls["c"].Object.SetActive(false);
        Assert.Equal("a", panes.Current);
    }

    [Fact]
    public void Unbalanced_reports_are_warned_of_and_change_nothing()
    {
        using var panes = new FocusPanes();
        // The three calls give the three warnings in order: opening nothing, closing in a pane
        // that has no window, and closing with a null outline. The manager stays inactive
        // throughout.
        panes.Manager.FocusCenter(null, true, true);
        panes.Manager.CloseLeft();
        panes.Manager.CloseMiddle(null);
        Assert.False(panes.Manager.IsActivated());
        var warnings = panes.Panel.Game.Log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Warning).Select(e => e.Message);
        Assert.Equal(["Closable is null!", "Closable count is 0!", "Outline is null!"], warnings);
    }

    [Fact]
    public void Each_scene_starts_the_kept_manager_afresh()
    {
        using var panes = new FocusPanes();
        var shop = panes.Window("shop", FocusState.Middle, new Vector2(250, 200), "a@10,150");
        panes.Manager.FocusCenter(shop, true, true);
        Assert.True(panes.Manager.IsActivated());

        // A second manager stands for the one a new scene brings. It is dropped, while the first
        // lives on in the kept scene with its panes emptied.
        var copy = panes.Panel.Game.Object("next scene's gui").AddComponent<GuiManager>();
        panes.Frames();
        Assert.Same(panes.Manager, GuiManager.instance);
        Assert.False(copy.IsAlive);
        Assert.False(panes.Manager.IsActivated());
        Assert.True(panes.Manager.IsClear(FocusState.Middle));
        Assert.Same(panes.Panel.Game.World.Kept, panes.Manager.Object.Scene);

        // The same window can be opened again after the reset, so no trace of its earlier opening
        // stands in the way.
        panes.Manager.FocusCenter(shop, true, true);
        Assert.Equal("a", panes.Current);
    }
}
