using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class VanishingPointTests
{
    [Theory]
    [InlineData(0, 0, 0)] // on the room's front: where the camera sees it
    [InlineData(-3, 0, 4)] // the back wall's far corner
    [InlineData(2, 2.5f, 2)] // something in the room
    public void A_room_with_its_own_vanishing_point_is_drawn_as_if_seen_from_straight_in_front(float x, float y, float z)
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        var camera = game.Camera(new Vector3(0, 1.5f, -10));
        var room = game.Object("room");
        room.LocalPosition = new Vector3(4, 1.5f, 0);
        room.AddComponent<VanishingPoint>();
        var prop = game.Picture("prop", new Vector3(x, y - 1.5f, z), parent: room);
        game.Frames();

        // A second camera, straight in front of the room, sees the same shape; the whole is moved so that the
        // room's front stays put.
        var front = game.Camera(new Vector3(4, 1.5f, -10));
        var seen = front.WorldToScreen(prop.Object.Position);
        var shift = camera.WorldToScreen(room.Position) - front.WorldToScreen(room.Position);
        var expected = new Vector2(seen.X + shift.X, seen.Y + shift.Y);

        var drawn = system.List.Commands[0].Transform.Transform(Vector2.Zero);
        Assert.True(Vector2.Distance(expected, drawn) < 0.05f, $"expected {expected}, got {drawn}");
        if (z == 0)
        {
            var real = camera.WorldToScreen(prop.Object.Position);
            Assert.True(Vector2.Distance(new Vector2(real.X, real.Y), drawn) < 0.05f);
        }
    }
}
