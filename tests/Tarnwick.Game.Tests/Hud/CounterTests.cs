/*
 * Checks how the money and state point counters of the display catch up with the funds. A change
 * first shows its amount beside the counter, then the shown value runs to the new total. The tests
 * change Funds, step through the wait and the run by time, and compare the texts with the fields
 * m_MoneyValue and m_StatePointsValue.
 */
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class CounterTests
{
    /// <summary>
    /// Runs with the game clock going and paused, with the same timings: the counters do not depend
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changes_that_come_while_a_counter_waits_join_its_one_run_to_the_funds(bool paused)
    {
        using var scene = new HudScene();
        var gui = scene.Gui;
        var old = scene.Funds.money;
        if (paused)
        {
            scene.Time.Pause(true);
        }

        scene.Funds.AddMoney(150);
        scene.Frames(1);
        Assert.Equal("150", gui.MoneyAddText!.Text);
        Assert.True(gui.MoneyAddText.Object.ActiveSelf);
        Assert.Equal("add", gui.MoneyAnimator!.CurrentState);

        scene.Seconds(0.5f);
        scene.Funds.AddMoney(-200);
        scene.Frames(1);
        // The amounts are summed, 150 - 200 = -50, and the sum moves to the text for losses. The
        // animation stays "add", as the first change began it and the second does not restart it.
        Assert.Equal("-50", gui.MoneyRemoveText!.Text);
        Assert.True(gui.MoneyRemoveText.Object.ActiveSelf);
        Assert.False(gui.MoneyAddText.Object.ActiveSelf);
        Assert.Equal("add", gui.MoneyAnimator.CurrentState);
        Assert.Equal(HudScene.Figure(old), gui.MoneyText!.Text);

        // The run starts 1.25 s after the first change, as the first change set it, and lasts 0.87 s.
        scene.Seconds(0.7f);
        // About 1.23 s have passed since the first change, just short of the start.
        Assert.Equal(old, gui.m_MoneyValue);
        scene.Seconds(0.45f);
        // About 1.68 s in, the run is half done, so the value must lie strictly between the old
        // and the new total.
        Assert.InRange(gui.m_MoneyValue, old - 49, old - 1);
        Assert.True(gui.m_MoneyEffect);

        scene.Seconds(0.5f);
        // At about 2.18 s the run, due to end at 1.25 + 0.87 = 2.12, is over.
        Assert.False(gui.m_MoneyEffect);
        Assert.Equal(old - 50, gui.m_MoneyValue);
        Assert.Equal(HudScene.Figure(old - 50), gui.MoneyText.Text);
    }

    [Fact]
    public void State_points_run_to_what_the_funds_hold_when_a_loss_is_clamped_at_zero()
    {
        using var scene = new HudScene();
        var gui = scene.Gui;
        var points = scene.Funds.statePoints;
        scene.Funds.AddStatePoints(-(points + 500));
        scene.Frames(1);
        // The label shows the whole loss asked for, although the funds give up only what they
        // hold.
        Assert.Equal((-(points + 500)).ToString(System.Globalization.CultureInfo.InvariantCulture), gui.StatePointsRemoveText!.Text);
        Assert.Equal("remove", gui.StatePointsAnimator!.CurrentState);

        // A gain during the run is picked up when it ends.
        scene.Seconds(1.5f);
        scene.Funds.AddStatePoints(40);
        scene.Seconds(1.5f);
        Assert.False(gui.m_StatePointsEffect);
        // The counter ends on what the funds hold. Adding up the amounts instead would give points
        // - (points + 500) + 40 = -460.
        Assert.Equal(40, gui.m_StatePointsValue);
        Assert.Equal("40", gui.StatePointsText!.Text);
    }
}
