/*
 * Checks toggles with pointer clicks on a small canvas. One test follows a lone toggle with its
 * listener and check graphic, the other a group of three under both settings of AllowSwitchOff. A
 * click runs a frame itself, so its effect is read straight after it.
 */
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void A_click_flips_a_toggle_tells_its_listeners_and_shows_its_check()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box", 100, 100, 30, 30);
        // The tick covers the box and has a graphic of its own, so a click at (110, 110) must
        // still reach the toggle on the tick's parent.
        var tick = ui.Add(ui.Box("tick", 0, 0, 30, 30, box.Object), new UiImage());
        var toggle = ui.Add(box, new Toggle { Check = tick });
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        Assert.False(tick.Enabled);

        ui.Click(110, 110);
        ui.Click(110, 110);
        ui.Click(110, 110);

        Assert.Equal([true, false, true], changes);
        Assert.True(tick.Enabled);
        // Setting the value this way still hides the check, but the count stays at the three
        // clicks.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(3, changes.Count);
        Assert.False(tick.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_group_one_toggle_is_on_at_a_time_and_only_a_group_that_allows_it_can_have_none(bool allowSwitchOff)
    {
        using var ui = new UiFixture();
        var group = ui.Add(ui.Rect("answers", 0, 0, 400, 100), new ToggleGroup { AllowSwitchOff = allowSwitchOff });
        var toggles = Enumerable.Range(0, 3)
            .Select(i => ui.Add(ui.Box($"answer{i}", i * 100, 0, 50, 50, group.Object), new Toggle { Group = group }))
            .ToArray();
        // With no click yet, a group that must have a choice turns its first toggle on within this
        // frame.
        ui.Frame();
        Assert.Equal(allowSwitchOff ? null : toggles[0], group.ActiveToggle);

        ui.Click(125, 25);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        ui.Click(225, 25);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        // This clicks the toggle that is already on, which goes off only if the group allows none.
        ui.Click(225, 25);
        Assert.Equal(!allowSwitchOff, toggles[2].IsOn);
        Assert.Equal(allowSwitchOff ? null : toggles[2], group.ActiveToggle);
    }
}
