/*
 * Checks path searches, position sampling and rays over small meshes made of floors, outlines,
 * links and obstacles. A test lays out a NavScene, sends a query through its Path helper or
 * straight to the navigation system, and compares status, corners or hit with values worked out
 * from the layout. TwoRooms is the layout shared by the tests on masks, sampling, rays and
 * allocation. The queries need no frames to run, so a change to the scene has to show in the next
 * query. AssertNear is also used by the agent tests.
 */
using Tarnwick.Engine.Navigation;
using Xunit;

namespace Tarnwick.Engine.Tests.Navigation;

public sealed class PathTests
{
    /// <summary>
    /// Area number of the passage. The test rows write 1 &lt;&lt; Door because attribute arguments
    /// have to be constants, which rules out a method call.
    /// </summary>
    private const int Door = 3;

    // A room (x 0..10), a door passage of its own area (10..11), a second room (11..20), and an island (30..32).
    private static NavScene TwoRooms()
    {
        var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        scene.Floor(10, 0, 11, 3, area: Door);
        scene.Floor(11, 0, 20, 3);
        scene.Floor(30, 0, 32, 3);
        return scene;
    }

    /// <summary>
    /// Rows in order: a free way; the passage masked out; a goal inside the masked passage; a goal
    /// on the island; a goal 0.5 above the floor, which is brought down to it; a goal, then a
    /// start, too high to be matched to the mesh; and a start inside the masked passage, which may
    /// still walk out. A partial path ends at the reachable point nearest the goal, such as x = 20
    /// for the island at x = 30.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 15, 0, NavAreas.All, NavPathStatus.Complete, 15, 0)]
    [InlineData(1, 0, 15, 0, ~(1 << Door), NavPathStatus.Partial, 10, 0)]
    [InlineData(1, 0, 10.5f, 0, ~(1 << Door), NavPathStatus.Partial, 10, 0)]
    [InlineData(1, 0, 31, 0, NavAreas.All, NavPathStatus.Partial, 20, 0)]
    [InlineData(1, 0, 15, 0.5f, NavAreas.All, NavPathStatus.Complete, 15, 0)]
    [InlineData(1, 0, 15, 10, NavAreas.All, NavPathStatus.Invalid, 0, 0)]
    [InlineData(1, 5, 15, 0, NavAreas.All, NavPathStatus.Invalid, 0, 0)]
    [InlineData(10.5f, 0, 15, 0, ~(1 << Door), NavPathStatus.Complete, 15, 0)]
    public void A_path_is_complete_partial_or_invalid_by_what_the_mask_and_the_mesh_allow(float fromX, float fromY,
        float toX, float toY, int mask, NavPathStatus status, float endX, float endY)
    {
        using var scene = TwoRooms();
        var path = scene.Path(new Vector3(fromX, fromY, 1.5f), new Vector3(toX, toY, 1.5f), mask);

        Assert.Equal(status, path.Status);
        if (status == NavPathStatus.Invalid)
        {
            // An invalid path has no corners at all, so callers must look at the status before
            // they read the first or last one.
            Assert.Empty(path.Corners);
            return;
        }

        Assert.Equal(new Vector3(fromX, 0, 1.5f), path.Corners[0]);
        AssertNear(new Vector3(endX, endY, 1.5f), path.Corners[^1]);
    }

    /// <summary>
    /// Three ways to build the same L, with arms x 0..10, z 0..2 and x 0..2, z 0..10. The
    /// rectangles either share the edge x = 2 or overlap in the 2 by 2 square at the origin.
    /// </summary>
    public enum Layout
    {
        OneOutline,
        TouchingRectangles,
        OverlappingRectangles,
    }

    /// <summary>
    /// Paths must not depend on how a floor is put together. Seams between pieces may not show up
    /// as extra corners, so the counts are exact.
    /// </summary>
    [Theory]
    [InlineData(Layout.OneOutline)]
    [InlineData(Layout.TouchingRectangles)]
    [InlineData(Layout.OverlappingRectangles)]
    public void A_path_round_an_L_shaped_floor_turns_at_the_inner_corner(Layout layout)
    {
        using var scene = new NavScene();
        switch (layout)
        {
            case Layout.OneOutline:
                // The first argument is the height; the rest are x, z pairs around the outline.
                scene.Outline(0, 0, 0, 10, 0, 10, 2, 2, 2, 2, 10, 0, 10);
                break;
            case Layout.TouchingRectangles:
                scene.Floor(2, 0, 10, 2);
                scene.Floor(0, 0, 2, 10);
                break;
            default:
                scene.Floor(0, 0, 10, 2);
                scene.Floor(0, 0, 2, 10);
                break;
        }

        var there = scene.Path(new Vector3(9, 0, 1), new Vector3(1, 0, 9));
        var back = scene.Path(new Vector3(1, 0, 9), new Vector3(9, 0, 1));
        // This one stays inside the lower arm, so it has only its start and its end as corners.
        var straight = scene.Path(new Vector3(9, 0, 1), new Vector3(3, 0, 0.5f));

        Assert.Equal(NavPathStatus.Complete, there.Status);
        Assert.Equal(3, there.Corners.Count);
        AssertNear(new Vector3(2, 0, 2), there.Corners[1]);
        Assert.Equal(3, back.Corners.Count);
        AssertNear(new Vector3(2, 0, 2), back.Corners[1]);
        Assert.Equal(2, straight.Corners.Count);
    }

    /// <summary>
    /// The passage covers x 7..8, z 1.5..2.5 and so lies over the top 0.5 of the corridor. That
    /// overlap belongs to the passage: with the area masked, the flat can't be reached, and a walk
    /// along z = 1.8 has to dip below z = 1.5 to get past.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 4, NavAreas.All, NavPathStatus.Complete)]
    [InlineData(7.5f, 4, ~(1 << Door), NavPathStatus.Partial)]
    [InlineData(19, 1.8f, ~(1 << Door), NavPathStatus.Complete)]
    public void A_door_passage_laid_over_a_corridor_takes_the_overlap(float toX, float toZ, int mask, NavPathStatus status)
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 20, 2);
        scene.Floor(7, 1.5f, 8, 2.5f, area: Door);
        scene.Floor(5, 2.5f, 10, 5);

        var path = scene.Path(new Vector3(1, 0, 1.8f), new Vector3(toX, 0, toZ), mask);

        Assert.Equal(status, path.Status);
        if (status == NavPathStatus.Partial)
        {
            // Kept in the corridor, at a corner of the passage, as near to the flat as it gets.
            var end = path.Corners[^1];
            Assert.Equal(2, end.Z, 3);
            // The flat's goal is at x = 7.5, so the left corner (x = 7) and the right one (x = 8)
            // are equally near and either is accepted.
            Assert.Equal(0.5f, MathF.Abs(end.X - 7.5f), 3);
        }

        foreach (var corner in path.Corners)
        {
            // The bounds are strict because a path may touch the edge of the masked passage when
            // it turns there.
            Assert.False(mask != NavAreas.All && corner.X is > 7 and < 8 && corner.Z > 1.5f, $"{corner} is in the passage");
        }
    }

    [Fact]
    public void A_path_winds_through_a_concave_floor_corner_by_corner()
    {
        using var scene = new NavScene();

        // A U: down the left arm, along the bottom, up the right arm.
        scene.Outline(0, 0, 0, 9, 0, 9, 9, 6, 9, 6, 3, 3, 3, 3, 9, 0, 9);
        var path = scene.Path(new Vector3(1.5f, 0, 8), new Vector3(7.5f, 0, 8));

        Assert.Equal(4, path.Corners.Count);
        AssertNear(new Vector3(3, 0, 3), path.Corners[1]);
        AssertNear(new Vector3(6, 0, 3), path.Corners[2]);
        // The two slanted legs are equal by symmetry, each about 5.22, and the bottom is 3, which
        // gives about 13.44 in all.
        Assert.InRange(path.Length, 2 * Vector2.Distance(new Vector2(1.5f, 8), new Vector2(3, 3)) + 3 - 0.01f,
            2 * Vector2.Distance(new Vector2(1.5f, 8), new Vector2(3, 3)) + 3 + 0.01f);
    }

    /// <summary>
    /// Rows in order: a link open both ways, a one-way link taken forwards, the same link against
    /// its direction, and a link whose area is masked out.
    /// </summary>
    [Theory]
    [InlineData(true, 0, NavAreas.All, NavPathStatus.Complete)]
    [InlineData(false, 0, NavAreas.All, NavPathStatus.Complete)]
    [InlineData(false, 3, NavAreas.All, NavPathStatus.Partial)]
    [InlineData(true, 0, ~(1 << 5), NavPathStatus.Partial)]
    public void A_link_joins_two_floors_and_its_ends_are_corners(bool bidirectional, float fromY, int mask, NavPathStatus status)
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        scene.Floor(0, 0, 10, 3, y: 3);
        // The link gets area 5 only in the row that masks it, to match the 1 << 5 there. Both
        // floors stay in area 0, so the mask closes the link alone.
        var area = mask == NavAreas.All ? 0 : 5;
        scene.Link(new Vector3(9, 0, 1.5f), new Vector3(9, 3, 1.5f), bidirectional, area);
        // The goal is on the other floor: 3 when starting at 0, and 0 when starting at 3.
        var toY = 3 - fromY;

        var path = scene.Path(new Vector3(1, fromY, 1.5f), new Vector3(1, toY, 1.5f), mask);

        Assert.Equal(status, path.Status);
        if (status == NavPathStatus.Complete)
        {
            Assert.Equal(4, path.Corners.Count);
            // Corner 1 is where the link is entered and corner 2 where it is left. Only the entry
            // counts as a link start, so a walker knows which leg to climb.
            Assert.True(path.IsLinkStart(1, out var link));
            Assert.Equal(new Vector3(9, fromY, 1.5f), link.Start);
            Assert.Equal(new Vector3(9, toY, 1.5f), link.End);
            Assert.Equal(path.Corners[2], link.End);
            Assert.False(path.IsLinkStart(2, out _));
            Assert.Equal(new Vector3(1, toY, 1.5f), path.Corners[3]);
        }
        else
        {
            // A path that can't use the link ends on the floor it started from, even though the
            // goal lies straight above or below.
            Assert.Equal(fromY, path.Corners[^1].Y);
        }
    }

    /// <summary>
    /// A link is weighed by its length times its Cost, and the search compares that together with
    /// the walking on both floors.
    /// </summary>
    [Fact]
    public void A_stair_link_is_taken_only_when_it_is_the_shorter_way()
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 20, 3);
        scene.Floor(0, 0, 20, 3, y: 3);
        scene.Link(new Vector3(2, 0, 1.5f), new Vector3(2, 3, 1.5f));
        scene.Link(new Vector3(18, 0, 1.5f), new Vector3(18, 3, 1.5f)).Cost = 4;

        // The far stair costs four times its length (12), still less than the 28 of walking back to the near one.
        var nearFar = scene.Path(new Vector3(17, 0, 1.5f), new Vector3(17, 3, 1.5f));

        Assert.True(nearFar.IsLinkStart(1, out var link));
        Assert.Equal(18, link.Start.X);

        // From x = 5 the near stair takes 3 + 3 units of walking and the far one 13 + 13, so the
        // near one wins before cost comes in.
        var nearNear = scene.Path(new Vector3(5, 0, 1.5f), new Vector3(5, 3, 1.5f));
        Assert.True(nearNear.IsLinkStart(1, out link));
        Assert.Equal(2, link.Start.X);
    }

    /// <summary>
    /// The obstacle is 1 wide and 2 high, and y is the height of its underside. A depth of 2.5
    /// leaves a gap of 0.5 to pass through, while 3 closes the floor. At y = 3.5 it hangs above the
    /// floor, and at y = -2.5 its top is at -0.5, below the floor, so in neither case is anything
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, NavPathStatus.Complete, 4)]
    [InlineData(3, 0, NavPathStatus.Partial, 2)]
    [InlineData(3, 3.5f, NavPathStatus.Complete, 2)]
    [InlineData(3, -2.5f, NavPathStatus.Complete, 2)]
    public void An_obstacle_cuts_its_footprint_out_of_the_floor_it_stands_on(float depth, float y, NavPathStatus status, int corners)
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        scene.Obstacle(new Vector3(5, y + 1, depth / 2), new Vector3(1, 2, depth));

        var path = scene.Path(new Vector3(1, 0, 1), new Vector3(9, 0, 1));

        Assert.Equal(status, path.Status);
        Assert.Equal(corners, path.Corners.Count);
        if (corners == 4)
        {
            // The path turns at the two corners of the footprint on the gap side: x = 5 - 0.5 and
            // 5 + 0.5, at z = 2.5.
            AssertNear(new Vector3(4.5f, 0, 2.5f), path.Corners[1]);
            AssertNear(new Vector3(5.5f, 0, 2.5f), path.Corners[2]);
        }
    }

    [Fact]
    public void Enabling_moving_and_disabling_an_obstacle_rebuilds_the_mesh()
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        var door = scene.Obstacle(new Vector3(5, 1, 1.5f), new Vector3(0.2f, 2, 3));
        var from = new Vector3(1, 0, 1);
        var to = new Vector3(9, 0, 1);
        Assert.Equal(NavPathStatus.Partial, scene.Path(from, to).Status);

        // The footprint now covers z 3..6 and only touches the edge of the floor, which blocks
        // nothing. No frame runs in between, so the query itself must see the move.
        door.Object.Position = new Vector3(5, 1, 4.5f);
        Assert.Equal(NavPathStatus.Complete, scene.Path(from, to).Status);

        door.Object.Position = new Vector3(5, 1, 1.5f);
        // The obstacle is back across the floor but disabled, so the open way comes from Enabled
        // and not from its position.
        door.Enabled = false;
        Assert.Equal(NavPathStatus.Complete, scene.Path(from, to).Status);

        door.Enabled = true;
        Assert.Equal(NavPathStatus.Partial, scene.Path(from, to).Status);
    }

    /// <summary>
    /// The second row's floor is 0.5 away but only 0.4 is allowed. In the third, the point lies in
    /// the masked passage, and x = 11 (0.3 away) beats x = 10 (0.7 away). In the last, the upper
    /// floor is 0.4 away and the lower one 2.6, so height counts in the distance. Where nothing is
    /// found the expected values are unused.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 1, NavAreas.All, true, 5, 0)]
    [InlineData(5, 0.5f, 0.4f, NavAreas.All, false, 0, 0)]
    [InlineData(10.7f, 0, 1, ~(1 << Door), true, 11, 0)]
    [InlineData(13, 2.6f, 1, NavAreas.All, true, 13, 3)]
    public void Sampling_finds_the_nearest_point_of_the_masked_areas_within_a_distance(float x, float y, float within,
        int mask, bool found, float expectedX, float expectedY)
    {
        using var scene = TwoRooms();
        scene.Floor(11, 0, 20, 3, y: 3);

        Assert.Equal(found, scene.Navigation.SamplePosition(new Vector3(x, y, 1.5f), within, mask, out var hit));
        if (found)
        {
            AssertNear(new Vector3(expectedX, expectedY, 1.5f), hit.Position);
        }
    }

    /// <summary>
    /// Unblocked, the hit is the target itself. Where the ray is blocked, normalX picks the check:
    /// 1 for the edge across the corridor at x = 10, 0 for the long side at z = 3. The normal
    /// points out of the walkable area, along the way the ray was going.
    /// </summary>
    [Theory]
    [InlineData(15, 1.5f, NavAreas.All, false, 15, 0)]
    [InlineData(15, 1.5f, ~(1 << Door), true, 10, 1)]
    [InlineData(5, 7.5f, NavAreas.All, true, 2, 0)]
    public void A_ray_along_the_mesh_stops_at_the_first_edge_of_the_masked_areas(float toX, float toZ, int mask, bool blocked,
        float hitX, float normalX)
    {
        using var scene = TwoRooms();
        var from = new Vector3(1, 0, 1.5f);

        Assert.Equal(blocked, scene.Navigation.Raycast(from, new Vector3(toX, 0, toZ), mask, out var hit));
        if (blocked && normalX != 0)
        {
            AssertNear(new Vector3(hitX, 0, 1.5f), hit.Position);
            AssertNear(new Vector3(normalX, 0, 0), hit.Normal);
        }
        else if (blocked)
        {
            // Towards (5, 7.5) the line leaves the room through its far side, z = 3, at x = 2.
            AssertNear(new Vector3(hitX, 0, 3), hit.Position);
            AssertNear(Vector3.UnitZ, hit.Normal);
        }
        else
        {
            AssertNear(new Vector3(toX, 0, toZ), hit.Position);
        }
    }

    [Fact]
    public void Path_queries_into_a_reused_path_make_no_garbage()
    {
        using var scene = TwoRooms();
        // A separate L beyond the rooms, z 5..12, with its inner corner at (2, 7). It gives the
        // second path query a turn to find.
        scene.Outline(0, 0, 5, 10, 5, 10, 7, 2, 7, 2, 12, 0, 12);
        var path = new NavPath();
        // Called directly and never turned into a delegate, so the calls add no allocation of
        // their own to the measurement.
        void Query()
        {
            scene.Navigation.CalculatePath(new Vector3(1, 0, 1), new Vector3(19, 0, 2), NavAreas.All, path);
            scene.Navigation.CalculatePath(new Vector3(9, 0, 6), new Vector3(1, 0, 11), NavAreas.All, path);
            scene.Navigation.SamplePosition(new Vector3(4, 1, 1), 2, NavAreas.All, out _);
            scene.Navigation.Raycast(new Vector3(1, 0, 1), new Vector3(19, 0, 2), NavAreas.All, out _);
        }

        // The first run may build the mesh and grow the buffers of the system and the path. Only
        // the repeats after it have to be free of allocation.
        Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Query();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The path holds the last search only: start, the turn at (2, 7) and end. This also shows
        // that the corners are replaced on reuse and do not pile up.
        Assert.Equal(3, path.Corners.Count);
    }

    /// <summary>
    /// Compares by straight distance, with the tolerance itself still accepted; a NaN coordinate
    /// fails. The message string is built even when the check passes, so keep this call out of
    /// stretches where allocation is measured.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
