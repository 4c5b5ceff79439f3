/*
 * Checks the physics queries by placing boxes and spheres through PhysicsScene, sending a ray,
 * line or shape into them and comparing names, distances and points with values worked out by
 * hand. The Corridor layout serves the single ray, the list of hits and the allocation check; the
 * other tests place what they need themselves. Each test owns and disposes its own scene, so no
 * colliders carry over. The pointer test goes through a camera first, which turns a screen
 * position into a ray for the same physics system.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.Physics;

public sealed class QueryTests
{
    // Along +x from inside "start": a trigger at 2.5, a box on layer 2 at 3.5, a wall at 4.5, a ball on layer 3 at 5.5.
    private static PhysicsScene Corridor()
    {
        // The boxes stand face to face: the volume ends at 3.5 where the door begins, and the door
        // at 4.5 where the wall begins. Moving or resizing one changes the distances expected by
        // the tests that use this layout.
        var scene = new PhysicsScene();
        scene.Box("start", new Vector3(0, 1, 0), new Vector3(1, 1, 1));
        scene.Box("volume", new Vector3(3, 1, 0), new Vector3(1, 3, 3), trigger: true);
        scene.Box("door", new Vector3(4, 1, 0), new Vector3(1, 3, 3), layer: PhysicsLayers.IgnoreRaycast);
        scene.Box("wall", new Vector3(5, 1, 0), new Vector3(1, 3, 3));
        scene.Sphere("ball", new Vector3(6, 1, 0), 0.5f, layer: 3);
        return scene;
    }

    /// <summary>
    /// Begins at the centre of "start" and runs at height 1 through the middle of the other
    /// colliders. If the box around the origin counted as a hit, it would come up in place of the
    /// nearest one ahead.
    /// </summary>
    private static readonly Ray s_AlongX = new(new Vector3(0, 1, 0), Vector3.UnitX);

    /// <summary>
    /// The rows peel the corridor from the front: ignoring triggers uncovers the door, clearing bit
    /// 2 of the mask uncovers the wall, and bit 3 alone leaves the ball. With a reach of 5 the ball
    /// at 5.5 is too far, and no collider is on layer 7; the distance 0 in those two rows is not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(uint.MaxValue, TriggerQuery.Hit, 100f, "volume", 2.5f)]
    [InlineData(uint.MaxValue, TriggerQuery.Ignore, 100f, "door", 3.5f)]
    [InlineData(~(1u << 2), TriggerQuery.Ignore, 100f, "wall", 4.5f)]
    [InlineData(1u << 3, TriggerQuery.Hit, 100f, "ball", 5.5f)]
    [InlineData(1u << 3, TriggerQuery.Hit, 5f, null, 0f)]
    [InlineData(1u << 7, TriggerQuery.Hit, 100f, null, 0f)]
    public void A_ray_hits_the_nearest_collider_that_its_mask_and_trigger_choice_allow_but_not_the_one_it_starts_in(
        uint mask, TriggerQuery triggers, float maxDistance, string? expected, float distance)
    {
        using var scene = Corridor();
        var found = scene.Physics.Raycast(s_AlongX, maxDistance, new LayerMask(mask), triggers, out var hit);

        Assert.Equal(expected is not null, found);
        if (found)
        {
            Assert.Equal(expected, hit.Object.Name);
            Assert.Equal(distance, hit.Distance, 4);
            // The ray starts at x = 0, so the x of the hit point equals the distance. The normal
            // points back against the ray, out of the face that was struck.
            Assert.Equal(new Vector3(distance, 1, 0), hit.Point);
            Assert.Equal(-Vector3.UnitX, hit.Normal);
        }
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        using var scene = Corridor();
        // Seen from x = 10 the far faces count: the ball's at 6.5 gives 3.5, the wall's at 5.5
        // gives 4.5, down to "start", whose face at 0.5 gives 9.5. This ray begins outside
        // "start", so that box is listed too.
        var hits = new List<RaycastHit>();
        scene.Physics.RaycastAll(new Ray(new Vector3(10, 1, 0), -Vector3.UnitX), 100, LayerMask.Everything, TriggerQuery.Hit, hits);

        Assert.Equal(["ball", "wall", "door", "volume", "start"], hits.ConvertAll(h => h.Object.Name));
        Assert.Equal([3.5f, 4.5f, 5.5f, 6.5f, 9.5f], hits.ConvertAll(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// The line runs from inside the viewer to inside the target, and neither may count as an
    /// obstacle. A wall layer of -1 means that no wall is placed. The other rows vary how a wall
    /// can be passed over: as a trigger while triggers are ignored, or on the layer left out of the
    /// mask.
    /// </summary>
    [Theory]
    [InlineData(0, false, TriggerQuery.Ignore, true)]
    [InlineData(0, true, TriggerQuery.Ignore, false)]
    [InlineData(0, true, TriggerQuery.Hit, true)]
    [InlineData(PhysicsLayers.IgnoreRaycast, false, TriggerQuery.Hit, false)]
    [InlineData(-1, false, TriggerQuery.Hit, false)]
    public void A_line_is_blocked_only_by_what_stands_between_its_ends(int wallLayer, bool wallIsTrigger,
        TriggerQuery triggers, bool blocked)
    {
        using var scene = new PhysicsScene();
        scene.Box("viewer", new Vector3(0, 1, 0), new Vector3(0.6f, 2, 0.6f));
        scene.Box("target", new Vector3(6, 1, 0), new Vector3(0.6f, 2, 0.6f));
        if (wallLayer >= 0)
        {
            scene.Box("wall", new Vector3(3, 1, 0), new Vector3(0.2f, 3, 3), wallLayer, wallIsTrigger);
        }

        var mask = LayerMask.Everything.Without(PhysicsLayers.IgnoreRaycast);
        var found = scene.Physics.Linecast(new Vector3(0, 1.5f, 0), new Vector3(6, 1.5f, 0), mask, triggers, out var hit);

        Assert.Equal(blocked, found);
        if (blocked)
        {
            Assert.Equal("wall", hit.Object.Name);
            // The wall is 0.2 thick around x = 3, so its near face is at 2.9.
            Assert.Equal(2.9f, hit.Distance, 4);
        }
    }

    [Fact]
    public void A_line_that_stops_short_of_a_collider_is_not_blocked_by_it()
    {
        using var scene = new PhysicsScene();
        // The wall spans 2.9 to 3.1 in x. The three lines end before it (2.8), inside it (3.05)
        // and behind it (3.5), and only the last has the whole wall between its ends.
        scene.Box("wall", new Vector3(3, 1, 0), new Vector3(0.2f, 3, 3));

        Assert.False(scene.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(2.8f, 1, 0), LayerMask.Everything, TriggerQuery.Hit));
        Assert.False(scene.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(3.05f, 1.5f, 0), LayerMask.Everything, TriggerQuery.Hit),
            "the wall holds the end, so it is the one aimed at");
        Assert.True(scene.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(3.5f, 1, 0), LayerMask.Everything, TriggerQuery.Hit));
    }

    /// <summary>
    /// The ray's z is halved below, so 0.8 becomes 0.4 and 1.2 becomes 0.6. The turned plate
    /// reaches 0.5 to either side in z: the first hits, the second misses. Unturned, its thickness
    /// lies along z and is halved to 0.1, so it reaches 0.05 and is missed at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, false)]
    [InlineData(90f, 0.8f, true)]
    [InlineData(90f, 1.2f, false)]
    public void A_box_turns_and_scales_with_its_object(float turn, float z, bool hits)
    {
        using var scene = new PhysicsScene();
        var parent = scene.Game.Object("parent");
        parent.LocalScale = new Vector3(1, 1, 0.5f);
        var plate = scene.Game.Object("plate");
        // The scale sits on the parent and the turn on the child, so the parent's z scale must act
        // on the axis the plate points along after its turn.
        plate.SetParent(parent);
        plate.LocalEulerAngles = new Vector3(0, turn, 0);
        plate.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 0.2f) });

        // Turned a quarter, the plate's width runs along z, where the parent halves it: 2 × 0.5 across, 0.2 thick.
        var found = scene.Physics.Raycast(new Ray(new Vector3(-5, 0, z * 0.5f), Vector3.UnitX), 100, LayerMask.Everything,
            TriggerQuery.Hit, out var hit);

        Assert.Equal(hits, found);
        if (hits)
        {
            // After the turn the 0.2 thickness lies along x, where the parent's scale is 1, so the
            // near face is at -0.1, which is 4.9 from the start at -5.
            Assert.Equal(4.9f, hit.Distance, 4);
        }
    }

    /// <summary>
    /// The sphere at 1.8 with radius 1 is 0.8 from the block's face and 1.2 from the ball's centre,
    /// less than their radii's sum of 1.5, so it touches both. The first row's sphere lies wholly
    /// inside the block and still counts. The box at 1.6 has its corner at 1.1, clear of the
    /// block's at 1.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0, 0, 0.6f, TriggerQuery.Ignore, "block")]
    [InlineData("sphere", 1.8f, 0, 1f, TriggerQuery.Ignore, "block,ball")]
    [InlineData("sphere", 6, 0, 0.6f, TriggerQuery.Ignore, "")]
    [InlineData("sphere", 6, 0, 0.6f, TriggerQuery.Hit, "volume")]
    [InlineData("box", 1.6f, 1.6f, 0.5f, TriggerQuery.Hit, "")]
    [InlineData("box", 1.45f, 1.45f, 0.5f, TriggerQuery.Hit, "block")]
    [InlineData("turned box", 1.45f, 1.45f, 0.5f, TriggerQuery.Hit, "")]
    public void Overlaps_list_the_colliders_touching_a_shape(string shape, float x, float y, float size,
        TriggerQuery triggers, string expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("block", Vector3.Zero, new Vector3(2, 2, 2));
        scene.Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        scene.Box("volume", new Vector3(6, 0, 0), new Vector3(1, 1, 1), trigger: true);
        var found = new List<Collider>();
        var center = new Vector3(x, y, 0);

        // The block's corner is at (1, 1). A box of half size 0.5 at (1.45, 1.45) holds it with its own corner; turned
        // 45° it shows the block a flat side and stays clear, though the two bounding boxes still overlap.
        _ = shape switch
        {
            "sphere" => scene.Physics.OverlapSphere(center, size, LayerMask.Everything, triggers, found),
            "box" => scene.Physics.OverlapBox(center, new Vector3(size), Quaternion.Identity, LayerMask.Everything, triggers, found),
            _ => scene.Physics.OverlapBox(center, new Vector3(size), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4),
                LayerMask.Everything, triggers, found),
        };

        // Both lists are sorted because the order in which overlaps come back is not part of what
        // is checked.
        var names = found.ConvertAll(c => c.Object.Name);
        names.Sort(StringComparer.Ordinal);
        // Splitting an empty text gives one empty entry, not none, so the rows that expect nothing
        // need their own case.
        var wanted = expected.Length == 0 ? new List<string>() : new List<string>(expected.Split(','));
        wanted.Sort(StringComparer.Ordinal);
        Assert.Equal(wanted, names);
    }

    [Fact]
    public void Queries_with_a_results_list_make_no_garbage()
    {
        using var scene = Corridor();
        // Room for 8 holds the corridor's five colliders. The lists are not cleared between
        // rounds, so a query that appended to them would make them grow, and so allocate, within
        // the 100 rounds.
        var hits = new List<RaycastHit>(8);
        var found = new List<Collider>(8);
        var physics = scene.Physics;
        void Query()
        {
            physics.RaycastAll(s_AlongX, 100, LayerMask.Everything, TriggerQuery.Hit, hits);
            physics.Raycast(s_AlongX, 100, LayerMask.Everything, TriggerQuery.Hit, out _);
            physics.Linecast(Vector3.Zero, new Vector3(9, 1, 0), LayerMask.Everything, TriggerQuery.Hit, out _);
            physics.OverlapSphere(new Vector3(4, 1, 0), 2, LayerMask.Everything, TriggerQuery.Hit, found);
            physics.OverlapBox(new Vector3(4, 1, 0), Vector3.One, Quaternion.Identity, LayerMask.Everything, TriggerQuery.Hit, found);
        }

        // One round before measuring keeps one-time costs, such as compiling the methods, out of
        // the count.
        Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Query();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Pointer_rays_through_the_front_camera_pass_through_layer_2_even_when_the_mask_includes_it()
    {
        using var scene = new PhysicsScene();
        scene.Box("door", new Vector3(0, 1, 0), new Vector3(1, 2, 0.1f), layer: PhysicsLayers.IgnoreRaycast);
        scene.Box("room", new Vector3(0, 1, 2), new Vector3(4, 3, 0.1f), trigger: true);
        scene.Box("back wall", new Vector3(0, 1, 4), new Vector3(4, 3, 0.1f));
        var front = scene.Game.Object("front camera");
        // Both cameras stand in the same place; this one looks along +z at the three colliders,
        // the turned one away from them. While the pointer has no camera set, the higher Order
        // wins, so the first rays come from here.
        front.Position = new Vector3(0, 1, -10);
        front.AddComponent(new Camera { Order = 1 });
        var behind = scene.Game.Object("turned camera");
        behind.Position = new Vector3(0, 1, -10);
        behind.LocalEulerAngles = new Vector3(0, 180, 0);
        var turned = (Camera)behind.AddComponent(new Camera { Order = 0 });
        var pointer = new PointerRaycaster(scene.Physics);
        var middle = RenderSystem.DefaultScreenSize / 2;

        var hits = new List<PointerHit>();
        pointer.Raycast(middle, hits);
        Assert.Equal(["room", "back wall"], hits.ConvertAll(h => h.Object.Name));
        // The room's near face is at z = 1.95 and the camera at -10, hence 11.95. The door is
        // nearer but missing from the list.
        Assert.Equal(12 - 0.05f, hits[0].Distance, 3);

        Assert.True(pointer.Raycast(middle, LayerMask.Everything, TriggerQuery.Ignore, out var hit));
        Assert.Equal("back wall", hit.Object.Name);
        // The same ray and mask given straight to the physics system do hit the door, so it is the
        // pointer that leaves out layer 2.
        Assert.True(scene.Physics.Raycast(front.GetComponent<Camera>()!.ScreenToRay(middle), 100, LayerMask.Everything,
            TriggerQuery.Ignore, out hit));
        Assert.Equal("door", hit.Object.Name);

        // With the front camera inactive the choice falls to the turned one, whose ray leaves the
        // other way and finds nothing.
        front.SetActive(false);
        Assert.Same(turned, pointer.ActiveCamera);
        Assert.False(pointer.Raycast(middle, LayerMask.Everything, TriggerQuery.Hit, out _));

        front.SetActive(true);
        pointer.Camera = front.GetComponent<Camera>();
        Assert.True(pointer.Raycast(middle, LayerMask.Everything, TriggerQuery.Hit, out _));

        // Clearing the set camera hands the choice back to the active ones, of which the front
        // camera alone is left.
        pointer.Camera = null;
        behind.SetActive(false);
        hits.Clear();
        pointer.Raycast(middle, hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // The list is emptied before each call, so the final count of 2 stands for one call's
            // hits, the room and the back wall.
            hits.Clear();
            pointer.Raycast(middle, hits);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, hits.Count);
    }
}
