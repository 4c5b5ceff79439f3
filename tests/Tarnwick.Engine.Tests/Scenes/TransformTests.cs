/*
 * Checks the transform arithmetic of SceneObject: local against world positions under a mirrored
 * parent, the round trip between Euler angles in degrees and quaternions, and the direction of a
 * turn about y.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_local_transform_when_moved()
    {
        using var game = new TestWorld();
        var flat = game.Object("flat");
        flat.LocalPosition = new Vector3(10, 3, 0);
        flat.LocalScale = new Vector3(-1, 1, 1);
        var bath = new SceneObject(game.World, "bath");
        bath.SetParent(flat);
        bath.LocalPosition = new Vector3(2, 0, 1);

        // The parent mirrors x, so the world x is 10 + (-1 × 2) = 8.
        AssertNear(new Vector3(8, 3, 1), bath.Position);
        bath.Position = new Vector3(9, 3, 1);
        // Setting the world position is turned back into local terms: (9 - 10) / -1 = 1. That
        // local value then holds when the parent moves, giving 0 + (-1 × 1) = -1.
        AssertNear(new Vector3(1, 0, 1), bath.LocalPosition);
        flat.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(-1, 0, 1), bath.Position);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, -60, 10)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var q = SceneObject.FromEuler(new Vector3(x, y, z));
        // The angles must come back in signed form, -60 and not 300.
        AssertNear(new Vector3(x, y, z), SceneObject.ToEuler(q), 0.01f);
    }

    [Fact]
    public void A_door_leaf_turned_ninety_degrees_about_y_points_its_edge_along_depth()
    {
        using var game = new TestWorld();
        var leaf = game.Object("leaf");
        leaf.LocalEulerAngles = new Vector3(0, -90, 0);
        // Fixes the sign of rotation: -90 about y takes +x to +z, and +90 would give -z.
        AssertNear(new Vector3(0, 0, 1), leaf.TransformPoint(new Vector3(1, 0, 0)));
    }

    /// <summary>
    /// Compares the distance between the points, not axis by axis, and a distance equal to the
    /// tolerance fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
