/*
 * Checks how a camera mount chooses its level object, restores an empty save and keeps its cones
 * within its own room. The Mount helper builds a mount with two level objects in a bare TestWorld,
 * and Camera makes the item to install. The level objects start inactive, so one found active was
 * switched on by the controller. CurrentLevel is -1 while the mount is empty.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Rooms;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class CameraMountTests
{
    /// <summary>
    /// The helper makes level objects 0 and 1 only, so level 5 has nothing to show: SetCamera must
    /// return false and leave the mount empty.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_camera_shows_the_level_object_of_its_level_and_one_without_is_refused(int level, bool installed)
    {
        using var game = new TestWorld();
        var (mount, levels) = Mount(game);

        Assert.Equal(installed, mount.SetCamera(Camera(level)));

        Assert.Equal(installed ? level : -1, mount.CurrentLevel());
        // Checks the other level objects too, since two cones active at once would also be wrong.
        for (var i = 0; i < levels.Length; i++)
        {
            Assert.Equal(installed && i == level, levels[i].ActiveSelf);
        }
    }

    [Fact]
    public void A_mount_saved_empty_loads_empty_even_with_a_camera_preinstalled()
    {
        var record = new RecordQueue();
        using (var game = new TestWorld())
        {
            Mount(game).Mount.OnSave(record);
        }

        using var again = new TestWorld();
        var (mount, levels) = Mount(again, Camera(1));
        // Shows that the preinstalled camera really was in place, so the -1 below can only come
        // from the load.
        Assert.Equal(1, mount.CurrentLevel());

        mount.OnLoad(record);

        Assert.Equal(-1, mount.CurrentLevel());
        Assert.False(levels[1].ActiveSelf);
        Assert.True(mount.Object.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// The mounts hang 0.15 from a side wall: at the left of a 3-wide room, at its right (3 -
    /// 0.15), and at the right of a 6-wide one.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 3f)]
    [InlineData(2.85f, 3f)]
    [InlineData(5.85f, 6f)]
    public void Every_cone_of_a_mount_opens_into_its_own_room_from_either_corner(float x, float width)
    {
        using var game = new TestWorld();
        var room = game.Object("room");
        var volume = game.Object("volume");
        volume.SetParent(room);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(width / 2, 1.5f, 1.25f), Size = new Vector3(width, 3, 2.5f) });
        volume.AddComponent<Room>();
        var (mount, levels) = Mount(game, parent: room, at: new Vector3(x, 2.85f, 0.15f));

        foreach (var level in levels)
        {
            foreach (var point in level.GetComponent<LightShape>()!.Points)
            {
                // Going through the level's transform counts any turn of the mount. The longest
                // cone reaches 2.8 sideways: from 0.15 it ends at 2.95, but from 2.85 it would end
                // at 5.65 unless turned, when it ends at 0.05.
                var seen = level.TransformPoint(new Vector3(point, 0)).X;
                Assert.InRange(seen, -0.01f, width + 0.01f);
            }

            // The volume in which the tenants' bubbles show lies under the cone, in the same room.
            var watched = level.GetComponent<BoxCollider>()!;
            var middle = level.TransformPoint(watched.Center).X;
            // Half the width is taken to both sides of the transformed centre, so the check holds
            // whichever way the box faces. From 0.15 the centre is at 1.55 and the box spans 0.65
            // to 2.45.
            Assert.InRange(middle - watched.Size.X / 2, -0.01f, width + 0.01f);
            Assert.InRange(middle + watched.Size.X / 2, -0.01f, width + 0.01f);
        }

        Assert.True(mount.SetCamera(Camera(1)));
    }

    private static InventoryItemSpyDevice Camera(int level) =>
        new() { Name = $"camera_{level}", Type = InventoryItemSpyDevice.DeviceType.Camera, Level = level };

    private static (CameraDeviceController Mount, SceneObject[] Levels) Mount(
        TestWorld game, InventoryItemSpyDevice? preinstall = null, SceneObject? parent = null, Vector3 at = default)
    {
        var obj = game.Object("mount");
        obj.SetParent(parent);
        // Set after the parent, so that the position is measured within the room.
        obj.LocalPosition = at;
        obj.AddComponent(new BoxCollider());
        obj.AddComponent<AudioSource>();
        var levels = new SceneObject[2];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = game.Object($"level_{i}");
            levels[i].SetParent(obj);
            levels[i].SetActive(false);
            levels[i].AddComponent(new LightShape { Points = [new(0, 0), new(1.2f + i, -2.9f), new(2.2f + i * 0.6f, -2.9f)] });
            levels[i].AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(1.4f, -1.45f, 1.1f), Size = new Vector3(1.8f, 2.9f, 2.4f) });
        }

        // The collider, audio source and level objects are all in place before the controller is
        // added, so it can find them when it starts.
        var mount = new CameraDeviceController { CameraLevels = levels, Preinstall = preinstall };
        obj.AddComponent(mount);
        // The controller needs this frame to start; afterwards a preinstalled camera already shows
        // in CurrentLevel.
        game.Frames(1);
        return (mount, levels);
    }
}
