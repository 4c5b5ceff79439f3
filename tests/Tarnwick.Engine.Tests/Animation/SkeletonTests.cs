/*
 * Poses a small arm built in code and checks its bones, slot pictures, pauses, events, queued
 * animations, stride and the list of its mistakes. Arm makes a new skeleton with two skins and
 * three animations, so a test may damage its own; Figure puts one on an object in a TestWorld,
 * where Frames moves its time on. The pictures are shared static objects that carry only a name,
 * because the tests compare them by identity.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Animation;

public sealed class SkeletonTests
{
    private static readonly Picture s_Upper = new() { Name = "upper" };
    private static readonly Picture s_Lower = new() { Name = "lower" };
    private static readonly Picture s_Fist = new() { Name = "fist" };
    private static readonly Picture s_Sleeve = new() { Name = "sleeve" };

    // An arm: the shoulder a unit up, the elbow half a unit below it, the hand half a unit below that.
    private static Skeleton Arm() => new()
    {
        Name = "arm",
        Bones =
        [
            new() { Name = "upper", At = new Vector2(0, 1) },
            new() { Name = "lower", Parent = "upper", At = new Vector2(0, -0.5f) },
            new() { Name = "hand", Parent = "lower", At = new Vector2(0, -0.5f) },
        ],
        Slots = [new() { Name = "upper", Bone = "upper" }, new() { Name = "lower", Bone = "lower" }],
        Skins =
        {
            ["bare"] = new() { ["upper"] = new() { Picture = s_Upper }, ["lower"] = new() { Picture = s_Lower, At = new Vector2(0.1f, 0) }, ["fist"] = new() { Picture = s_Fist } },
            ["coat"] = new() { ["upper"] = new() { Picture = s_Sleeve } },
        },
        Animations =
        {
            // Keys at 0 and 1; the cycle runs back to the first key by 2.
            ["wave"] = new()
            {
                Duration = 2,
                Times = [0, 1],
                Rotate = { ["upper"] = [0, 90], ["lower"] = [0, 90] },
                Events = [new() { Time = 0.5f, Name = "tick", Text = "up" }],
            },
            ["reach"] = new()
            {
                Times = [0, 0.5f],
                Translate = { ["upper"] = [Vector2.Zero, new Vector2(1, 0)] },
                Attachment = { ["lower"] = ["lower", "fist"] },
                Tint = { ["upper"] = [Color.White, Color.Clear] },
            },
            ["walk"] = new() { Times = [0, 0.5f], Stride = 1.3f, Duration = 0.9f },
        },
    };

    /// <summary>
    /// A null animation gives a figure with nothing playing, for a test that starts its own.
    /// </summary>
    private static SkeletonAnimation Figure(TestWorld game, string? animation = "wave", float scaleX = 1)
    {
        var figure = game.Object("figure");
        figure.LocalScale = new Vector3(scaleX, 1, 1);
        return (SkeletonAnimation)figure.AddComponent(new SkeletonAnimation { Skeleton = Arm(), Skin = "bare", Animation = animation });
    }

    [Theory]
    [InlineData(0.0, 1, 0, 0)]
    [InlineData(0.5, 1, 0.8536, 0.6464)]
    [InlineData(1.0, 1, 0.5, 1.5)]
    [InlineData(1.5, 1, 0.8536, 0.6464)]
    [InlineData(1.0, -1, -0.5, 1.5)]
    public void Bones_take_the_pose_of_the_animation_at_its_time_and_a_negative_scale_mirrors_them(double time, float scaleX, float handX, float handY)
    {
        using var game = new TestWorld();
        var arm = Figure(game, scaleX: scaleX);
        game.World.Time.TimeScale = 10;
        // At ten times speed each frame plays 0.1 s, so 0.5 s takes five frames. For time 0 no
        // frame runs, and the pose must be there from the moment the component is added.
        game.Frames((int)Math.Round(time * 10), 0.01);

        // Each joint turns by the same angle, so at 45 degrees the forearm points straight along x.
        var hand = arm.FindBone("hand")!.Position;
        // At 0.5 s the elbow is at (0.3536, 1 − 0.3536) and the level forearm adds 0.5 to x,
        // giving (0.8536, 0.6464). At 1 s the upper arm is level and the forearm points up: (0.5,
        // 1.5).
        Assert.Equal(handX, hand.X, 3);
        Assert.Equal(handY, hand.Y, 3);
        var elbow = arm.FindBone("lower")!.Position;
        // The upper arm is half a unit long and must stay so: turning and mirroring do not stretch
        // it.
        Assert.Equal(1f, Vector3.Distance(elbow, arm.FindBone("upper")!.Position) * 2, 4);
    }

    [Fact]
    public void Slots_show_their_skin_and_follow_attachment_and_colour_keys()
    {
        using var game = new TestWorld();
        var arm = Figure(game, animation: "reach");
        // Without a loop the figure holds the last keys, which the checks after 0.5 s rely on.
        arm.Loop = false;
        var upper = arm.FindSlot("upper")!;
        var lower = arm.FindSlot("lower")!;
        // No frame has run yet: the skin dresses the slots as soon as the figure is added.
        Assert.Same(s_Upper, upper.Picture);
        Assert.Same(s_Lower, lower.Picture);
        Assert.Equal(new Vector3(0.1f, 0, 0), lower.Object.LocalPosition);
        // The drawing order follows the order of the slots in the skeleton.
        Assert.Equal([0, 1], [upper.Renderer!.Order, lower.Renderer!.Order]);
        Assert.Same(s_Lower, lower.Renderer.Picture);
        Assert.NotNull(arm.Object.Find("rig")!.GetComponent<SortGroup>());

        // 0.025 s is a twentieth of the way to the key at 0.5 s, so alpha has dropped from 1 to
        // 0.95.
        game.Frames(1, 0.025);
        Assert.Equal(0.95f, upper.Tint.A, 3);
        game.Frames(5, 0.1);
        Assert.Same(s_Fist, lower.Picture);
        // The offset belongs to the attachment, not to the slot: "fist" has none, so the 0.1 of
        // "lower" is gone.
        Assert.Equal(Vector3.Zero, lower.Object.LocalPosition);
        // A translation key is added to the bone's own place: (0, 1) + (1, 0).
        Assert.Equal(new Vector3(1, 1, 0), arm.FindBone("upper")!.LocalPosition);

        // A new skin shows at once, with no frame in between. "coat" has nothing for the lower
        // slot, so its renderer is left without a picture.
        arm.Skin = "coat";
        Assert.Same(s_Sleeve, upper.Picture);
        Assert.Null(lower.Renderer!.Picture);
    }

    [Fact]
    public void Either_pause_count_holds_the_figure_until_both_are_released()
    {
        using var game = new TestWorld();
        var arm = Figure(game);
        game.Frames(1, 0.05);
        var before = arm.Time;

        arm.Pause();
        arm.PauseRenderer();
        // Releases only the first of the two holds. The renderer's count is still 1, so time
        // stands still.
        arm.Resume();
        game.Frames(5, 0.05);
        Assert.Equal(before, arm.Time);
        Assert.Equal(1, arm.RendererPauseCount);

        arm.ResumeRenderer();
        game.Frames(2, 0.05);
        Assert.Equal(before + 0.1f, arm.Time, 4);

        // One resume too many: the count stays at 0 and does not go negative, and a warning is
        // logged.
        arm.Resume();
        Assert.Equal(0, arm.PauseCount);
        Assert.Contains("figure: a skeleton was resumed more often than it was paused", game.Log.Messages(Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void Events_and_ends_of_passes_are_raised_once_each_also_at_ten_times_speed()
    {
        using var game = new TestWorld();
        var arm = Figure(game);
        var heard = new List<string>();
        // Both handlers write into one list, so the order of events and ends is checked too.
        arm.EventRaised += e => heard.Add($"{e.Name} {e.Text}");
        arm.Complete += name => heard.Add($"end {name}");
        game.World.Time.TimeScale = 10;

        // Five seconds of a two-second loop with an event at 0.5 s, one second a frame.
        game.Frames(5, 0.1);
        // The event falls at 0.5, 2.5 and 4.5 s and the passes end at 2 and 4 s, so the fifth
        // second brings a third tick but no third end.
        Assert.Equal(["tick up", "end wave", "tick up", "end wave", "tick up"], heard);
    }

    [Fact]
    public void A_real_time_figure_moves_while_the_game_is_stopped()
    {
        using var game = new TestWorld();
        var arm = Figure(game);
        var still = Figure(game);
        arm.UseRealTime = true;
        game.World.Time.TimeScale = 0;
        game.Frames(10, 0.05);
        // 10 frames of 0.05 s, counted although the time scale is 0.
        Assert.Equal(0.5f, arm.Time, 4);
        Assert.Equal(0, still.Time);
    }

    [Fact]
    public void A_queued_animation_follows_the_end_of_the_current_pass_and_a_mix_blends_into_it()
    {
        using var game = new TestWorld();
        var arm = Figure(game, animation: null);
        var ends = new List<string>();
        arm.Complete += ends.Add;
        // "reach" has no Duration, so it ends at its last key, at 0.5 s.
        arm.Play("reach", loop: false);
        arm.Queue("wave", loop: true, mix: 0.5f);
        game.Frames(6, 0.1);
        Assert.Equal(["reach"], ends);
        Assert.Equal("wave", arm.CurrentAnimation);

        // Wave began with the fifth frame: it has played 0.3 s (27 degrees) and its half-second mix with the held
        // end of reach (0 degrees) is 0.3 s through, so the arm has 0.6 of the wave's turn.
        game.Frames(2, 0.1);
        Assert.Equal(0.3f, arm.Time, 4);
        Assert.Equal(0.6f * 27, arm.FindBone("upper")!.LocalEulerAngles.Z, 2);
        // Wave is now at 0.8 s and the half-second mix is over, so the arm has the full turn of 90
        // degrees a second.
        game.Frames(5, 0.1);
        Assert.Equal(90 * arm.Time, arm.FindBone("upper")!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_stride_gives_the_ground_speed_at_the_figures_scale_and_time_scale()
    {
        using var game = new TestWorld();
        var child = Figure(game, animation: "walk", scaleX: -0.6f);
        // The stride scales with the size of the figure, and the mirroring sign is dropped: 1.3 ×
        // 0.6 = 0.78.
        Assert.Equal(0.78f, child.Stride, 4);
        // One cycle of 0.9 s covers 0.78 units, so asking for twice that speed has to double the
        // time scale.
        child.MatchSpeed(0.78f / 0.9f * 2);
        Assert.Equal(2, child.TimeScale, 4);
        Assert.Equal(0.78f / 0.9f * 2, child.StrideSpeed, 4);
    }

    [Fact]
    public void Mistakes_in_a_skeleton_are_listed_and_the_rest_still_builds()
    {
        var skeleton = Arm();
        skeleton.Bones.Insert(0, new() { Name = "tail", Parent = "hips" });
        skeleton.Slots.Add(new() { Name = "hat", Bone = "head" });
        // The bone at the elbow is called "lower", so this name matches none.
        skeleton.Animations["wave"].Rotate["elbow"] = [1, 2];
        skeleton.Animations["wave"].Rotate["hand"] = [1, 2, 3];
        skeleton.Animations["bad"] = new() { Times = [0, 1, 0.5f], Duration = 0.5f };
        var problems = new List<string>();
        // Check reports bones first, then slots, then animations, and goes on after each mistake.
        skeleton.Check(problems);
        Assert.Equal(
            [
                "bone 'tail': its parent 'hips' is not a bone given before it",
                "slot 'hat': there is no bone 'head'",
                "animation 'wave': there is no bone 'elbow'",
                "animation 'wave': 'hand' has 3 values for 2 key times",
                "animation 'bad': the key times must rise",
            ],
            problems);
    }
}
