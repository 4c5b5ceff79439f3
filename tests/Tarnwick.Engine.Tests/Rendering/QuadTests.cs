/*
 * Checks that flat quads standing at any angle are drawn in true perspective. The expected screen
 * points come from the camera, by taking a point of the quad to the world and projecting it; the
 * actual ones come from the transform stored in the draw command. Further tests cover quads that
 * cross the near plane, which are drawn inside a clip, and quads out of depth, which leave the
 * list empty.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class QuadTests
{
    [Theory]
    [InlineData(90, 0, -3, 0, 0)] // a floor
    [InlineData(0, -90, 3, 0, 0)] // a side wall
    [InlineData(0, -35, 1, 0, 2)] // a door leaf part way open
    [InlineData(0, 0, -3, 0, 4)] // a back wall, facing the camera
    public void A_quad_in_perspective_maps_its_corners_where_the_camera_sees_them(float turnX, float turnY, float x, float y, float z)
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        var camera = game.Camera(new Vector3(0.5f, 1.6f, -7));
        var quad = game.Object("quad");
        quad.LocalPosition = new Vector3(x, y, z);
        quad.LocalEulerAngles = new Vector3(turnX, turnY, 0);
        quad.AddComponent(new QuadRenderer { Picture = Scenery.Prop(), Size = new Vector2(4, 3) });
        game.Frames();

        var c = Assert.Single(system.List.Commands.ToArray(), c => c.Kind == DrawKind.Picture);
        // Dest stays in the quad's own units, here 4 by 3, so the transform alone carries
        // placement and perspective.
        Assert.Equal(new Rect(0, 0, 4, 3), c.Dest);
        Span<Vector2> corners = [new(0, 0), new(4, 0), new(4, 3), new(0, 3)];
        var seen = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var screen = camera.WorldToScreen(quad.TransformPoint(new Vector3(corners[i], 0)));
            seen[i] = new Vector2(screen.X, screen.Y);
            AssertNear(seen[i], c.Transform.Transform(corners[i]));
        }

        // The same map as the one through the projected corners, and so true perspective across the whole quad.
        var square = Matrix3.SquareToQuad(seen[0], seen[1], seen[2], seen[3])!.Value;
        // Matching corners do not prove the inside right, since other maps can agree there. The
        // point (1, 2.5) on a 4 by 3 quad is (0.25, 0.833) in the unit square, so both maps must
        // send it to the same place.
        var middle = camera.WorldToScreen(quad.TransformPoint(new Vector3(1, 2.5f, 0)));
        AssertNear(new Vector2(middle.X, middle.Y), square.Transform(new Vector2(0.25f, 2.5f / 3)));
        AssertNear(new Vector2(middle.X, middle.Y), c.Transform.Transform(new Vector2(1, 2.5f)));
    }

    [Fact]
    public void A_floor_reaching_behind_the_camera_is_clipped_to_its_part_in_front()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        var camera = game.Camera(new Vector3(0, 1.6f, -2));
        var floor = game.Object("floor");
        // The floor covers z -6 to 4 and the camera stands at -2, so the first four units lie
        // behind it.
        floor.LocalPosition = new Vector3(-3, 0, -6);
        floor.LocalEulerAngles = new Vector3(90, 0, 0);
        floor.AddComponent(new QuadRenderer { Picture = Scenery.Prop(), Size = new Vector2(6, 10) });
        game.Frames();

        var list = system.List;
        Assert.Equal([DrawKind.PushClip, DrawKind.Picture, DrawKind.PopClip], list.Kinds());
        var clip = list.Commands[0];
        // Cutting a four-cornered shape with one plane leaves three to five corners.
        Assert.InRange(clip.VertexCount, 3, 5);

        // Every corner of the clip is the screen point of a floor point at least the near distance in front.
        foreach (var v in list.Vertices.Slice(clip.VertexStart, clip.VertexCount))
        {
            // Goes the opposite way to drawing: the screen point is cast back onto the plane y = 0
            // to find which floor point it shows.
            var onFloor = camera.ScreenToWorldOnPlane(v.Position, new Plane(Vector3.UnitY, 0));
            Assert.NotNull(onFloor);
            // The camera is not turned and looks along +z, so the difference in Z is the depth.
            // The small allowance takes up float error from the round trip.
            Assert.True(onFloor.Value.Z - camera.Object.Position.Z >= camera.Near - 1e-3f, $"{onFloor} is behind the near plane");
            Assert.InRange(onFloor.Value.X, -3.001f, 3.001f);
        }

        // The picture's map stays exact for the visible part and keeps w positive there.
        var picture = list.Commands[1];
        // This local point lies at world (-2, 0, 2), four units in front of the camera and so
        // inside the visible part.
        var local = new Vector2(1, 8);
        var expected = camera.WorldToScreen(floor.TransformPoint(new Vector3(local, 0)));
        AssertNear(new Vector2(expected.X, expected.Y), picture.Transform.Transform(local));
        var t = picture.Transform;
        // This is the divisor of the perspective map. At zero or below, the point would be at or
        // behind the eye and its projection meaningless.
        Assert.True((t.M31 * local.X) + (t.M32 * local.Y) + t.M33 > 0);
    }

    /// <summary>
    /// With the camera at z -5 the first wall is four units behind it.
    /// </summary>
    [Theory]
    [InlineData(-9)] // behind the camera
    [InlineData(2000)] // beyond the far plane
    public void A_quad_wholly_out_of_depth_draws_nothing(float z)
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 0, -5));
        var wall = game.Object("wall");
        wall.LocalPosition = new Vector3(-1, -1, z);
        wall.AddComponent(new QuadRenderer { Size = new Vector2(2, 2) });
        game.Frames();
        Assert.Equal(0, system.List.Count);
    }

    /// <summary>
    /// Distances are in screen units, so 0.05 is far below a pixel on the 1280 by 720 screen and
    /// still leaves room for float error.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
