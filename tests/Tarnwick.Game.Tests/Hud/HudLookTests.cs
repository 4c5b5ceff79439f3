/*
 * Loads the real office scene and compares the counters with the funds as they stand, so the test
 * does not depend on the starting sums. The date needs only some text, while the year line must
 * contain 1984.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The display in the office, drawn with the real content.</summary>
public sealed class HudLookTests
{
    [Fact]
    public void The_office_shows_the_counters_the_date_and_the_clock_of_the_game()
    {
        using var game = new GameHarness("room");
        game.Frames(3).Shot("hud-office");
        var gui = game.World.FindObjectOfType<SceneGui>()!;
        Assert.Equal(HudScene.Figure(Tarnwick.Game.Core.Money.Funds.instance!.money), gui.MoneyText!.Text);
        Assert.Equal(HudScene.Figure(Tarnwick.Game.Core.Money.Funds.instance!.statePoints), gui.StatePointsText!.Text);
        Assert.False(string.IsNullOrEmpty(gui.DateText!.Text));
        Assert.Contains("1984", gui.YearText!.Text, StringComparison.Ordinal);
    }
}
