/*
 * Tests a door on its own: counting those who hold it open, the delayed close, the swing of the
 * leaf, the peephole cone, saving, and the player's passage. Open and Close change the counter and
 * the sound at once, while the leaf and the close delay advance frame by frame with the game
 * clock, so most tests call one of them and then let time run. OpenCounter tells who holds the
 * door; IsVisualOpened and IsSwung tell how it still looks, and they lag behind it. Passer, at the
 * end, opens and closes doors through trigger events.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class DoorTests
{
    /// <summary>
    /// Open and Close work in pairs: two opens and one close leave a count of 1, so the door stays
    /// open however long it waits.
    /// </summary>
    [Fact]
    public void A_door_held_by_two_closes_after_the_last_and_its_delay_with_one_close_sound()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero, closeDelay: 0.5f);
        var sound = door.Object.GetComponent<AudioSource>()!;
        block.Frames(1);

        door.Open(Vector3.UnitX);
        Assert.Same(Block.OpenClip, sound.Clip);
        door.Open(Vector3.UnitX);
        door.Close();
        block.Seconds(1);
        Assert.True(door.IsOpened());
        Assert.Same(Block.OpenClip, sound.Clip);

        door.Close();
        // From the last Close the door counts as shut at once but still looks open. The close
        // sound is already set, though delayed to go with the leaf. After 0.3 s the delay of 0.5
        // is still running; after 1.3 s the leaf is back at 0.
        Assert.Equal(0, door.OpenCounter);
        Assert.True(door.IsVisualOpened());
        Assert.Same(Block.CloseClip, sound.Clip);
        Assert.True(sound.IsDelayed);
        block.Seconds(0.3);
        Assert.True(door.IsSwung);
        block.Seconds(1);
        Assert.False(door.IsVisualOpened());
        Assert.Equal(0, door.LeafAngle);
        Assert.False(door.IsSwung);

        // One Close too many must leave the count at 0; at -1 the next Open would only bring it
        // back to 0 and the door would stay shut.
        door.Close();
        Assert.Equal(0, door.OpenCounter);
    }

    [Fact]
    public void Opening_again_during_the_close_delay_keeps_the_side_and_makes_no_sound()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero, closeDelay: 2);
        var sound = door.Object.GetComponent<AudioSource>()!;
        block.Frames(1);
        door.Open(Vector3.UnitX);
        door.Close();
        block.Seconds(0.5);

        // Opens from the other side while the leaf still stands. The clip stays the close clip,
        // since no open sound is started, and the side stays at 270 instead of changing to 90.
        door.Open(-Vector3.UnitX);
        Assert.Same(Block.CloseClip, sound.Clip);
        Assert.Equal(1, door.OpenCounter);
        // Three seconds outlast the 1.5 left of the delay, which proves that the pending close was
        // dropped.
        block.Seconds(3);
        Assert.Equal(270, door.LeafAngle, 3);
    }

    /// <summary>
    /// Only the sign of X picks the side: positive gives 270, which is a quarter turn backwards,
    /// and negative gives 90. A direction along the wall, or an X as small as 0.000001, does not
    /// open the door at all, and the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 270f)]
    [InlineData(2.5f, 1, 270f)]
    [InlineData(-1, 0, 90f)]
    [InlineData(0, 1, 0f)]
    [InlineData(0.000001f, 0, 0f)]
    public void The_leaf_swings_the_way_the_opener_goes_at_its_speed(float x, float z, float angle)
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero);
        block.Frames(1);

        door.Open(new Vector3(x, 0, z));
        // Three frames of 0.05 s cover half the quarter turn, 45 degrees, so the full swing takes
        // 0.3 s. The shorter frame is needed to stop exactly halfway.
        block.Seconds(0.15, 0.05);
        if (angle != 0)
        {
            // On the way to 270 the angle passes 315, so the smaller of the angle and 360 minus it
            // measures the turn from shut on either side.
            Assert.Equal(45, Math.Min(door.LeafAngle, 360 - door.LeafAngle), 2);
        }

        block.Seconds(0.15, 0.05);
        Assert.Equal(angle, door.LeafAngle, 2);
        Assert.Equal(angle == 0 ? 0 : 1, door.OpenCounter);

        // The leaf object itself turns: its tip leaves the doorway's line towards the side the opener went.
        var tip = door.DoorMesh!.TransformPoint(new Vector3(0, 0, -0.9f)) - door.DoorMesh.Position;
        // Measured from the hinge, the tip of the 0.9 wide leaf lies 0.9 across after a quarter
        // turn: +0.9 for an opener going towards +X, -0.9 for the other way.
        Assert.Equal(angle == 0 ? 0 : Math.Sign(x) * 0.9f, tip.X, 3);
    }

    [Fact]
    public void A_swung_leaf_lets_clicks_through_and_blocks_the_floor_where_it_stands()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero);
        var obstacle = door.DoorMesh!.GetComponent<NavObstacle>()!;
        block.Frames(1);
        Assert.Equal(0, door.Object.Layer);
        Assert.False(obstacle.Enabled);

        door.Open(Vector3.UnitX);
        // One frame is less than the 0.3 s swing, so the layer and the obstacle must change while
        // the leaf is still turning.
        block.Frames(1);
        Assert.Equal(PhysicsLayers.IgnoreRaycast, door.Object.Layer);
        Assert.True(obstacle.Enabled);
    }

    [Fact]
    public void While_the_clock_is_paused_the_leaf_stands_still_and_the_delay_waits()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero, closeDelay: 0.5f);
        block.Frames(1);
        door.Open(Vector3.UnitX);
        block.Seconds(1);
        door.Close();

        // Paused straight after Close, with the whole 0.5 s delay left. Two paused seconds would
        // use it up four times over if it ran on real time.
        block.Core.Clock.Pause(true);
        block.Seconds(2);
        Assert.True(door.IsVisualOpened());
        Assert.Equal(270, door.LeafAngle, 2);

        block.Core.Clock.Pause(false);
        // One second is enough for the delay and the swing back together.
        block.Seconds(1);
        Assert.False(door.IsVisualOpened());
        Assert.Equal(0, door.LeafAngle);
    }

    [Fact]
    public void A_peep_grows_its_cone_and_ends_once_when_someone_opens_the_closed_door()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero);
        block.Frames(1);
        var ended = 0;

        door.ShowPeep(() => ended++);
        var cone = door.PeepCone!;
        Assert.True(cone.ActiveSelf);
        // The cone starts at a tenth in Y and Z and grows to the scale it was built with, 2; X,
        // its length, stays 1 throughout.
        Assert.Equal(new Vector3(1, 0.1f, 0.1f), cone.LocalScale);
        block.Frames(1);
        var growing = cone.LocalScale.Y;
        Assert.InRange(growing, 0.11f, 1.99f);
        block.Seconds(1);
        Assert.Equal(2, cone.LocalScale.Y, 2);

        // The first Open ends the peep and calls back. The second finds no peep to end, so the
        // callback must not run again.
        door.Open(Vector3.UnitX);
        door.Open(Vector3.UnitX);
        Assert.Equal(1, ended);

        door.HidePeep();
        Assert.False(cone.ActiveSelf);
        // Hiding puts the built scale back, so the next peep has the right size to grow to.
        Assert.Equal(new Vector3(1, 2, 2), cone.LocalScale);
    }

    [Fact]
    public void A_door_saved_open_loads_open_at_one_level_and_keeps_its_record()
    {
        using var block = new Block();
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.UnitX);
        var record = new RecordQueue();
        // Three holders were saved, but the load restores only one level, and that is also what
        // the next save writes. Keeping 3 would leave the door waiting for closes that may never
        // come.
        record.Add(3);

        door.OnLoad(record);
        Assert.Equal(1, door.OpenCounter);
        var saved = new RecordQueue();
        door.OnSave(saved);
        Assert.Equal(1, saved.TakeInt());
    }

    /// <summary>
    /// The loaded level is only provisional. With nobody in the doorway it is dropped and the door
    /// shuts within the two seconds; with a walker there, his own entry holds it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_door_loaded_open_follows_who_is_really_in_the_doorway(bool someoneThere)
    {
        using var block = new Block();
        var landing = block.Core.Game.Object("landing");
        var door = block.Door(landing, new Vector3(6, 0, 1), closeDelay: 0.5f);
        SceneObject? walker = null;
        if (someoneThere)
        {
            walker = block.Person("NPC", new Vector3(6, 0, 1));
            walker.AddComponent(new Passer());
        }

        var record = new RecordQueue();
        record.Add(1);
        door.OnLoad(record);
        block.Seconds(2);

        Assert.Equal(someoneThere, door.IsOpened());
        Assert.Equal(someoneThere, door.IsSwung);
        if (walker is not null)
        {
            // His exit gives a single Close, so the door can shut only if the level from the load
            // is no longer counted beside his.
            walker.Position = new Vector3(9, 0, 1);
            block.Seconds(2);
            Assert.False(door.IsOpened());
            Assert.Equal(0, door.LeafAngle);
        }
    }

    [Fact]
    public void Letting_the_player_through_a_door_opens_its_navigation_area_to_the_avatar_and_withdrawing_it_closes_it()
    {
        using var block = new Block();
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var door = block.Door(block.Core.Game.Object("landing"), Vector3.Zero);
        // NavigationMask is the index of an area, not a set of bits: 5 stands for bit 5, so the
        // agent's mask goes from 1 to 1 | 32 = 33. Withdrawing must clear that bit alone and leave
        // bit 0.
        door.NavigationMask = 5;
        block.Frames(1);
        var agent = avatar.Agent!;
        agent.AreaMask = 1;

        door.FullPermission = true;
        Assert.Equal(1 | (1 << 5), agent.AreaMask);
        door.FullPermission = false;
        Assert.Equal(1, agent.AreaMask);

        // Full access brings the permission with it, without a separate assignment.
        door.FullAccess = true;
        Assert.True(door.FullPermission);
    }

    // Goes through doors as the people of the block do: opening on the way in, closing on the way out.
    private sealed class Passer : Component, ITriggerHandler
    {
        /// <summary>
        /// Colliders without a Door are passed over. The direction is fixed, so the leaf swings to
        /// the 270 side whichever way the walker comes.
        /// </summary>
        public void OnTriggerEnter(Collider other) => other.Object.GetComponent<Door>()?.Open(Vector3.UnitX);

        public void OnTriggerExit(Collider other) => other.Object.GetComponent<Door>()?.Close();
    }
}
