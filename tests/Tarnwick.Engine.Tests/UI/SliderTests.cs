/*
 * Checks how a slider turns presses, drags and arrow keys into a value, and that controls accept a
 * value set before its limits. Build gives a track from x 100 to 300, so 2 units of pointer travel
 * are worth 0.01 on the default range of 0 to 1. Fill and handle are children the slider
 * positions, and the tests read them back to see that they agree with the value.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class SliderTests
{
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150, 0.25f, 0, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 150, 0.75f, 0.25f, 1)]
    public void A_press_on_the_track_jumps_there_and_the_fill_runs_from_the_low_end(
        SliderDirection direction, float x, float value, float fillMin, float fillMax)
    {
        using var ui = new UiFixture();
        var (slider, fill, _) = Build(ui, direction);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        ui.Click(x, 110);

        Assert.Equal(value, slider.Value, 4);
        // Exactly one change is reported for the whole click; the release must not repeat it.
        Assert.Equal([value], changes);
        Assert.Equal(fillMin, fill.AnchorMin.X, 4);
        Assert.Equal(fillMax, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void Dragging_follows_the_pointer_at_once_and_a_grip_on_the_handle_does_not_jump()
    {
        using var ui = new UiFixture();
        var (slider, _, handle) = Build(ui, SliderDirection.LeftToRight);
        slider.Value = 0.5f;
        ui.Layout();
        Assert.Equal(200, handle.Rect.Center.X, 3);

        // The handle spans 190 to 210, so this press grips it 6 right of its centre. That offset
        // is kept: 209 puts the centre at 203, or 103 / 200 = 0.515, and 226 puts it at 220, or
        // 0.6. A move of only 3 counts, with no distance to overcome first.
        ui.Down(206, 110);
        ui.Frame();
        Assert.Equal(0.5f, slider.Value);

        ui.Move(209, 110);
        ui.Frame();
        Assert.Equal(0.515f, slider.Value, 4);

        ui.Move(226, 110).Up(226, 110);
        ui.Frame();
        Assert.Equal(0.6f, slider.Value, 4);
    }

    [Fact]
    public void Whole_numbers_round_the_value_and_the_arrow_keys_step_it()
    {
        using var ui = new UiFixture();
        var (slider, _, _) = Build(ui, SliderDirection.LeftToRight);
        slider.Max = 10;
        slider.WholeNumbers = true;

        // 74 of 200 is 0.37, which on a range of 10 is 3.7 and rounds to 4.
        ui.Click(174, 110);
        Assert.Equal(4, slider.Value);

        ui.Key(Key.Right).Key(Key.Right).Key(Key.Left).Key(Key.Left).Key(Key.Left);
        ui.Frame();
        Assert.Equal(3, slider.Value);

        // Up and down are not the slider's: they move the selection on.
        ui.Key(Key.Up);
        ui.Frame();
        Assert.Equal(3, slider.Value);
    }

    [Fact]
    public void Content_may_give_a_value_before_the_range_or_options_it_lies_in()
    {
        using var ui = new UiFixture();
        var changes = 0;
        // The initializer assigns in the order written, so 170 arrives while the maximum is still
        // the default. It must survive until Max is raised.
        var slider = new Slider { Value = 170, Max = 250, WholeNumbers = true };
        slider.OnValueChanged.AddListener(_ => changes++);
        var dropdown = new Dropdown { Value = 2, Options = ["chess", "strong tea", "herring"] };
        var bar = new Scrollbar { Value = 0.55f, Steps = 3 };
        ui.Add(ui.Box("slider", 0, 0, 100, 20), slider);
        ui.Add(ui.Box("dropdown", 0, 100, 100, 20), dropdown);
        ui.Add(ui.Box("bar", 0, 200, 100, 20), bar);

        Assert.Equal(170, slider.Value);
        Assert.Equal(2, dropdown.Value);
        // Three steps are the positions 0, 0.5 and 1, and 0.55 lies nearest 0.5.
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal(0, changes);
    }

    private static (Slider Slider, UiRect Fill, UiRect Handle) Build(UiFixture ui, SliderDirection direction)
    {
        var rect = ui.Box("slider", 100, 100, 200, 20);
        var area = ui.Rect("area", 0, 0, 0, 0, rect.Object);
        area.Stretch();
        var fill = ui.Box("fill", 0, 0, 0, 0, area.Object);
        fill.Stretch();
        var handle = ui.Box("handle", 0, 0, 0, 0, area.Object);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.Stretch();
        // Set after Stretch so that the handle keeps a width of 20, centred on its pivot.
        handle.SizeDelta = new Vector2(20, 0);
        var slider = ui.Add(rect, new Slider { Fill = fill, Handle = handle, Direction = direction });
        ui.Layout();
        return (slider, fill, handle);
    }
}
