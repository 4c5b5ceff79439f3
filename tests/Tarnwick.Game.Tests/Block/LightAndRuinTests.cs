/*
 * Tests how the block's picture answers to time, repair progress and window shape. The twilight
 * curve and the camera standpoint are computed by static calls, so they are checked directly with
 * numbers. The fades, the drift and the ruin are components: each test puts them on objects in a
 * fresh world, sets their fields, runs a frame so they take hold, and then reads tints, positions
 * or active flags. CoreGame brings the game clock that the night fades need, while TestWorld is
 * enough for the others.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Tests.Core;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Block;

/// <summary>The light of the hour over the block, the weather's drift, the ruin of an empty flat and the framing of the view.</summary>
public sealed class LightAndRuinTests
{
    /// <summary>
    /// The last argument is the width of the twilight in hours, half on each side of the centre.
    /// With sundown at 18 and a width of 1.5, night is 0 until 17.25, 0.5 at 18 and 1 from 18.75.
    /// The rows with sundown 22 and dawn 2 check a night that spans midnight on both sides.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6, 0)]
    [InlineData(17.25, 18, 6, 0)]
    [InlineData(18, 18, 6, 0.5)]
    [InlineData(18.75, 18, 6, 1)]
    [InlineData(3, 18, 6, 1)]
    [InlineData(6, 18, 6, 0.5)]
    [InlineData(6.75, 18, 6, 0)]
    [InlineData(0, 22, 2, 1)]
    [InlineData(22, 22, 2, 0.5)]
    [InlineData(12, 22, 2, 0)]
    public void Night_falls_over_a_twilight_centred_on_sundown_and_lifts_over_one_centred_on_dawn(float hour, float sundown, float dawn, float night) =>
        Assert.Equal(night, DayCycle.NightAt(hour, dawn, sundown, 1.5f), 3);

    [Fact]
    public void Lamps_light_and_the_fog_thins_as_the_clock_runs_into_the_night()
    {
        // Dawn at 4 puts the end of the morning twilight well before the hour at which the game
        // starts, so the first frame sees full day.
        using var game = new CoreGame(s => (s.DawnHour, s.SundownHour) = (4, 18));
        var lamp = game.Game.Object("lamp");
        var light = lamp.AddComponent<PictureRenderer>();
        // The lamp's own alpha of 0.8 is the value the fade must return to at full night. Day = 0
        // takes it to nothing by day, and the fog does the reverse, from 1 down to 0.5.
        light.Tint = Color.White.WithAlpha(0.8f);
        var lit = lamp.AddComponent<NightFade>();
        lit.Day = 0;
        var fog = game.Game.Object("fog");
        var bank = fog.AddComponent<QuadRenderer>();
        var thin = fog.AddComponent<NightFade>();
        thin.Night = 0.5f;
        var daylight = game.Game.Object("daylight").AddComponent<DayCycle>();
        game.Frames(1);
        Assert.Equal(0, daylight.Night);
        Assert.Equal(0, light.Tint.A);
        Assert.Equal(1, bank.Color.A);

        // Twelve and a half hours on, the clock must stand inside the sundown twilight, so both
        // values are strictly between their ends. Another three hours leave that twilight behind.
        game.GameSeconds(3600 * 12.5);
        Assert.True(game.Clock.DateTime.Hour >= 18, $"it is {game.Clock.DateTime:HH:mm}");
        Assert.InRange(daylight.Night, 0.01f, 0.99f);
        Assert.InRange(light.Tint.A, 0.01f, 0.79f);

        game.GameSeconds(3600 * 3);
        Assert.Equal(1, daylight.Night);
        Assert.Equal(0.8f, light.Tint.A, 3);
        Assert.Equal(0.5f, bank.Color.A, 3);
    }

    [Fact]
    public void Rain_drifts_on_real_time_and_starts_again_a_tile_back()
    {
        using var game = new TestWorld();
        var rain = game.Object("rain");
        rain.LocalPosition = new Vector3(10, 20, -0.4f);
        var drift = rain.AddComponent<Drift>();
        drift.Velocity = new Vector2(-1, -6);
        drift.Tile = new Vector2(6, 6);
        // With the time scale at 0 a movement tied to game time would stand still, so a changed
        // position proves that the drift uses real time.
        game.World.Time.TimeScale = 0;
        game.Frames(50);
        var at = rain.LocalPosition;
        Assert.NotEqual(new Vector3(10, 20, -0.4f), at);
        Assert.InRange(at.X, 10, 16);
        Assert.InRange(at.Y, 20, 26);
        Assert.Equal(-0.4f, at.Z);
        // Fifty frames of 1/60 s are 0.833 s. X drifts from 10 to 9.167 and wraps one tile of 6 up
        // to 15.167; Y falls by 5 to 15 and wraps to 21.
        Assert.Equal(10 + 6 - (50 / 60f), at.X, 3);
        Assert.Equal(20 + 1, at.Y, 3);
    }

    [Fact]
    public void A_repair_takes_the_ruin_away_stage_by_stage_with_the_steps_standing_while_it_is_half_done()
    {
        using var game = new TestWorld();
        var flat = game.Object("flat");
        var stages = new Engine.Scenes.SceneObject[4];
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i] = game.World.CreateObject($"stage_{i}", game.Scene);
            stages[i].SetParent(flat);
        }

        var ladder = game.World.CreateObject("ladder", game.Scene);
        var ruin = flat.AddComponent<Ruin>();
        ruin.Stages = stages;
        ruin.Ladder = ladder;
        game.Frames(1);

        // Draws the state as text, one sign for each stage in order, so 0.3 of the work reads
        // ".###" (one of four gone) and 0.76 reads "...#". No frame runs between the assignments
        // below, so setting Repaired must take effect at once, backwards to 0 as well.
        string Shown() => string.Concat(Array.ConvertAll(stages, s => s.ActiveSelf ? "#" : ".")) + (ladder.ActiveSelf ? " ladder" : "");
        Assert.Equal("####", Shown());
        ruin.Repaired = 0.3f;
        Assert.Equal(".### ladder", Shown());
        ruin.Repaired = 0.76f;
        Assert.Equal("...# ladder", Shown());
        ruin.Repaired = 1;
        Assert.Equal("....", Shown());
        ruin.Repaired = 0;
        Assert.Equal("####", Shown());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_view_holds_the_whole_area_and_touches_it_on_one_side(float width, float height)
    {
        var area = new Rect(-5.6f, -3.9f, 21, 17);
        var at = FrameView.Standpoint(area, 0, 36, width / height);
        // The view angle of 36 degrees is vertical, so half of it gives the half height seen at
        // distance 1, about 0.325; the width follows from the aspect ratio. Both results are
        // fractions of the half view, where 1 means the farthest edge of the area just touches the
        // border.
        var half = MathF.Tan(18 * MathF.PI / 180);
        var sideways = MathF.Max(MathF.Abs(area.X - at.X), MathF.Abs(area.XMax - at.X)) / -at.Z / (half * width / height);
        var upwards = MathF.Max(MathF.Abs(area.Y - at.Y), MathF.Abs(area.YMax - at.Y)) / -at.Z / half;
        Assert.True(sideways <= 1.0001f && upwards <= 1.0001f, $"{sideways} {upwards}");
        // The larger fraction must be 1, or the camera would stand farther back than it needs to.
        // In the upright 720 by 1280 window the width is the tight side, in the wide ones the
        // height.
        Assert.Equal(1, MathF.Max(sideways, upwards), 3);
    }
}
