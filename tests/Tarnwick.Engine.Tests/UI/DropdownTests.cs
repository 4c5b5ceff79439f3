/*
 * Drives a dropdown through its full cycle with simulated clicks and keys: open, choose, dismiss.
 * Build makes the same four-option dropdown for the tests at a height they pick, and the tests
 * then read IsOpen, Value, the caption and the objects in the world. The opened list is four rows
 * of 36 plus 16 of padding, 160 high, and the click positions and expected bounds are worked out
 * from that.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>A dropdown 200 × 40 at (100, 400); its list opens below with rows of 36 inside a padding of 8.</summary>
public sealed class DropdownTests
{
    [Fact]
    public void A_click_opens_the_options_over_everything_and_choosing_one_sets_the_value_and_closes_the_list()
    {
        using var ui = new UiFixture();
        var (dropdown, caption) = Build(ui, 400);
        // Added after the dropdown and reaching up to y = 390, this box overlaps the area where
        // the list opens (240 to 400), so the list has to come on top of a later sibling.
        ui.Box("cover", 0, 0, 800, 390);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        Assert.Equal("Chess", caption.Text);

        ui.Click(200, 420);
        Assert.True(dropdown.IsOpen);
        var drawn = ui.Draw().Commands.ToArray();
        var lastText = Array.FindLastIndex(drawn, c => c.Kind == DrawKind.Text);
        // The last option being the last text drawn shows that the list is drawn after the rest of
        // the interface.
        Assert.Equal("Sad waltzes", drawn[lastText].Text);

        // The third option's middle: 400 - 8 - 2 × 36 - 18.
        ui.Click(200, 302);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], changes);
        Assert.Equal("Herring", caption.Text);
    }

    [Fact]
    public void A_press_outside_the_open_list_closes_it_and_reaches_nothing_beneath()
    {
        using var ui = new UiFixture();
        var (dropdown, _) = Build(ui, 400);
        var behind = ui.Add(ui.Box("behind", 500, 50, 200, 100), new Button());
        var pressed = 0;
        behind.OnClick.AddListener(() => pressed++);

        ui.Click(200, 420);
        // The point lies inside the button's box, so a press that passed through the open list's
        // surroundings would be counted.
        ui.Click(600, 100);
        ui.Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(0, pressed);
        Assert.Null(ui.World.FindByName("dropdown list"));
    }

    [Fact]
    public void The_keys_open_the_list_walk_its_options_and_choose_one()
    {
        using var ui = new UiFixture();
        var (dropdown, caption) = Build(ui, 400);
        // Keys act on the selected object, so the dropdown has to be selected before Enter can
        // open it.
        dropdown.Select();

        ui.Key(Key.Enter);
        ui.Frame();
        Assert.True(dropdown.IsOpen);

        // From option 0 the highlight goes 1, 2, 3, then back up to 2, which Enter chooses. The
        // keys are queued together and handled in order.
        ui.Key(Key.Down).Key(Key.Down).Key(Key.Down).Key(Key.Up).Key(Key.Enter);
        ui.Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal("Herring", caption.Text);
        // The selection returns to the dropdown, which is what lets the next Enter open it again.
        Assert.Equal(dropdown.Object, ui.Events.SelectedObject);

        ui.Key(Key.Enter).Key(Key.Escape);
        ui.Frame();
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void Without_room_below_the_list_opens_above()
    {
        using var ui = new UiFixture();
        // With its bottom edge at 60 the dropdown has 60 units beneath it, too few for a list of
        // 160, so the list starts at the top edge, 60 + 40 = 100.
        var (dropdown, _) = Build(ui, 60);

        ui.Click(200, 80);
        ui.Layout();
        var list = ui.World.FindByName("list")!.GetComponent<UiRect>()!;

        Assert.Equal(100, list.CanvasBounds.Y, 3);
        Assert.Equal(100 + (4 * 36) + 16, list.CanvasBounds.YMax, 3);
        Assert.True(dropdown.IsOpen);
    }

    private static (Dropdown Dropdown, UiText Caption) Build(UiFixture ui, float y)
    {
        var rect = ui.Box("dropdown", 100, y, 200, 40);
        var label = ui.Rect("caption", 0, 0, 0, 0, rect.Object);
        label.Stretch(10, 0, 30, 0);
        // The caption is no raycast target, so a click on the text lands on the dropdown's box.
        var caption = ui.Add(label, new UiText { RaycastTarget = false });
        var dropdown = ui.Add(rect, new Dropdown { Caption = caption, Options = ["Chess", "Strong tea", "Herring", "Sad waltzes"] });
        // The bounds have to be settled before a test clicks by position.
        ui.Layout();
        return (dropdown, caption);
    }
}
