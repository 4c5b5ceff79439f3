using Tarnwick.Engine.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

/// <summary>The block with the real content: the landlord's figure on the way up the stairwell.</summary>
public sealed class StairsPlaythrough
{
    [Fact]
    public void On_the_stairs_the_figure_climbs_with_its_feet_keeping_pace_and_stands_when_he_stops()
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var body = avatar.Object.GetComponentInChildren<SkeletonAnimation>()!;
        game.ClickWorld(new Vector3(7.5f, 3.0f, 2.45f));

        var poses = new HashSet<string>();
        var shot = false;
        for (var i = 0; i < 60 * 40 && (avatar.IsMoving() || i < 10); i++)
        {
            game.Frames(1);
            poses.Add(body.CurrentAnimation ?? "");
            if (body.CurrentAnimation == "stairs" && avatar.Agent!.Velocity.Length() > 0.5f)
            {
                // The feet are in step when the figure covers its stride in one pass at the speed it moves.
                Assert.Equal(avatar.Agent.Velocity.Length(), body.StrideSpeed, 1);
                if (!shot && avatar.Object.Position.Y > -2.2f)
                {
                    game.Shot("stairs-climbing");
                    shot = true;
                }
            }
        }

        game.Frames(3);
        Assert.Contains("stairs", poses);
        Assert.Contains("walk", poses);
        Assert.Equal("idle", body.CurrentAnimation);
        Assert.True(avatar.Object.Position.Y > 2, $"he went up the first flight and the landing, to {avatar.Object.Position}");
    }
}
