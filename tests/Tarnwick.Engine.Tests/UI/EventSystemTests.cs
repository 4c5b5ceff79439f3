/*
 * Checks how pointer and key input turns into events on interface objects: clicks, drags,
 * hovering, scrolling, selection and key navigation. UiFixture queues input calls, which chain,
 * and Frame lets the event system work through them in order; Click needs no Frame after it.
 * Journal components note the events they receive, so a test can compare exact sequences, while
 * Button components show how a real control reacts. Coordinates are y-up, and a child's position
 * counts from its parent's corner.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class EventSystemTests
{
    [Fact]
    public void A_press_and_a_release_within_one_frame_make_a_click()
    {
        using var ui = new UiFixture();
        var journal = ui.Add(ui.Box("box", 100, 100, 100, 50), new Journal());

        ui.Click(150, 120);

        // Selection comes between entering and the down event, and the click follows the release.
        Assert.Equal(["j.enter", "j.select", "j.down", "j.up", "j.click1"], journal.Entries);
        Assert.Equal(new Vector2(150, 120), journal.Last!.PressPosition);
    }

    [Fact]
    public void Quick_presses_on_one_object_count_up_and_a_pause_starts_the_count_again()
    {
        using var ui = new UiFixture();
        var journal = ui.Add(ui.Box("box", 100, 100, 100, 50), new Journal());

        ui.Click(150, 120);
        ui.Frame(1, 0.1);
        // The second press is slightly off the first, which shows that the count doesn't need the
        // very same point.
        ui.Click(152, 121);
        ui.Frame(1, 0.1);
        ui.Click(150, 120);
        // One step of 0.1 between clicks keeps the count going; four steps in a row are long
        // enough to start it again at 1.
        ui.Frame(4, 0.1);
        ui.Click(150, 120);

        Assert.Equal(["j.click1", "j.click2", "j.click3", "j.click1"], journal.Entries.Where(e => e.StartsWith("j.click")));
    }

    // The threshold is 10 pixels: a release that far from the press is a drag, one pixel nearer a click.
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(9, 0, true)]
    [InlineData(6, 8, false)]
    [InlineData(0, -9, true)]
    public void A_release_at_the_drag_threshold_is_no_click_and_one_pixel_nearer_is(float dx, float dy, bool clicks)
    {
        using var ui = new UiFixture();
        var journal = ui.Add(ui.Box("box", 100, 100, 100, 50), new Journal());

        // The offsets 6 and 8 make a distance of exactly 10, so the threshold is measured in a
        // straight line and not per axis. All the release points stay inside the box, which leaves
        // the distance alone to decide.
        ui.Down(150, 120).Move(150 + dx, 120 + dy).Up(150 + dx, 120 + dy);
        ui.Frame();

        Assert.Equal(clicks, journal.Entries.Contains("j.click1"));
        // A press ends either as a click or as a drag, so the two entries exclude each other.
        Assert.Equal(!clicks, journal.Entries.Contains("j.begin"));
    }

    [Fact]
    public void The_threshold_can_be_set_and_a_drag_runs_begin_drag_drop_end()
    {
        using var ui = new UiFixture();
        ui.Events.DragThreshold = 30;
        var source = ui.Add(ui.Box("source", 100, 100, 100, 50), new Journal { Label = "s" });
        var target = ui.Add(ui.Box("target", 400, 100, 100, 50), new Journal { Label = "t" });

        // A move of 20 would begin a drag at the default threshold of 10, but not at 30.
        ui.Down(110, 110).Move(130, 110);
        ui.Frame();
        Assert.DoesNotContain("s.begin", source.Entries);

        ui.Move(300, 110).Move(450, 120).Up(450, 120);
        ui.Frame();

        // The first move past the threshold gives both the begin and a drag, the second move
        // another drag. The release reaches the source as up before the drag ends.
        Assert.Equal(["s.begin", "s.drag", "s.drag", "s.up", "s.end"], source.Entries.SkipWhile(e => e != "s.begin"));
        // The target gets the drop but no down or up, because those belong to the object that was
        // pressed.
        Assert.Equal(["t.enter", "t.drop"], target.Entries);
        // The press position stays where the button went down while Position follows the pointer.
        Assert.Equal(new Vector2(110, 110), source.Last!.PressPosition);
        Assert.Equal(new Vector2(450, 120), source.Last.Position);
    }

    [Fact]
    public void A_drag_taken_over_by_a_parent_lets_go_of_the_pressed_button_and_clicks_nothing()
    {
        using var ui = new UiFixture();
        var list = ui.Box("list", 100, 100, 300, 300);
        var parent = ui.Add(list, new Journal { Label = "list" });
        var row = ui.Box("row", 0, 0, 300, 50, list.Object);
        var button = ui.Add(row, new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The press hits the row at canvas y 100 to 150. Its Button takes the press, but the drag
        // goes to the Journal on the parent list.
        ui.Down(200, 120);
        ui.Frame();
        Assert.Equal(SelectableState.Pressed, button.State);

        ui.Move(215, 130);
        ui.Frame();
        // The move of about 18 begins the list's drag. The button gives up its pressed state but
        // is still under the pointer, hence Hover and not Normal.
        Assert.Equal(SelectableState.Hover, button.State);
        Assert.Contains("list.begin", parent.Entries);

        // Going back to the exact press point makes no click: once a drag has begun, the distance
        // at release no longer counts.
        ui.Move(200, 120).Up(200, 120);
        ui.Frame();
        Assert.Equal(0, clicks);
        Assert.Contains("list.end", parent.Entries);
    }

    [Fact]
    public void Entering_a_child_enters_its_parents_and_leaving_it_exits_only_what_was_left()
    {
        using var ui = new UiFixture();
        // Both journals write to one list, so the order of events across the two objects can be
        // compared.
        var entries = new List<string>();
        var panel = ui.Box("panel", 100, 100, 300, 300);
        ui.Add(panel, new Journal { Label = "panel", Entries = entries });
        var row = ui.Box("row", 0, 0, 300, 50, panel.Object);
        ui.Add(row, new Journal { Label = "row", Entries = entries });

        // The path runs from outside to the row, then to the panel above the row, then outside
        // again. Leaving the row doesn't exit the panel, as the pointer is still within it.
        ui.Move(50, 50).Move(200, 120).Move(200, 300).Move(600, 300);
        ui.Frame();

        Assert.Equal(["row.enter", "panel.enter", "row.exit", "panel.exit"], entries);
    }

    [Fact]
    public void What_a_still_pointer_is_over_follows_the_interface_as_it_opens_and_closes()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box", 100, 100, 100, 100);
        ui.Move(150, 150);
        ui.Frame();
        Assert.Equal(box.Object, ui.Events.HoveredObject);
        Assert.True(ui.Events.IsPointerOverUi);

        box.Object.SetActive(false);
        // The pointer hasn't moved, so the frame itself has to look again at what lies under it.
        ui.Frame();
        Assert.Null(ui.Events.HoveredObject);
        Assert.False(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_above_what_is_under_the_pointer()
    {
        using var ui = new UiFixture();
        var list = ui.Box("list", 100, 100, 300, 300);
        var journal = ui.Add(list, new Journal());
        // The row lies under the pointer but handles no scrolling, so the event climbs to the
        // list.
        ui.Box("row", 0, 0, 300, 50, list.Object);

        ui.Move(200, 120).Wheel(-2);
        ui.Frame();

        Assert.Equal(new Vector2(0, -2), journal.Last!.ScrollDelta);
        Assert.Equal("j.scroll", journal.Entries[^1]);
    }

    [Fact]
    public void A_press_selects_what_it_hits_and_a_press_on_nothing_deselects()
    {
        using var ui = new UiFixture();
        var journal = ui.Add(ui.Box("box", 100, 100, 100, 50), new Journal());

        ui.Click(150, 120);
        Assert.Equal(journal.Object, ui.Events.SelectedObject);

        ui.Click(700, 500);
        Assert.Null(ui.Events.SelectedObject);
        // The filter on "select" catches both names, since "deselect" ends the same way.
        Assert.Equal(["j.select", "j.deselect"], journal.Entries.Where(e => e.EndsWith("select")));
    }

    [Fact]
    public void Arrow_keys_move_the_selection_to_the_nearest_control_that_way_and_enter_presses_it()
    {
        using var ui = new UiFixture();
        Button Make(string name, float x, float y) => ui.Add(ui.Box(name, x, y, 100, 40), new Button());
        var top = Make("top", 100, 400);
        var below = Make("below", 110, 300);
        var farBelow = Make("far below", 100, 100);
        var right = Make("right", 400, 300);
        var off = Make("off", 100, 200);
        // This button stands between "below" and "far below", so a search that ignored
        // Interactable would stop at it.
        off.Interactable = false;
        var pressed = new List<string>();
        right.OnClick.AddListener(() => pressed.Add("right"));
        // Navigation compares positions, so the layout has to be settled before the first key.
        ui.Layout();
        top.Select();

        ui.Key(Key.Down);
        ui.Frame();
        Assert.Equal(below.Object, ui.Events.SelectedObject);

        ui.Key(Key.Down);
        ui.Frame();
        Assert.Equal(farBelow.Object, ui.Events.SelectedObject);

        // Up leads from "far below" past the disabled button to "below", Right from there to
        // "right", and Enter presses that one.
        ui.Key(Key.Up).Key(Key.Right).Key(Key.Enter);
        ui.Frame();
        Assert.Equal(right.Object, ui.Events.SelectedObject);
        Assert.Equal(["right"], pressed);
    }

    [Fact]
    public void A_right_press_reaches_handlers_with_its_button_but_clicks_no_button()
    {
        using var ui = new UiFixture();
        var rect = ui.Box("box", 100, 100, 100, 50);
        var button = ui.Add(rect, new Button());
        // Button and journal share one object, so the same right click reaches both: the journal
        // notes it and the button leaves it alone.
        var journal = ui.Add(rect, new Journal());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(150, 120, MouseButton.Right).Up(150, 120, MouseButton.Right);
        ui.Frame();

        Assert.Equal(0, clicks);
        Assert.Equal(MouseButton.Right, journal.Last!.Button);
        Assert.Contains("j.click1", journal.Entries);
    }
}
