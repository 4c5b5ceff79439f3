using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building.Doors;

namespace Tarnwick.Playthroughs;

/// <summary>The doors of the block's flats, as the people who walk through them meet them.</summary>
public sealed class FlatDoors
{
    [Fact]
    public void A_flat_door_swinging_open_and_standing_open_leaves_the_way_from_the_flat_to_the_bus_stop()
    {
        using var game = new GameHarness("block");
        var navigation = game.World.GetSystem<NavigationSystem>()!;
        var stop = game.World.FindByName("GlobalWaypoints")!.Find("bus_stop")!.Position;
        var path = new NavPath();
        foreach (var flat in Apartment.GetAllApartments())
        {
            if (flat.number >= 10 || flat.Object.Find("door")?.GetComponent<Door>() is not { } door)
            {
                continue;
            }

            // From the middle of the flat, out through its door, which swings away from the one leaving.
            var inside = flat.Object.Position + new Vector3(3, 0, 0.9f);
            door.Open(door.Object.Position - inside);
            for (var frame = 0; frame < 40; frame++)
            {
                game.Frames(1);
                var status = navigation.CalculatePath(inside, stop, NavAreas.All, path);
                Assert.True(status == NavPathStatus.Complete, $"frame {frame} of flat {flat.number}'s door opening: the way out is {status}");
            }

            door.Close();
            game.Seconds(2);
        }
    }
}
