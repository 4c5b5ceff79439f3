/*
 * Each test opens the "block" scene in a harness of its own, drives it by clicks, camera moves,
 * clock changes or direct calls, and lets frames or seconds pass before it asserts. Scene objects
 * and singletons such as TimeManager.instance are looked up after the harness is built, since the
 * loaded scene supplies them. Between them the tests follow the landlord up the stairs and through
 * a flat, the turn from day to night, the framing of the widest view and the repair of a ruined
 * flat.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Playthroughs;

/// <summary>The whole block, played headless with the real content.</summary>
public sealed class Block
{
    [Fact]
    public void The_landlord_walks_from_his_office_up_every_flight_to_the_door_of_the_flat_on_the_top_floor()
    {
        using var game = new GameHarness("block");
        var walker = game.World.FindObjectOfType<Player>()!;
        var body = walker.Object.GetComponentInChildren<SkeletonAnimation>()!;
        game.Seconds(1.5f).Shot("block-start");
        // Storeys are 3 units apart and the basement floor is at -3, so -2.9 leaves a small
        // tolerance above it.
        Assert.True(walker.Object.Position.Y < -2.9f, "he starts in the basement");

        // The camera goes up to the top floor, and Hobb's living room is clicked where the screen shows it: a spot
        // high on the screen may be the dark front of the flat under it, and a click there walks into that one.
        var floors = game.World.FindObjectsWithTag(Player.FloorTag);
        Assert.Equal(5, floors.Count);
        // The list may run upwards or downwards: the higher of its two ends is taken as the top
        // floor.
        RTSCameraController.instance!.SmoothToTarget(floors[^1].Position.Y > floors[0].Position.Y ? floors[^1] : floors[0]);
        game.Seconds(1.5f);
        PlayerDriver.Bring(game, new Vector3(10.5f, 10.5f, 1.0f));
        game.Shot("block-top-floor").Click(PlayerDriver.FloorSpot(game, 10.5f, 9f)).Seconds(1);
        Assert.True(walker.IsMoving());
        Assert.Equal("walk", body.CurrentAnimation);

        var floorsSeen = new HashSet<int>();
        var longestStep = 0f;
        var last = walker.Object.Position;
        // The cap is 5400 frames, 90 seconds at 60 frames a second, so a walk without end fails
        // the checks below instead of hanging. The first ten frames run even if he is not moving
        // yet.
        for (var i = 0; i < 60 * 90 && (walker.IsMoving() || i < 10); i++)
        {
            game.Frames(1);
            var at = walker.Object.Position;
            longestStep = MathF.Max(longestStep, Vector3.Distance(at, last));

            last = at;
            // Height becomes a storey number: -3 gives 0, 0 gives 1 and 9 gives 4. On a flight,
            // rounding picks the nearer storey.
            floorsSeen.Add((int)MathF.Round((at.Y + 3) / 3));
            if (i == 60 * 12)
            {
                RTSCameraController.instance!.SmoothToTarget(walker.Object);
                game.Seconds(0.5f).Shot("block-stairs");
                // He walked on during the half second above, so the reference point is read again.
                // Otherwise that whole stretch would count as one frame's step and could break the
                // 0.1 limit below.
                last = walker.Object.Position;
            }
        }

        // Hobb is at home behind a door shut to the landlord: the click takes him as far as the landing before it.
        var end = walker.Object.Position;
        Assert.False(walker.IsMoving(), $"he should have arrived, and stands at {end}");
        // The height must be exactly 9, while X may be anywhere strictly between 6.3 and 8.7.
        Assert.True(end is { Y: 9, X: > 6.3f and < 8.7f }, $"he stopped at {end}, not on the landing before Hobb's door, clear of its swing");
        Assert.Null(walker.CurrentApartment);
        Assert.False(FlatDriver.Flat(7).Doors[0].FullPermission, "Hobb's door is still shut to him");
        // The sorted set must match in full, so a storey he skipped fails here, and so does a
        // height outside the five.
        Assert.Equal([0, 1, 2, 3, 4], floorsSeen.Order());
        Assert.True(longestStep < 0.1f, $"he walks every step of the way; his longest step in a frame was {longestStep}");
        game.Shot("block-top");
    }

    [Fact]
    public void Walking_through_the_wash_house_does_not_take_him_into_the_basement_flat_below_it()
    {
        using var game = new GameHarness("block");
        var walker = game.World.FindObjectOfType<Player>()!;
        var below = game.World.FindByName("apartment_00")!;
        game.Seconds(1).ClickWorld(new Vector3(2.5f, 0, 1.2f)).Frames(2);
        for (var i = 0; i < 60 * 30 && walker.IsMoving(); i++)
        {
            game.Frames(1);
            // Checked on every frame of the walk, because a brief slip into the lower flat would
            // no longer show once he has arrived.
            Assert.NotEqual(below.GetComponent<Apartment>(), walker.CurrentApartment);
        }

        // The last argument is a number of decimal places: a height that rounds to 0.00 passes.
        Assert.Equal(0, walker.Object.Position.Y, 2);
        Assert.Equal(game.World.FindByName("apartment_10")!.GetComponent<Apartment>(), walker.CurrentApartment);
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

        // Date cuts the clock back to midnight of the same day, so only the hour changes and the
        // calendar day stays.
        clock.Ticks = clock.DateTime.Date.AddHours(12).Ticks;
        game.Frames(2);
        Assert.Equal(0, daylight.Night);
        Assert.Equal(0, lamp.Strength);

        clock.Ticks = clock.DateTime.Date.AddHours(23).Ticks;
        game.Frames(2);
        Assert.Equal(1, daylight.Night);
        Assert.Equal(1, lamp.Strength);
        Assert.True(fog.Strength < 1, "the fog thins at night");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Zoomed_out_the_view_spans_the_block_from_its_street_lamp_by_day_and_by_night(int width, int height)
    {
        using var game = new GameHarness("block");
        game.Display.Size = new Vector2(width, height);
        var camera = RTSCameraController.instance!;
        game.Frames(2);
        // The step is far larger than the block itself, and it is taken around the middle of the
        // screen, so the view stays centred while it draws back.
        camera.MoveByZ(-1000, new Vector2(width / 2f, height / 2f));
        var clock = TimeManager.instance!;
        foreach (var hour in new[] { 11, 22 })
        {
            clock.Ticks = clock.DateTime.Date.AddHours(hour).Ticks;
            game.Seconds(2).Shot($"block-{width}x{height}-{hour}h");
            // The farthest view follows the screen's shape, so a squarer screen than the one the game started on sees the
            // whole block too.
            foreach (var x in new[] { -2.05f, -0.34f, 15.34f })
            {
                // Only the horizontal position is checked, with both screen edges allowed. The
                // three points are tested at each hour, so the view has to hold after the clock
                // jumps as well.
                Assert.InRange(game.ScreenPoint(new Vector3(x, 1.5f, 0)).X, 0, width);
            }
        }
    }

    [Fact]
    public void A_paid_repair_takes_the_ruin_of_flat_4_away_piece_by_piece_while_the_steps_stand()
    {
        using var game = new GameHarness("block");
        var flat = game.World.FindByName("apartment_04")!.GetComponent<Apartment>()!;
        var steps = flat.Object.Find("repair_work/ladder")!;
        RTSCameraController.instance!.SmoothToTarget(flat.Object);
        game.Seconds(1.5f).Shot("block-flat4-derelict");
        // This count is the baseline for the halfway check. At least 20 pieces leave room for a
        // state that is neither whole nor cleared.
        var whole = flat.DerelictPiecesShown();
        Assert.True(whole >= 20, $"flat 4 shows {whole} pieces of ruin");
        Assert.False(steps.ActiveInHierarchy);

        Assert.True(flat.TryRepair());
        game.Seconds(5);
        var half = flat.DerelictPiecesShown();
        // Strictly between none and all: with 20 pieces at the start, 1 to 19 pass. A ruin that
        // vanished at once or had not begun to go would fail.
        Assert.InRange(half, 1, whole - 1);
        Assert.True(steps.ActiveInHierarchy, "the decorator's steps stand while the work goes on");
        game.Shot("block-flat4-repairing");

        // With the five seconds above, the work has had fifteen in all.
        game.Seconds(10);
        Assert.Equal(0, flat.DerelictPiecesShown());
        Assert.False(steps.ActiveInHierarchy);
        game.Shot("block-flat4-repaired");
    }
}
