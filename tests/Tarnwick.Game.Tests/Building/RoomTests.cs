/*
 * Checks how a room tells who is inside it and how a name plate finds its flat. Room watches a
 * trigger collider, so people are moved by setting their position and a frame is run before the
 * room is asked again. The plate test uses no room: it hangs flats and plates under one parent and
 * records which flat raises OnShowInfo.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Rooms;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class RoomTests
{
    [Fact]
    public void A_room_knows_who_is_in_and_the_first_person_out_clears_it()
    {
        using var block = new Block();
        var flat = block.Flat(3);
        var kitchen = Block.Child(flat.Object, "kitchen");
        kitchen.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(1.5f, 1.5f, 1.25f), Size = new Vector3(3, 3, 2.5f) });
        var room = new Room();
        kitchen.AddComponent(room);
        var sool = block.Person(Apartment.NpcTag, new Vector3(1, 0, 1), "sool");
        block.Person(Apartment.NpcTag, new Vector3(2, 0, 1), "minister");
        block.Frames(1);
        Assert.Same(flat, room.apartment);
        Assert.True(room.IsNpcWithin());
        // The collider spans x 0 to 3, so 2.9 is inside and 3.2 is outside.
        Assert.True(room.Contains(new Vector3(2.9f, 0.1f, 0.1f)));
        Assert.False(room.Contains(new Vector3(3.2f, 0.1f, 0.1f)));

        sool.Position = new Vector3(20, 0, 1);
        block.Frames(1);
        // The minister still stands at x 2, yet the answer is no: one person leaving clears it,
        // without a count of those who stay.
        Assert.False(room.IsNpcWithin());

        room.PlayerSpy(true);
        var player = block.Person(Apartment.PlayerTag, new Vector3(1, 0, 1), "landlord");
        block.Frames(1);
        Assert.False(room.IsPlayerWithin());
        room.PlayerSpy(false);
        // With spying over, the player is sent out and brought in again, so the room answers for a
        // fresh entry.
        player.Position = new Vector3(20, 0, 1);
        block.Frames(1);
        player.Position = new Vector3(1, 0, 1);
        block.Frames(1);
        Assert.True(room.IsPlayerWithin());
    }

    [Theory]
    [InlineData(5, "apartment_05")]
    [InlineData(12, "apartment_012")]
    public void A_name_plate_opens_the_page_of_the_flat_named_by_its_number(int number, string opened)
    {
        using var block = new Block();
        var front = block.Core.Game.Object("front");
        var shown = new List<string>();
        // A flat's name is apartment_0 and then the number unpadded, so 12 gives apartment_012.
        // Flat 50 is there as well, and the list must hold one name, so a plate that also opened
        // another flat would be caught.
        foreach (var n in new[] { 5, 12, 50 })
        {
            var flat = block.Flat(n, x: n * 7);
            flat.Object.SetParent(front);
            flat.OnShowInfo.AddListener(() => shown.Add(flat.Object.Name));
        }

        var plates = Block.Child(front, "plates");
        var plate = new ApartmentLabel { apartment = number };
        Block.Child(plates, "plate").AddComponent(plate);
        block.Frames(1);

        plate.OnClick(Vector3.Zero);
        Assert.Equal([opened], shown);
    }
}
