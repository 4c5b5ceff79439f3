/*
 * Loads a block of two storeys from scene text and checks that its floors, doorway, stair and
 * volume work in the navigation and physics systems. The scene is written to a folder, read by the
 * content library and loaded into a test world before the two systems are added. Path queries then
 * cross the doorway and the stair in world coordinates, which are the sums of the nested
 * positions.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Navigation;

public sealed class AuthoringTests
{
    // The example of the authoring guide, with a volume and a second storey to climb to.
    private const string Storeys = """
        /floor_2:
          at: [0, 6, 0]
          /corridor: { NavSurface: { Size: [24, 2] } }
          /flat_3:
            at: [4, 0, 3]
            NavSurface: { Size: [6, 3] }
            BoxCollider: { Size: [6, 3, 3], Center: [0, 1.5, 0], IsTrigger: true }
            /doorway:
              at: [0, 0, -1.75]
              NavSurface: { Size: [1, 0.5], Area: 3 }
          /stair_up:
            NavLink: { StartPoint: [11, 0, 0.5], EndPoint: [11, 3, 0.5], Cost: 2 }
        /floor_3:
          at: [0, 9, 0]
          /corridor: { NavSurface: { Size: [24, 2] } }
        """;

    [Fact]
    public void Floors_doors_stairs_and_volumes_written_in_a_scene_are_walked()
    {
        using var game = new TestWorld();
        var root = Content.Fixture.Write(("block.scene.yaml", Storeys));
        var content = ContentLibrary.Load(new FolderSource(root), typeof(NavSurface).Assembly);
        // Checked first, so that a mistake in the scene text shows up here and not as a missing
        // path further down.
        Assert.Empty(content.Errors);
        game.World.SceneSource = content;
        game.World.LoadSceneNow("block");
        var navigation = game.World.AddSystem(new NavigationSystem());
        var physics = game.World.AddSystem(new PhysicsSystem());
        var path = new NavPath();

        Assert.Equal(NavPathStatus.Complete, navigation.CalculatePath(new Vector3(-10, 6, 0), new Vector3(4, 6, 3), NavAreas.All, path));
        // The doorway covers z 1..1.5, just the gap between corridor and flat. Without area 3 the
        // flat is cut off.
        Assert.Equal(NavPathStatus.Partial, navigation.CalculatePath(new Vector3(-10, 6, 0), new Vector3(4, 6, 3), ~NavAreas.Bit(3), path));
        Assert.Equal(NavPathStatus.Complete, navigation.CalculatePath(new Vector3(-10, 6, 0), new Vector3(-10, 9, 0), NavAreas.All, path));
        Assert.True(path.IsLinkStart(1, out var stair));
        // The link's points are relative to its object: [11, 0, 0.5] under a floor at height 6
        // becomes (11, 6, 0.5).
        Assert.Equal(new Vector3(11, 6, 0.5f), stair.Start);
        Assert.Single(physics.Colliders);
        Assert.True(physics.Colliders[0].IsTrigger);
    }
}
