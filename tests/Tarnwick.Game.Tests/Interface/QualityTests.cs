/*
 * Switches the quality level on the office scene and checks the resulting pictures and effects.
 * The level is set on the QualityManager class while each test adds a manager to its own scene, so
 * a test sets the levels it needs itself. The manager takes a level up as frames run, which is why
 * frames come between setting it and reading the result.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Interface.Effects;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class QualityTests
{
    [Fact]
    public void Each_quality_level_changes_the_picture_of_the_office()
    {
        using var scene = new WindowScene(office: true);
        var manager = (QualityManager)scene.World.CreateObject("quality", scene.Scene).AddComponent(new QualityManager
        {
            Shade = scene.Content.Asset<Picture>("ui/shade_top"),
        });
        var shots = new List<string>();
        for (var level = 0; level <= QualityManager.Highest; level++)
        {
            QualityManager.Level = level;
            scene.Frames(2);
            // Confirming the level before the shot keeps a picture from being credited to a level
            // not yet in force.
            Assert.Equal(level, manager.Applied);
            shots.Add(scene.Shot($"quality-{level}"));
        }

        // The room, where the picture is: from the floor's front corner to the ceiling's.
        var camera = scene.World.FindObjectOfType<Camera>()!;
        // Two opposite corners of the room are projected to the screen to bound the comparison;
        // surroundings that don't change would water down the share.
        var low = camera.WorldToScreen(new Vector3(0, 0, 0));
        var high = camera.WorldToScreen(new Vector3(6, 3, 0));
        var room = Tarnwick.Engine.Mathematics.Rect.FromMinMax(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
        for (var level = 1; level < shots.Count; level++)
        {
            // Each level is compared with the one below it, and more than a tenth of the samples
            // must differ. The tolerance of 8, under the default 24, lets faint changes count.
            var difference = Pixels.Difference(shots[level - 1], shots[level], room, tolerance: 8);
            Assert.True(difference > 0.1, $"level {level} changes {difference:P1} of the picture from level {level - 1}");
        }
    }

    [Fact]
    public void Going_down_from_the_highest_level_drops_the_costly_parts_and_keeps_the_grain()
    {
        using var scene = new WindowScene(office: true);
        var finish = scene.World.FindObjectOfType<ScreenEffects>()!;
        scene.World.CreateObject("quality", scene.Scene).AddComponent(new QualityManager());
        QualityManager.Level = 3;
        // This frame puts level 3 in force first; without it the test would see level 1 from the
        // start and not a step down.
        scene.Frames(1);
        QualityManager.Level = 1;
        scene.Frames(1);

        Assert.Equal((false, true), (finish.ShowsVignette, finish.ShowsGrain));
        QualityManager.EnableVSync(false);
        Assert.False(scene.Display.VSync);
    }
}
