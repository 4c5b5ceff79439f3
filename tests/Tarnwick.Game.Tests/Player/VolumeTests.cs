/*
 * Checks what standing in a flat's trigger volumes does for the landlord: which flat he is
 * visiting, whether its door lets him through, and whether he is shown out. Volume builds the
 * tagged triggers; the tests warp the agent between x positions and run frames so that entering
 * and leaving are noticed before anything is asserted.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

public sealed class VolumeTests
{
    /// <summary>
    /// Covers x - width / 2 to x + width / 2, height 0 to 2 and z 0 to 3, so the warps at z 1.5 run
    /// through its middle.
    /// </summary>
    private static SceneObject Volume(PlayerScene scene, SceneObject under, string tag, float x, float width)
    {
        var volume = scene.Game.Object($"{tag}_{x}");
        volume.SetParent(under);
        volume.Tag = tag;
        volume.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(x, 1, 1.5f), Size = new Vector3(width, 2, 3) });
        return volume;
    }

    [Fact]
    public void A_visit_lasts_until_the_last_of_nested_volumes_is_left_and_its_door_lets_him_out_meanwhile()
    {
        using var scene = new PlayerScene(settings => settings._StealLimit = [4]);
        var flat = (Apartment)scene.Game.Object("flat").AddComponent(new Apartment { m_Settings = new ApartmentSettings { Name = "flat_1" } });
        // The hall spans x 10 to 16 and the room 13 to 15 inside it, so x 11 is in the hall alone,
        // 14 in both and 4 in neither.
        var hall = Volume(scene, flat.Object, Building.Player.ApartmentTag, 13, 6);
        var room = Volume(scene, flat.Object, Building.Player.ApartmentTag, 14, 2);
        var door = (Door)scene.Game.Object("door").AddComponent(new Door { NavigationMask = 3 });
        door.Object.SetParent(hall);
        scene.Avatar.Object.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 2, 0.4f) });
        scene.Frames(1);
        // The door's NavigationMask 3 is an area's index, so its bit is 1 << 3 = 8. Clearing it
        // first makes its return inside the flat, and its removal on leaving, visible.
        var outside = scene.Agent.AreaMask & ~(1 << 3);
        scene.Agent.AreaMask = outside;

        scene.Agent.Warp(new Vector3(11, 0, 1.5f));
        scene.Frames(2);
        Assert.Same(flat, scene.Avatar.CurrentApartment);
        Assert.True(door.FullPermission);
        Assert.NotEqual(0, scene.Agent.AreaMask & (1 << 3));

        scene.Agent.Warp(new Vector3(14, 0, 1.5f));
        scene.Frames(2);
        scene.Agent.Warp(new Vector3(11, 0, 1.5f));
        scene.Frames(2);
        Assert.Same(flat, scene.Avatar.CurrentApartment);
        Assert.True(door.FullPermission, "still inside the outer volume");

        scene.Agent.Warp(new Vector3(4, 0, 1.5f));
        scene.Frames(2);
        Assert.Null(scene.Avatar.CurrentApartment);
        Assert.False(door.FullPermission);
        Assert.Equal(outside, scene.Agent.AreaMask);
        Assert.False(flat.FullAccess);
        Assert.False(flat.Access);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Nopenalties_clears_the_count_and_shows_the_landlord_out_only_with_people_at_home(bool someoneHome, bool shownOut)
    {
        using var scene = new PlayerScene();
        var block = scene.Game.Object("block");
        // Here the flat sits on the volume itself, x 4 to 16: the avatar at 8 and the tenant at 12
        // are inside, the way point at 17 is out.
        var flat = (Apartment)Volume(scene, block, Building.Player.ApartmentTag, 10, 12)
            .AddComponent(new Apartment { m_Settings = new ApartmentSettings { Name = "flat_1" }, FullAccess = false });
        var outside = PlayerScene.Point(flat.Object, "outside_way_point", new Vector3(17, 0, 1.5f));
        var escort = new PlayerAction { Name = "escort", Duration = 0.1f };
        scene.Game.Object("police").AddComponent(new Tarnwick.Game.Residents.Police.Police { PlayerEscortAction = escort });
        scene.Avatar.Object.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 2, 0.4f) });
        if (someoneHome)
        {
            var person = scene.Game.Object("tenant");
            person.Tag = Apartment.NpcTag;
            person.Position = new Vector3(12, 0, 1.5f);
            person.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 2, 0.4f) });
        }

        scene.Agent.Warp(new Vector3(8, 0, 1.5f));
        scene.Frames(2);
        scene.Avatar.Penalties = 2;
        scene.Avatar.OnDialogCommand("nopenalties", []);

        Assert.Equal(0, scene.Avatar.Penalties);
        Assert.Equal(shownOut, scene.Avatar.HasAction);
        // The destination is compared when he is shown out; otherwise both sides are his own
        // position, and the HasAction check above decides the case.
        Assert.Equal(shownOut ? outside.Position : scene.Avatar.Object.Position, shownOut ? scene.Agent.Destination : scene.Avatar.Object.Position);
    }
}
