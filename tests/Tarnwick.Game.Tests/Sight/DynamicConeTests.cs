/*
 * Checks the mesh a DynamicCone computes and the outline it cuts out of the darkness. The first
 * test calls UpdateCone directly, without a world; the second lets a frame start the component and
 * reads the resulting LightShape.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class DynamicConeTests
{
    /// <summary>
    /// A Count of 1 is raised to 3, the fewest corners a ring can have, while 16 is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(16, 16)]
    public void The_ring_has_at_least_three_vertices_all_inside_the_clamp_box(int count, int ring)
    {
        var cone = new DynamicCone { Count = count, Radius = 2, ShiftX = 0.5f, WidthX = 1.5f, WidthZ = 1, Height = 3 };
        cone.UpdateCone();

        Assert.Equal(ring + 1, cone.Vertices.Length);
        // Each ring edge forms a triangle with the tip: 16 corners give 17 vertices and 48
        // indices.
        Assert.Equal(ring * 3, cone.Triangles.Length);
        for (var i = 0; i < ring; i++)
        {
            var v = cone.Vertices[i];
            // Half of WidthX is 0.75. Radius 2 with a shift of 0.5 could reach 2.5, so the clamp
            // is really at work.
            Assert.InRange(v.X, -0.75f, 0.75f);
            Assert.InRange(v.Z, -0.5f, 0.5f);
            Assert.InRange(v.Y, -3f, 3f);
        }

        Assert.Equal(Vector3.Zero, cone.Vertices[ring]);
        // The last triangle closes the ring by going back to vertex 0.
        Assert.Equal(0, cone.Triangles[^2]);
    }

    [Fact]
    public void A_started_cone_cuts_its_front_outline_out_of_the_darkness()
    {
        using var game = new TestWorld();
        var obj = game.Object("peephole");
        obj.AddComponent(new DynamicCone { Height = 2, Radius = 1, WidthX = 4, WidthZ = 4 });
        game.Frames(1);

        // The test adds no LightShape itself, so it must come with the cone.
        var shape = obj.GetComponent<LightShape>()!;
        Assert.Contains(Vector2.Zero, shape.Points);
        // Radius 1 fits within half the width of 4, so nothing is clamped and the outline is the
        // tip and two corners at depth 2.
        Assert.Contains(new Vector2(1, -2), shape.Points);
        Assert.Contains(new Vector2(-1, -2), shape.Points);
        Assert.Equal(3, shape.Points.Length);
    }
}
