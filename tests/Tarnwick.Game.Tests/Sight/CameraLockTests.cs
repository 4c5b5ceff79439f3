/*
 * Checks the camera's basement lock while its zoom is under way, after it has arrived, and across
 * a save and load. Each test drives a CameraRig, whose boxes supply the expected bounds, given per
 * axis as (minimum, maximum). The rig's Box of (-10, -4, 20, 16) gives x -10 to 10 and y -4 to 12
 * when free; its LockBox and lock depths give x -4 to 4, y -4 to 0 and z -7 to -3 when locked.
 */
using Xunit;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Tests.Sight;

public sealed class CameraLockTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unlock_during_the_basement_zoom_is_not_undone_when_the_zoom_arrives(bool unlockMidway)
    {
        using var rig = new CameraRig();
        rig.Camera.BasementLock();
        rig.Frames(2);
        // Two frames start the zoom without finishing it. Were it already over, the unlock case
        // would no longer test an interruption.
        Assert.True(rig.Camera.IsAutoZoom());
        if (unlockMidway)
        {
            rig.Camera.BasementUnlock();
        }

        rig.Settle();

        Assert.False(rig.Camera.IsAutoZoom(), $"at {rig.Position}, heading {rig.Camera.TargetPosition}");
        var (x, y, z) = rig.Camera.ActiveBounds;
        if (unlockMidway)
        {
            Assert.True(rig.Camera.PlayerCameraFullAccess);
            Assert.Equal(new Vector2(-10, 10), x);
            Assert.Equal(new Vector2(-4, 12), y);
            Assert.Equal(new Vector2(rig.Camera.ZMin, rig.Camera.ZMax), z);
        }
        else
        {
            Assert.False(rig.Camera.PlayerCameraFullAccess);
            Assert.Equal(new Vector2(-4, 4), x);
            Assert.Equal(new Vector2(-4, 0), y);
            Assert.Equal(new Vector2(-7, -3), z);
        }
    }

    [Fact]
    public void A_save_made_during_the_basement_zoom_loads_wholly_locked()
    {
        var record = new RecordQueue();
        using (var rig = new CameraRig())
        {
            rig.Camera.BasementLock();
            rig.Frames(2);
            // The save must be taken while the lock is still pending; a finished lock would not
            // exercise this case.
            Assert.True(rig.Camera.IsLockPending);
            rig.Camera.OnSave(record);
        }

        using var loaded = new CameraRig();
        loaded.Camera.OnLoad(record);
        // A single frame is run, so the locked bounds must come from the load itself and not from
        // a zoom that had time to finish.
        loaded.Frames(1);

        Assert.False(loaded.Camera.PlayerCameraFullAccess);
        var (x, y, z) = loaded.Camera.ActiveBounds;
        Assert.Equal(new Vector2(-4, 4), x);
        Assert.Equal(new Vector2(-4, 0), y);
        Assert.Equal(new Vector2(-7, -3), z);

        // Panning up cannot leave the basement: at the lock's farthest depth the view's middle stays within a unit of it.
        loaded.Hold(Engine.Input.Key.W).Settle();
        Assert.Equal(-7, loaded.Position.Z, 2);
        Assert.InRange(loaded.Position.Y, -2.6f, -1.4f);
    }

    [Fact]
    public void A_save_with_full_access_takes_the_far_limit_of_the_screen_it_is_loaded_on()
    {
        var record = new RecordQueue();
        using (var wide = new CameraRig())
        {
            wide.Camera.OnSave(record);
        }

        using var square = new CameraRig(new Testing.TestDisplay(1024, 1024, 440));
        square.Camera.OnLoad(record);

        // The whole 20 units of the box fill a square screen's width at 10 / tan(20°) in front of it.
        var expected = -10 / MathF.Tan(20 * MathF.PI / 180);
        // 20° is half the rig's 40° field of view, and a square screen sees as far across as up.
        // That gives 10 / 0.364, or z of about -27.47; the 16 units of height would need only 8 /
        // 0.364, about 21.98.
        Assert.Equal(expected, square.Camera.ActiveBounds.Z.X, 3);
        Assert.Equal(expected, square.Camera.ZMin, 3);
    }

    [Fact]
    public void Unlocking_after_the_lock_arrived_gives_the_whole_block_back()
    {
        using var rig = new CameraRig();
        rig.Camera.BasementLock();
        rig.Settle();
        // Proves the lock has arrived before it is released, unlike the unlock made midway through
        // the zoom.
        Assert.Equal(new Vector2(-4, 4), rig.Camera.ActiveBounds.X);

        rig.Camera.BasementUnlock();
        rig.Frames(1);

        Assert.True(rig.Camera.PlayerCameraFullAccess);
        Assert.Equal(new Vector2(-10, 10), rig.Camera.ActiveBounds.X);
    }
}
