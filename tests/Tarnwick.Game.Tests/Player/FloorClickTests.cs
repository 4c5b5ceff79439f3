using Tarnwick.Engine.Physics;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

/// <summary>The block with the real content: a click that walks sends the landlord to the room it was made in.</summary>
public sealed class FloorClickTests
{
    // A point the player sees, and the floor of the room it lies in. Floor f of the block stands at y = 3 (f - 1).
    [Theory]
    [InlineData(1.5f, -1.5f, 2.5f, -3f)]  // the back wall of the Marls' dark basement flat, under the wash-house
    [InlineData(4.5f, -2.5f, 2.5f, -3f)]  // low on that wall, where the darkness's front meets the ray
    [InlineData(3.0f, 4.5f, 2.5f, 3f)]    // halfway up the back wall of a dark flat on the first floor
    [InlineData(2.0f, 8.9f, 1.5f, 6f)]    // the ceiling of a second-floor flat above the eye: the floor above it seen from beneath
    [InlineData(2.0f, 0.0f, 1.5f, 0f)]    // the wash-house floor itself
    [InlineData(14.998f, 4.5f, 0f, 3f)]   // the last sliver of a dark flat's darkness by the outer wall, where the ray leaves over the floor's end
    public void A_walk_ends_on_the_floor_of_the_room_clicked(float x, float y, float z, float floor)
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        game.Frames(5);

        game.ClickWorld(new Vector3(x, y, z));
        game.Frames(1);

        Assert.True(avatar.IsMoving(), "the click walks");
        Assert.InRange(avatar.Agent!.Destination.Y, floor - 0.05f, floor + 0.05f);
    }

    // The back of a stairwell's floor lies under the flight up from it; a click on the wall there is the landing's.
    [Theory]
    [InlineData(7.4f, 0.3f, 0f)]  // the foot of the back wall by the wash-house
    [InlineData(7.0f, 1.2f, 0f)]  // higher up that wall, behind the flight
    [InlineData(7.4f, 3.3f, 3f)]  // the foot of the back wall a storey up
    public void A_click_on_a_stairwell_back_wall_walks_onto_its_landing_not_up_the_stairs(float x, float y, float floor)
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        game.Frames(5);

        game.ClickWorld(new Vector3(x, y, 2.45f));
        game.Frames(1);
        for (var i = 0; i < 60 * 60 && avatar.IsMoving(); i++)
        {
            game.Frames(1);
        }

        var at = avatar.Object.Position;
        Assert.False(avatar.IsMoving(), $"he arrives, and stands at {at}");
        Assert.True(MathF.Abs(at.Y - floor) < 0.05f && MathF.Abs(at.X - x) < 1f, $"he stands on the landing by {x}, at {at}");
    }

    // A walk that cannot go on through a door shut to him ends on the landing before it, and there he is outside: his
    // body at the threshold does not take him for someone inside, let through the door.
    [Fact]
    public void A_walk_that_ends_at_a_door_shut_to_him_leaves_him_outside_it()
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var door = FlatDriver.Flat(2).Doors[0];
        game.Frames(5);
        Assert.False(door.FullPermission, "Mr Tuttle's flat is shut to him");
        // The landing by his door, against his wall: the walk ends at its edge, where the doorway begins.
        var (x, y, z) = (6.05f, 3f, 0.35f);
        PlayerDriver.Bring(game, new Vector3(x, y + 1.5f, z));

        game.ClickWorld(new Vector3(x, y, z));
        game.Frames(1);
        Assert.True(avatar.IsMoving(), "the click walks");
        var to = avatar.Agent!.Destination;
        Assert.True(Surveillance.Until(game, () => !avatar.IsMoving(), 60), "he arrives");
        game.Seconds(1);

        var at = avatar.Object.Position;
        Assert.True(MathF.Abs(at.Y - y) < 0.05f && at.X is > 6 and < 9, $"he stands on the landing, at {at}, sent to {to}");
        Assert.Null(avatar.CurrentApartment);
        Assert.False(door.FullPermission, "his door is still shut to him");
    }

    // A locked flat's rooms are no walk's end: the landlord goes to the landing before its door, on that storey, clear
    // of the door's swing, and not to whatever floor lies nearest the click (under a far room that is the storey below).
    [Theory]
    [InlineData(2, 1.5f, 4.5f, 2.5f)]  // halfway up the back wall of Mr Tuttle's far room, over the wash-house
    [InlineData(2, 4.5f, 4.5f, 2.5f)]  // his living room, by the landing
    [InlineData(2, 1.5f, 5.9f, 1.5f)]  // his ceiling, the floor of flat 4 seen from beneath
    [InlineData(2, 1.5f, 3.1f, 1.2f)]  // his floor, in front of the bath
    [InlineData(1, 13.5f, 1.5f, 2.5f)] // the Dekkers' far room, by the street
    [InlineData(3, 13.5f, 4.5f, 2.5f)]
    [InlineData(5, 13.5f, 7.5f, 2.5f)]
    [InlineData(7, 13.5f, 10.5f, 2.5f)] // Mr Hobb's under the roof
    public void A_click_on_a_locked_flat_walks_to_the_landing_before_its_door(int number, float x, float y, float z)
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var flat = FlatDriver.Flat(number);
        var storey = flat.Object.Position.Y;
        game.Frames(5);
        PlayerDriver.Bring(game, new Vector3(x, y, z));

        game.ClickWorld(new Vector3(x, y, z));
        game.Frames(1);
        Assert.True(avatar.IsMoving(), "the click walks");
        for (var i = 0; i < 60 * 60 && avatar.IsMoving(); i++)
        {
            game.Frames(1);
        }

        var at = avatar.Object.Position;
        Assert.False(avatar.IsMoving(), $"he arrives, and stands at {at}");
        Assert.True(MathF.Abs(at.Y - storey) < 0.05f && at.X is > 6.3f and < 8.7f, $"he stands on the landing of flat {number}, at {at}");
        Assert.Null(avatar.CurrentApartment);
    }

    // His own home is never locked to him: he leaves it, and a click on its far room, dark under the wash-house, takes
    // him back in and not up into the wash-house, from the landing and from his office.
    [Fact]
    public void A_click_in_the_landlords_own_flat_walks_him_in_again_after_he_has_left_it()
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var home = FlatDriver.Flat(0);
        game.Frames(5);
        foreach (var (x, inside) in new[] { (3.9f, true), (7.4f, false), (1.5f, true), (10.5f, false), (1.2f, true) })
        {
            PlayerDriver.Bring(game, new Vector3(x, -1.5f, 1));
            game.Click(PlayerDriver.FloorSpot(game, x, -3f)).Frames(2);
            Assert.True(Surveillance.Until(game, () => !avatar.IsMoving(), 60), $"he arrives by {x}");
            var at = avatar.Object.Position;
            Assert.True((avatar.CurrentApartment == home) == inside && MathF.Abs(at.Y + 3) < 0.05f, $"he is {(inside ? "in" : "out of")} his home after a click by {x}, at {at} in {avatar.CurrentApartment?.Object.Name}");
        }
    }

    // The flight of stairs a person climbs lies in front of him, but he is drawn over it: the click is his.
    [Fact]
    public void A_click_on_a_tenant_on_the_stairs_finds_him_over_the_flight_and_talks_to_him()
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var physics = game.World.GetSystem<PhysicsSystem>()!;
        Npc? climber = null;
        var at = Vector2.Zero;
        for (var i = 0; i < 60 * 60 * 4 && climber is null; i++)
        {
            game.Frames(1);
            foreach (var npc in game.World.FindObjectsOfType<Npc>())
            {
                var box = npc.Object.GetComponent<BoxCollider>();
                if (!npc.Settler || box is null || !npc.IsVisibleByCamera())
                {
                    continue;
                }

                at = game.ScreenPoint(Vector3.Transform(box.Center, npc.Object.LocalToWorld));
                var hits = new List<RaycastHit>();
                physics.RaycastAll(avatar.CameraObj!.ScreenToRay(at), float.PositiveInfinity, avatar.Mask, TriggerQuery.Hit, hits);
                if (hits.Count > 1 && hits[0].Object.Layer == avatar.FloorLayer && hits[1].Object == npc.Object)
                {
                    climber = npc;
                    break;
                }
            }
        }

        Assert.NotNull(climber);
        game.Click(at);
        Assert.True(climber.IsPaused(), $"{climber.Object.Name} at {climber.Object.Position} waits on the stairs for the landlord, who goes to {avatar.Agent!.Destination}");
        Assert.True(Surveillance.Until(game, () => DialogueRunner.instance is { isDialogueRunning: true }, 20), "the talk begins");
        Assert.Same(climber, avatar.Interlocutor);
    }
}
