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
}
