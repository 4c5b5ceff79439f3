/*
 * Saves a flat in the middle of a repair and loads it into a second game that shares the first
 * one's save folder. Both games build the same scene through Flat, and the unique ids let the
 * saved state find its objects there. The repair and the lost leave must come back as saved, while
 * the police and the open door must give way to what is really in the flat.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Tests.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class SavedFlatTests
{
    [Fact]
    public void A_flat_saved_with_the_police_in_and_its_door_open_comes_back_as_it_is_really_found()
    {
        using var first = Game();
        first.StartGame();
        var flat = first.Find<Apartment>("apartment_04");
        var door = first.Find<Door>("door");
        flat.Repair(20);
        flat.FullAccess = false;
        flat.PoliceHere = true;
        door.Open(Vector3.UnitX);
        door.Open(Vector3.UnitX);
        first.Game.Frames(30);
        // The time left is read right before saving, as the measure for the loaded flat.
        var left = flat.RepairTimeLeft;
        Assert.True(first.Save());

        using var second = Game(first.Folder);
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        var loaded = second.Find<Apartment>("apartment_04");
        var loadedDoor = second.Find<Door>("door");
        Assert.True(loaded.repairing);
        Assert.False(loaded.FullAccess);
        // The loaded repair may have run on for up to half a second, but it may not gain time
        // beyond a rounding error.
        Assert.InRange(loaded.RepairTimeLeft, left - 0.5f, left + 0.001f);

        // The frames let the flat and the door look around: no policeman was placed in the second
        // game, so the saved presence lapses and the door falls shut.
        second.Game.Frames(60);
        Assert.False(loaded.PoliceHere);
        Assert.False(loadedDoor.IsOpened());
        Assert.Equal(0, loadedDoor.LeafAngle);
    }

    private static SaveGame Game(string? folder = null)
    {
        var game = new SaveGame(folder);
        game.World.AddSystem(new PhysicsSystem());
        // The builder is entered under the scene's name, so starting and loading both get the same
        // flat.
        game.Book["game"] = Flat;
        return game;
    }

    // Flat 4 with its door, as the block places them.
    private static void Flat(Scene scene)
    {
        var settings = new ApartmentSettings { Name = "flat_4", m_Number = 4, m_RepairTime = new() { seconds = 20 } };
        var flat = SaveGame.Add(scene, "flat-4");
        flat.Name = "apartment_04";
        flat.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(3, 1.5f, 1.25f), Size = new Vector3(6, 3, 2.5f) });
        flat.AddComponent(new Apartment { m_Settings = settings });
        var door = new SceneObject(scene.World, "door");
        door.SetParent(flat);
        door.LocalPosition = new Vector3(6, 0, 1);
        // The door carries an id of its own, apart from the flat's; it has to be the same in both
        // games.
        door.AddComponent(new UniqueId { UID = "flat-4-door" });
        door.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1.05f, 0), Size = new Vector3(0.5f, 2.1f, 0.9f) });
        var leaf = new SceneObject(scene.World, "leaf");
        leaf.SetParent(door);
        door.AddComponent(new Door { DoorMesh = leaf, CloseDelay = 0.2f });
    }
}
