/*
 * Checks that AdaptiveEventSystemTreshold scales the event system's DragThreshold by the display's
 * density, with 100 dpi as one to one, and that more scenes holding the component do not scale it
 * again.
 */
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Tweens;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Tweens;

public sealed class DragThresholdTests
{
    /// <summary>
    /// 10 * 440 / 100 = 44, after three scenes as after one. Halves go to the even number, 2.5 to 2
    /// and 3.5 to 4, and 0.3 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 10, 1, 10)]
    [InlineData(440f, 10, 1, 44)]
    [InlineData(440f, 10, 3, 44)]
    [InlineData(250f, 1, 1, 2)]
    [InlineData(350f, 1, 1, 4)]
    [InlineData(0f, 10, 1, 10)]
    [InlineData(0f, 10, 2, 10)]
    [InlineData(3f, 10, 1, 1)]
    public void The_drag_threshold_follows_the_screen_density_and_a_density_of_zero_keeps_it(
        float dpi, int configured, int scenes, int expected)
    {
        using var game = new TestWorld();
        game.World.SetService<IDisplay>(new TestDisplay(dpi: dpi));
        var events = game.World.AddSystem(new EventSystem { DragThreshold = configured });
        for (var i = 0; i < scenes; i++)
        {
            game.World.CreateObject("event system", game.World.CreateScene($"scene {i}")).AddComponent<AdaptiveEventSystemTreshold>();
            game.Frames(1);
        }

        Assert.Equal(expected, events.DragThreshold);
    }
}
