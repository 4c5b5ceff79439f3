/*
 * Checks the camera's conversions between world and screen against hand-worked numbers and against
 * each other. Each test makes a world, has it draw at some screen size and then places a camera,
 * since the conversions depend on that size. An unturned camera looks along +z, and a projected
 * point carries its depth in Z.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_point_projects_by_the_field_of_view_with_screen_y_up()
    {
        using var game = new TestWorld();
        game.Drawing(new Vector2(1000, 1000));
        var camera = game.Camera(new Vector3(0, 0, -10), fieldOfView: 90);

        // At a depth of 10 with a 90 degree view, the screen's half height covers 10 units.
        var screen = camera.WorldToScreen(new Vector3(2, 5, 0));
        // With 500 pixels for 10 units, one unit is 50 pixels: 500 + 2 × 50 = 600 across and 500 +
        // 5 × 50 = 750 up.
        Assert.Equal(600, screen.X, 3);
        Assert.Equal(750, screen.Y, 3);
        Assert.Equal(10, screen.Z, 4);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 2, 3)]
    [InlineData(5, 3, 0, -4, 1, 0)]
    [InlineData(0, 10, -15, 7, 0, 0)]
    [InlineData(-20, 8, 10, 3, 1, 6)]
    public void A_ray_through_a_points_screen_position_passes_through_the_point(
        float turnX, float turnY, float turnZ, float x, float y, float z)
    {
        using var game = new TestWorld();
        game.Drawing();
        var camera = game.Camera(new Vector3(1, 2, -12));
        camera.Object.LocalEulerAngles = new Vector3(turnX, turnY, turnZ);
        var point = new Vector3(x, y, z);

        var screen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(new Vector2(screen.X, screen.Y));
        // The distance along the ray to the place nearest the point; GetPoint must then land on
        // the point itself.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(along > 0, "the point lies ahead of the camera");
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"the ray misses {point}");

        var hit = camera.ScreenToWorldOnPlane(new Vector2(screen.X, screen.Y), z);
        Assert.NotNull(hit);
        Assert.True(Vector3.Distance(hit.Value, point) < 1e-3f, $"expected {point} on the plane, got {hit}");
    }

    [Fact]
    public void A_plane_behind_the_camera_is_never_hit()
    {
        using var game = new TestWorld();
        game.Drawing();
        var camera = game.Camera(new Vector3(0, 0, -10));
        // The camera at z = -10 looks towards +z, so a plane at -20 lies behind it. The second
        // plane stands side on to the view and gives null as well.
        Assert.Null(camera.ScreenToWorldOnPlane(new Vector2(640, 360), -20));
        Assert.Null(camera.ScreenToWorldOnPlane(new Vector2(640, 360), new Plane(Vector3.UnitX, 3)));
    }

    [Fact]
    public void The_screen_size_comes_from_the_render_system()
    {
        using var game = new TestWorld();
        var system = game.Drawing(new Vector2(800, 600));
        var camera = game.Camera(new Vector3(0, 0, -10));
        Assert.Equal(new Vector3(400, 300, 10), camera.WorldToScreen(Vector3.Zero));
        // The size changes after the camera was made, and the same camera must answer with the new
        // middle, so a size kept from the first call would fail here.
        system.ScreenSize = new Vector2(2560, 1440);
        Assert.Equal(new Vector3(1280, 720, 10), camera.WorldToScreen(Vector3.Zero));
    }
}
