using Tarnwick.Engine.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Animation;

public sealed class HumanRigTests
{
    // Heel and toe tip of a shoe, on the floor line, in the foot's own space (SVG pixels turned into units).
    private static readonly Vector3 s_Heel = new(0.063f, -0.08f, 0);
    private static readonly Vector3 s_Toe = new(-0.148f, -0.08f, 0);

    private static SkeletonAnimation Landlord(TestWorld game, string animation)
    {
        var skeleton = RigFile.Human();
        var problems = new List<string>();
        skeleton.Check(problems);
        Assert.Empty(problems);
        return (SkeletonAnimation)game.Object("landlord").AddComponent(new SkeletonAnimation { Skeleton = skeleton, Skin = "landlord", Animation = animation });
    }

    [Fact]
    public void At_rest_the_landlord_stands_on_the_floor_with_every_piece_dressed()
    {
        using var game = new TestWorld();
        var landlord = Landlord(game, "idle");
        landlord.Time = 0;
        landlord.Pause();
        Assert.Equal(1.56f, landlord.FindBone("head")!.Position.Y, 2);
        foreach (var slot in landlord.Object.GetComponentsInChildren<SlotPicture>())
        {
            Assert.Equal($"people/landlord/{slot.Object.Name}", slot.Picture?.Name);
        }

        // Idle keeps both soles flat on the floor.
        foreach (var foot in new[] { "foot_near", "foot_far" })
        {
            var bone = landlord.FindBone(foot)!;
            Assert.Equal(0, bone.TransformPoint(s_Heel).Y, 2);
            Assert.Equal(0, bone.TransformPoint(s_Toe).Y, 2);
        }
    }

    [Theory]
    [InlineData("foot_near", 0.0)]
    [InlineData("foot_far", 0.45)]
    public void A_walker_moving_at_the_stride_speed_keeps_a_planted_foot_still(string foot, double strike)
    {
        using var game = new TestWorld();
        var landlord = Landlord(game, "walk");
        var speed = landlord.StrideSpeed;
        Assert.Equal(1.3f / 0.9f, speed, 4);

        // The heel is down from its strike until the foot lies flat; the toe from then until toe-off.
        var heel = Track(landlord, foot, s_Heel, strike, strike + 0.225, speed);
        var toe = Track(landlord, foot, s_Toe, strike + 0.1125, strike + 0.45, speed);
        foreach (var (xs, ys) in new[] { heel, toe })
        {
            Assert.InRange(xs.Max() - xs.Min(), 0, 0.005);
            Assert.InRange(ys.Min(), -0.01, 0.01);
            Assert.InRange(ys.Max(), -0.01, 0.01);
        }
    }

    // World positions of a point of a foot over a stretch of the walk, the figure moving along −x, which it faces.
    private static (List<float> Xs, List<float> Ys) Track(SkeletonAnimation walker, string foot, Vector3 point, double from, double to, float speed)
    {
        var xs = new List<float>();
        var ys = new List<float>();
        for (var t = from; t <= to + 1e-6; t += 0.0125)
        {
            walker.Time = (float)t;
            walker.Object.LocalPosition = new Vector3(-speed * (float)t, 0, 0);
            var p = walker.FindBone(foot)!.TransformPoint(point);
            xs.Add(p.X);
            ys.Add(p.Y);
        }

        return (xs, ys);
    }
}
