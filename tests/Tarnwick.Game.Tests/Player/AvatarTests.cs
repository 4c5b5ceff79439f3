/*
 * Covers what the avatar keeps about itself apart from its actions: the pause, the counted
 * movement locks, the floor it stands on and its saved record. The tests change the clock, the
 * navigation agent or the position from outside and read the avatar's answer. Floor points must
 * exist before the avatar that uses them starts, and a record must be loaded in the order in which
 * it was written, since it is a queue.
 */
using Tarnwick.Game.Building;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

public sealed class AvatarTests
{
    [Fact]
    public void A_pause_holds_the_figure_s_animation_its_pose_and_its_proxy_until_the_clock_runs_again()
    {
        Tarnwick.Engine.Animation.SkeletonAnimation? skeleton = null;
        Tarnwick.Game.Residents.Presentation.AnimationProxy? proxy = null;
        // The dress callback builds the figure as a child of the avatar and hands its parts out
        // through the two locals, which are therefore null until the scene is constructed.
        using var scene = new PlayerScene(dress: avatar =>
        {
            var body = avatar.World.CreateObject("body", avatar.Scene);
            body.SetParent(avatar);
            skeleton = body.AddComponent<Tarnwick.Engine.Animation.SkeletonAnimation>();
            proxy = body.AddComponent<Tarnwick.Game.Residents.Presentation.AnimationProxy>();
        });

        scene.Clock.Pause(true);
        // Pausing the skeleton and its renderer is counted, while the proxy and the avatar are
        // simply disabled. Resuming must bring both counts back to 0, not just enable the
        // components.
        Assert.Equal((1, 1, false, false), (skeleton!.PauseCount, skeleton.RendererPauseCount, proxy!.Enabled, scene.Avatar.Enabled));

        scene.Clock.Pause(false);
        Assert.Equal((0, 0, true, true), (skeleton.PauseCount, skeleton.RendererPauseCount, proxy.Enabled, scene.Avatar.Enabled));
    }

    [Fact]
    public void Movement_locks_nest_and_only_the_last_release_lets_clicks_through()
    {
        using var scene = new PlayerScene();
        var mask = scene.Avatar.Mask;
        // The agent gets a path first, so that losing it shows that the first lock stops a walk
        // already under way.
        scene.Agent.SetDestination(new Vector3(15, 0, 1.5f));
        scene.Avatar.LockMovement();
        Assert.False(scene.Agent.HasPath, "the first lock stops the avatar");
        scene.Avatar.LockMovement();
        // Two locks minus one release leaves one, so clicks stay blocked; only the release that
        // reaches zero restores the mask saved above.
        scene.Avatar.UnlockMovement();
        Assert.True(scene.Avatar.IsLocked);
        Assert.Equal(LayerMask.Nothing, scene.Avatar.Mask);
        scene.Avatar.UnlockMovement();
        Assert.Equal(mask, scene.Avatar.Mask);

        // One release too many is logged and ignored. The count stays at 0, because at -1 the next
        // lock would not block anything.
        scene.Game.Log.Expect("movement locks error");
        scene.Avatar.UnlockMovement();
        Assert.Equal(0, scene.Avatar.MovementLocks);
        Assert.Equal(mask, scene.Avatar.Mask);
    }

    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(4.5f, 1)]     // halfway between floors 1 and 2: the lower one
    [InlineData(4.6f, 2)]
    [InlineData(12.5f, 4)]    // above the top floor point
    [InlineData(-1f, 0)]      // below the lowest
    [InlineData(9f, 3)]       // exactly on a floor point
    public void The_floor_number_is_that_of_the_nearer_floor_point(float height, int floor)
    {
        using var scene = new PlayerScene();
        // The heights run 12, 9, 6, 3, 0 as i grows, so floor n ends up at height 3n. For 4.5,
        // floors 1 (at 3) and 2 (at 6) are equally near and the lower wins; 4.6 is nearer to 6 and
        // gives 2.
        for (var i = 0; i < 5; i++)
        {
            var point = scene.Game.Object($"floor_{i}");
            point.Tag = Building.Player.FloorTag;
            point.Position = new Vector3(0, 3 * (4 - i), 0);    // made top first: the avatar sorts them
        }

        // The scene's own avatar existed before the floor points, so a new one is made after them
        // and given a frame to start.
        var climber = scene.Game.Object("climber");
        climber.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        var avatar = climber.AddComponent<Building.Player>();
        scene.Frames(1);
        avatar.Object.Position = new Vector3(0, height, 0);
        Assert.Equal(floor, avatar.GetFloorNumber());
    }

    [Fact]
    public void The_record_puts_the_avatar_back_without_a_walk_and_keeps_its_counters()
    {
        using var scene = new PlayerScene();
        scene.Avatar.inventory.Add(new Tarnwick.Game.Building.Items.InventoryItem { Name = "soap", count = 2 });
        scene.Avatar.GlobalPenalties = 3;
        scene.Avatar.Penalties = 2;
        scene.Avatar.Object.Position = new Vector3(6, 0, 1.5f);
        var record = new RecordQueue();
        scene.Avatar.OnSave(record);

        using var other = new PlayerScene();
        // A walk in progress must be dropped by the load, or the avatar would leave the restored
        // position on the next frames.
        other.Agent.SetDestination(new Vector3(15, 0, 1.5f));
        other.Avatar.OnLoad(record);
        // An empty queue shows that loading takes out exactly as many entries as saving put in.
        // Anything left over would be read by whatever loads next.
        Assert.Equal(0, record.Count);
        Assert.False(other.Agent.HasPath);
        Assert.Equal(new Vector3(6, 0, 1.5f), other.Avatar.Object.Position);
        Assert.Equal(3, other.Avatar.GlobalPenalties);
        Assert.Equal(2, other.Avatar.Penalties);
        Assert.True(other.Avatar.FirstTheftDue);
    }
}
