/*
 * Poses the human rig in a clip and samples it every hundredth of a second, measuring bones
 * instead of comparing pictures. Each test gets its figures from Figure, which freezes their
 * clocks, then writes Time by hand and reads bones straight after, with no frame in between.
 * Standing clips are held against the soles of the idle pose, the bag walk against the plain walk,
 * and knees and elbows against a range of angles read through Turn.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>The tenants' clips of the human rig: standing ones never move a shoe, and no joint turns against nature.</summary>
public sealed class TenantClipTests
{
    /// <summary>
    /// Heel and toe are points in the foot bone's own space, both 0.08 below it, so checking the
    /// two catches a foot that tips as well as one that slides.
    /// </summary>
    private static readonly Vector3 s_Heel = new(0.063f, -0.08f, 0);
    private static readonly Vector3 s_Toe = new(-0.148f, -0.08f, 0);

    public static TheoryData<string> Standing =>
    [
        "do_something", "write", "piano", "make", "clean", "paint", "add_poster", "eat", "coffee", "alcohol", "smoke_cig",
        "smoke_tube", "cry", "sorrow", "fear", "dance", "sing", "play_violin", "phone", "dialog_calm", "dialog_agressive",
        "offence", "arrest_cry_stand", "begging_food", "scratch", "spy", "watch", "read_book", "open_door", "close_door",
        "visit", "beating", "child_play", "burn_letters", "flag", "disease", "posing",
    ];

    /// <summary>
    /// Adds the clips whose feet may leave the idle stance, so they skip the sole test but still
    /// have their joints checked. Standing builds a new list on each read, so nothing added here
    /// leaks into it.
    /// </summary>
    public static TheoryData<string> All
    {
        get
        {
            var all = new TheoryData<string>();
            foreach (var name in Standing)
            {
                all.Add(name);
            }

            foreach (var name in new[] { "joy", "kick", "arrest_cry_down", "sleep", "sleep_floor", "death_fall", "walk_bag" })
            {
                all.Add(name);
            }

            return all;
        }
    }

    [Theory]
    [MemberData(nameof(Standing))]
    public void A_standing_clip_keeps_both_soles_where_idle_puts_them(string clip)
    {
        using var game = new TestWorld();
        var idle = Figure(game, "idle");
        var rest = new Dictionary<string, (Vector3 Heel, Vector3 Toe)>();
        foreach (var foot in new[] { "foot_near", "foot_far" })
        {
            var bone = idle.FindBone(foot)!;
            rest[foot] = (bone.TransformPoint(s_Heel), bone.TransformPoint(s_Toe));
        }

        // The soles are compared in world space, so this figure has to stand where the idle one
        // does; an offset between the two objects would count as a moved shoe.
        var figure = Figure(game, clip);
        for (var t = 0f; t < figure.Duration; t += 0.01f)
        {
            figure.Time = t;
            foreach (var (foot, (heel, toe)) in rest)
            {
                var bone = figure.FindBone(foot)!;
                Assert.InRange(Vector3.Distance(bone.TransformPoint(s_Heel), heel), 0, 0.006f);
                Assert.InRange(Vector3.Distance(bone.TransformPoint(s_Toe), toe), 0, 0.006f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void No_knee_or_elbow_bends_the_wrong_way(string clip)
    {
        using var game = new TestWorld();
        var figure = Figure(game, clip);
        for (var t = 0f; t < figure.Duration; t += 0.01f)
        {
            figure.Time = t;
            foreach (var side in new[] { "near", "far" })
            {
                // Knees may only turn counter-clockwise and elbows only clockwise, with one degree
                // of slack for a nearly straight limb: a knee at 359.5 reads as -0.5 and passes,
                // one at 350 reads as -10 and fails.
                Assert.InRange(Turn(figure, "leg_lower_" + side), -1, 180);
                Assert.InRange(Turn(figure, "arm_lower_" + side), -180, 1);
            }
        }
    }

    [Fact]
    public void Walking_with_a_bag_keeps_the_walks_stride_and_its_planted_feet()
    {
        using var game = new TestWorld();
        var walk = Figure(game, "walk");
        var bag = Figure(game, "walk_bag");
        Assert.Equal(walk.StrideSpeed, bag.StrideSpeed, 4);
        for (var t = 0f; t < bag.Duration; t += 0.01f)
        {
            walk.Time = t;
            bag.Time = t;
            foreach (var foot in new[] { "foot_near", "foot_far" })
            {
                // Taking off each object's position leaves the heel relative to its own figure, so
                // the two can be compared wherever they stand.
                var a = walk.FindBone(foot)!.TransformPoint(s_Heel) - walk.Object.Position;
                var b = bag.FindBone(foot)!.TransformPoint(s_Heel) - bag.Object.Position;
                Assert.InRange(Vector3.Distance(a, b), 0, 0.002f);
            }
        }
    }

    private static SkeletonAnimation Figure(TestWorld game, string animation)
    {
        var figure = (SkeletonAnimation)game.Object(animation).AddComponent(new SkeletonAnimation { Skeleton = RigFile.Human(), Skin = "landlord", Animation = animation });
        game.Frames(1);
        // Stopped only after the first frame has run; from here the pose depends on nothing but
        // the Time a test sets.
        figure.TimeScale = 0;
        return figure;
    }

    // A bone's turn against its parent, in degrees counter-clockwise, between −180 and 180.
    private static float Turn(SkeletonAnimation figure, string bone)
    {
        // One turn is added or taken off at most, so 350 becomes -10 and -190 becomes 170, while
        // exactly 180 stays as it is.
        var z = figure.FindBone(bone)!.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z < -180 ? z + 360 : z;
    }
}
