using Tarnwick.Engine.Animation;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Time;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Playthroughs;

/// <summary>The whole block, played headless with the real content.</summary>
public sealed class Block
{
    [Fact]
    public void The_landlord_walks_from_his_office_up_every_flight_to_the_top_floor()
    {
        using var game = new GameHarness("block");
        var walker = game.World.FindObjectOfType<Player>()!;
        var body = walker.Object.GetComponentInChildren<SkeletonAnimation>()!;
        game.Shot("block-start");
        Assert.True(walker.Object.Position.Y < -2.9f, "he starts in the basement");

        // Hobb's living room on the top floor, clicked at the foot of its back wall.
        var target = new Vector3(10.5f, 9.7f, 2.45f);
        game.ClickWorld(target).Seconds(1);
        Assert.True(walker.IsMoving());
        Assert.Equal("walk", body.CurrentAnimation);

        var lowest = walker.Object.Position.Y;
        var floorsSeen = new HashSet<int>();
        var longestStep = 0f;
        var last = walker.Object.Position;
        for (var i = 0; i < 60 * 90 && (walker.IsMoving() || i < 10); i++)
        {
            game.Frames(1);
            var at = walker.Object.Position;
            longestStep = MathF.Max(longestStep, Vector3.Distance(at, last));
            last = at;
            floorsSeen.Add((int)MathF.Round((at.Y + 3) / 3));
            if (i == 60 * 20)
            {
                game.Shot("block-stairs");
            }
        }

        Assert.False(walker.IsMoving(), $"he should have arrived, and stands at {walker.Object.Position}");
        Assert.True(Vector3.Distance(new Vector3(10.5f, 9, 1.1f), walker.Object.Position) < 0.3f, $"he stopped at {walker.Object.Position}");
        Assert.Equal([0, 1, 2, 3, 4], floorsSeen.Order());
        Assert.True(longestStep < 0.1f, $"he walks every step of the way; his longest step in a frame was {longestStep}");
        Assert.True(lowest < walker.Object.Position.Y);
        game.Shot("block-top");
    }

    [Fact]
    public void Night_falls_on_the_street_and_lights_the_lamp_at_the_hours_of_the_tuning()
    {
        using var game = new GameHarness("block");
        var clock = TimeManager.instance!;
        var daylight = game.World.FindObjectOfType<DayCycle>()!;
        var street = game.World.FindByName("street")!;
        var lamp = street.Find("lamp_light/pool")!.GetComponent<NightFade>()!;
        var fog = street.Find("fog/bank")!.GetComponent<NightFade>()!;

        clock.Ticks = clock.DateTime.Date.AddHours(12).Ticks;
        game.Frames(2).Shot("block-noon");
        Assert.Equal(0, daylight.Night);
        Assert.Equal(0, lamp.Strength);

        clock.Ticks = clock.DateTime.Date.AddHours(23).Ticks;
        game.Frames(2).Shot("block-night");
        Assert.Equal(1, daylight.Night);
        Assert.Equal(1, lamp.Strength);
        Assert.True(fog.Strength < 1, "the fog thins at night");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_whole_block_and_its_street_door_are_on_every_screen_by_day_and_by_night(int width, int height)
    {
        using var game = new GameHarness("block");
        game.Display.Size = new Vector2(width, height);
        var clock = TimeManager.instance!;
        foreach (var hour in new[] { 11, 22 })
        {
            clock.Ticks = clock.DateTime.Date.AddHours(hour).Ticks;
            game.Frames(2).Shot($"block-{width}x{height}-{hour}h");
            foreach (var corner in new[] { new Vector3(-0.34f, -3.3f, 0), new Vector3(15.34f, 13.1f, 0), new Vector3(-2.05f, 3.3f, 0) })
            {
                var seen = game.ScreenPoint(corner);
                Assert.InRange(seen.X, 0, width);
                Assert.InRange(seen.Y, 0, height);
            }
        }
    }
}
