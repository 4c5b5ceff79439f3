/*
 * Checks when colliders report entering, staying in and leaving a trigger, by moving objects
 * between fixed steps and reading what their handlers recorded. Flat supplies the usual pair of a
 * volume and a walker, whose TriggerJournal handlers write into one shared list; tests clear that
 * list between phases so that each assertion sees only its own steps. Contacts are worked out when
 * the scene steps, so a change of position, size or state shows in the journal after the next
 * step. Further tests compare the found pairs with a brute-force search and measure memory kept or
 * allocated.
 */
using System.Runtime.CompilerServices;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Xunit;

namespace Tarnwick.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The flat spans -1 to 1 in x and the walker is 0.4 wide, so at -5 they are well apart and at
    /// 0 the walker stands in the middle.
    /// </summary>
    private static readonly Vector3 s_Outside = new(-5, 1, 0);
    private static readonly Vector3 s_Inside = new(0, 1, 0);

    // A flat's volume on layer 2 with a live and a switched-off handler, and a walker with a handler.
    private static (PhysicsScene Scene, Collider Volume, Collider Walker) Flat()
    {
        var scene = new PhysicsScene();
        // The volume is on the layer that pointer rays pass through, yet it must still meet the
        // walker: that layer matters to rays, not to contacts.
        var volume = scene.Box("flat", s_Inside, new Vector3(2, 3, 2), PhysicsLayers.IgnoreRaycast, trigger: true);
        // The order of these calls shows in the expected journals: the volume's handlers in the
        // order they were added, then the walker's.
        scene.Listen(volume.Object);
        scene.Listen(volume.Object, "flat(off)", enabled: false);
        var walker = scene.Box("walker", s_Outside, new Vector3(0.4f, 2, 0.4f));
        scene.Listen(walker.Object);
        return (scene, volume, walker);
    }

    [Fact]
    public void Enter_stay_and_exit_reach_every_handler_of_both_parties_including_disabled_ones()
    {
        var (scene, _, walker) = Flat();
        // A deconstructed variable cannot be declared with using, so a second name for the same
        // scene takes care of disposing it.
        using var _scene = scene;
        scene.Steps();
        Assert.Empty(scene.Journal);

        walker.Object.Position = s_Inside;
        scene.Steps();
        Assert.Equal(["flat:enter walker", "flat(off):enter walker", "walker:enter flat"], scene.Journal);

        scene.Journal.Clear();
        // A contact that lasts gives one stay per handler on each step and no second enter, so two
        // steps give the same three lines twice.
        scene.Steps(2);
        Assert.Equal(["flat:stay walker", "flat(off):stay walker", "walker:stay flat",
            "flat:stay walker", "flat(off):stay walker", "walker:stay flat"], scene.Journal);

        scene.Journal.Clear();
        walker.Object.Position = s_Outside;
        // The second step after leaving would show an exit that was sent twice.
        scene.Steps(2);
        Assert.Equal(["flat:exit walker", "flat(off):exit walker", "walker:exit flat"], scene.Journal);
    }

    [Fact]
    public void Two_plain_colliders_or_two_shapes_of_one_object_never_meet()
    {
        using var scene = new PhysicsScene();
        var a = scene.Box("a", Vector3.Zero, Vector3.One);
        scene.Listen(a.Object);
        scene.Listen(scene.Box("b", Vector3.Zero, Vector3.One).Object);
        // This makes three pairs to judge: box with box has no trigger, the sphere with its own
        // object's box is skipped, and the sphere with b's box is the one that reports. Each
        // object therefore gets one enter and one stay.
        a.Object.AddComponent(new SphereCollider { IsTrigger = true });
        scene.Steps(2);
        scene.Journal.Sort(StringComparer.Ordinal);

        Assert.Equal(["a:enter b", "a:stay b", "b:enter a", "b:stay a"], scene.Journal);
    }

    // Two shapes that stand still are not judged again, so a change that moves neither must still be seen: a box made
    // a trigger where it stands, then shrunk, then turned so that its corners reach the other again.
    [Fact]
    public void Still_shapes_keep_their_contact_and_meet_or_part_when_one_of_them_changes_where_it_stands()
    {
        // The crate reaches from -0.5 to 0.5 in x and the shelf begins at 0.4, so they overlap
        // from the start, but silently while neither is a trigger.
        using var scene = new PhysicsScene();
        var crate = scene.Box("crate", Vector3.Zero, Vector3.One);
        scene.Listen(crate.Object);
        scene.Box("shelf", new Vector3(0.9f, 0, 0), Vector3.One);
        scene.Steps(2);
        Assert.Empty(scene.Journal);

        crate.IsTrigger = true;
        scene.Steps(2);
        Assert.Equal(["crate:enter shelf", "crate:stay shelf"], scene.Journal);

        // Narrowed to 0.3 either side it ends short of the shelf's face at 0.4.
        scene.Journal.Clear();
        crate.Size = new Vector3(0.6f, 1, 1);
        scene.Steps(1);
        Assert.Equal(["crate:exit shelf"], scene.Journal);

        // An eighth of a turn about y brings a corner out to 0.57, into the shelf.
        scene.Journal.Clear();
        crate.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        scene.Steps(1);
        Assert.Equal(["crate:enter shelf"], scene.Journal);

        scene.Journal.Clear();
        // Turned back, the crate reaches 0.3 again and falls short of the shelf, so the contact
        // ends though its position never changed.
        crate.Object.Rotation = Quaternion.Identity;
        scene.Steps(1);
        Assert.Equal(["crate:exit shelf"], scene.Journal);
    }

    [Theory]
    [InlineData(false, "walker:enter wire,walker:exit wire")]
    [InlineData(true, "")]
    public void At_ten_times_speed_a_fast_walker_cannot_jump_over_a_thin_volume_but_a_warp_does(bool warp, string expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("wire", new Vector3(2.3f, 1, 0), new Vector3(0.05f, 3, 3), trigger: true);
        var walker = scene.Box("walker", new Vector3(0, 1, 0), new Vector3(0.1f, 2, 0.1f));
        scene.Listen(walker.Object);
        scene.Game.World.Time.TimeScale = 10;
        // One frame at the start lets the physics system see the walker at x = 0 before it moves,
        // so there is a place to measure the movement from.
        scene.Game.Frames(1);
        if (warp)
        {
            walker.Object.Position = new Vector3(4, 1, 0);
            // Tells the physics system that the object jumped, so the way from 0 to 4 is not
            // searched for volumes. Without this call the wire at 2.3 would lie on the path.
            scene.Physics.Teleported(walker.Object);
        }
        else
        {
            // Four units a second, so 0.67 a frame: from 2.0 straight to 2.67, never inside the wire at 2.3.
            walker.Object.AddComponent(new Mover { Velocity = new Vector3(4, 0, 0) });
        }

        // Four frames carry the moving walker past the wire, to 2.67. The enter and the exit must
        // both come although no frame ends in contact.
        scene.Game.Frames(6);

        Assert.Equal(expected, string.Join(",", scene.Journal));
    }

    [Fact]
    public void A_collider_warped_into_a_volume_enters_on_the_next_step_and_warped_out_exits()
    {
        var (scene, _, walker) = Flat();
        using var _scene = scene;
        // Settles the walker outside first, so that the enter below can only come from the warp.
        scene.Steps();
        walker.Object.Position = s_Inside;
        scene.Physics.Teleported(walker.Object);
        scene.Steps();
        Assert.Contains("walker:enter flat", scene.Journal);

        scene.Journal.Clear();
        walker.Object.Position = new Vector3(50, 1, 0);
        scene.Physics.Teleported(walker.Object);
        scene.Steps();
        Assert.Equal(["flat:exit walker", "flat(off):exit walker", "walker:exit flat"], scene.Journal);
    }

    /// <summary>
    /// The ways a contact can end without the walker moving. It is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Leaving
    {
        DeactivateWalker,
        DeactivateVolume,
        DisableCollider,
        DeactivateParentOfWalker,
    }

    [Theory]
    [InlineData(Leaving.DeactivateWalker)]
    [InlineData(Leaving.DeactivateVolume)]
    [InlineData(Leaving.DisableCollider)]
    [InlineData(Leaving.DeactivateParentOfWalker)]
    public void Leaving_a_volume_by_deactivation_gives_no_exit_and_coming_back_inside_gives_an_enter(Leaving how)
    {
        var (scene, volume, walker) = Flat();
        using var _scene = scene;
        var parent = scene.Game.Object("street");
        walker.Object.SetParent(parent);
        walker.Object.Position = s_Inside;
        scene.Steps(2);

        // Each choice becomes one switch, so the same steps can turn it off and on again. The last
        // case is the walker's parent, which takes the walker with it.
        Action<bool> set = how switch
        {
            Leaving.DeactivateWalker => on => walker.Object.SetActive(on),
            Leaving.DeactivateVolume => on => volume.Object.SetActive(on),
            Leaving.DisableCollider => on => walker.Enabled = on,
            _ => on => parent.SetActive(on),
        };
        set(false);
        scene.Journal.Clear();
        scene.Steps(3);
        Assert.Empty(scene.Journal);
        Assert.Equal(0, scene.Physics.ContactCount);

        set(true);
        // The walker never moved, but its contact was dropped while it was off, so coming back
        // counts as an enter and not as a stay.
        scene.Steps();
        Assert.Equal(["flat:enter walker", "flat(off):enter walker", "walker:enter flat"], scene.Journal);
    }

    [Fact]
    public void A_collider_destroyed_inside_leaves_the_contacts_without_an_exit()
    {
        var (scene, _, walker) = Flat();
        using var _scene = scene;
        walker.Object.Position = s_Inside;
        scene.Steps(2);
        // Contacts are counted per pair of colliders, not per handler: three handlers listen here,
        // yet the count is 1.
        Assert.Equal(1, scene.Physics.ContactCount);

        walker.Object.Destroy();
        scene.Journal.Clear();
        scene.Steps(2);

        Assert.DoesNotContain(scene.Journal, line => line.Contains("exit", StringComparison.Ordinal));
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    // The pairs of ended contacts are kept for the next ones; kept, they must not keep their colliders, nor with them a
    // scene that has been unloaded.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_contact_that_ended_holds_neither_collider_once_the_collider_is_destroyed(bool partedFirst)
    {
        // With partedFirst the contact ends by walking out before the walker is destroyed; without
        // it, the destruction itself ends the contact.
        var (scene, walker) = WalkedInAndDestroyed(partedFirst);
        using var _scene = scene;
        // The scene stays alive and steps on, so the system can drop what it held. The second
        // collection below frees objects that had to wait for their finalizers.
        scene.Steps(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(walker.IsAlive, "the walker's collider is still held");
    }

    // Out of line, so that no slot of the test's own frame holds the walker.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (PhysicsScene Scene, WeakReference Walker) WalkedInAndDestroyed(bool partedFirst)
    {
        var (scene, _, walker) = Flat();
        walker.Object.Position = s_Inside;
        scene.Steps(2);
        if (partedFirst)
        {
            walker.Object.Position = s_Outside;
            scene.Steps(2);
        }

        walker.Object.Destroy();
        // The weak reference lets the caller ask whether the collider still exists without keeping
        // it alive.
        return (scene, new WeakReference(walker));
    }

    [Fact]
    public void A_handler_that_fails_is_logged_with_its_object_and_the_others_still_hear()
    {
        var (scene, volume, walker) = Flat();
        using var _scene = scene;
        volume.Object.AddComponent(new FailingHandler());
        // The line names the object, the handler's type and the phase. It is announced before the
        // step that writes it.
        scene.Game.Log.Expect("flat: FailingHandler failed in trigger Enter");
        walker.Object.Position = s_Inside;
        scene.Steps();

        Assert.Contains("walker:enter flat", scene.Journal);
        Assert.Contains(scene.Game.Log.Entries, e => e.Message.StartsWith("flat: FailingHandler failed in trigger Enter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Implements only the enter message; the interface supplies the other two.
    /// </summary>
    private sealed class FailingHandler : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("no");
    }

    [Fact]
    public void Among_three_hundred_colliders_the_broad_phase_finds_exactly_the_overlapping_pairs()
    {
        using var scene = new PhysicsScene();
        // A fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new Random(7);
        var colliders = new List<Collider>();
        var entered = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector3((float)random.NextDouble() * 60, (float)random.NextDouble() * 12, (float)random.NextDouble() * 3);
            var size = new Vector3(0.2f + ((float)random.NextDouble() * 2), 0.2f + ((float)random.NextDouble() * 2), 0.5f);
            var collider = scene.Box($"c{i}", at, size, trigger: i % 5 == 0);
            collider.Object.AddComponent(new PairRecorder { Entered = entered });
            colliders.Add(collider);
        }

        scene.Steps();

        var expected = new HashSet<string>();
        // Tries all 44,850 pairs one by one. The boxes are never turned, so their bounds are their
        // exact shapes and can serve as the truth. Both directions are added because each party
        // has its own recorder.
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if ((colliders[i].IsTrigger || colliders[j].IsTrigger) && colliders[i].Bounds.Intersects(colliders[j].Bounds))
                {
                    expected.Add($"{colliders[i].Object.Name}>{colliders[j].Object.Name}");
                    expected.Add($"{colliders[j].Object.Name}>{colliders[i].Object.Name}");
                }
            }
        }

        // Guards against a layout without overlaps, where the comparison would pass with nothing
        // found.
        Assert.NotEmpty(expected);
        // Equal counts together with every entered pair being an expected one mean that the two
        // sets are the same.
        Assert.Equal(expected.Count, entered.Count);
        Assert.Subset(expected, entered);
    }

    private sealed class PairRecorder : Component, ITriggerHandler
    {
        public required HashSet<string> Entered { get; init; }

        public void OnTriggerEnter(Collider other) => Entered.Add($"{Object.Name}>{other.Object.Name}");
    }

    [Fact]
    public void Steady_trigger_steps_make_no_garbage()
    {
        using var scene = new PhysicsScene();
        for (var i = 0; i < 300; i++)
        {
            // Boxes 0.6 wide stand 0.5 apart, so neighbours overlap and the steps carry many
            // lasting contacts besides the walker's.
            scene.Box($"c{i}", new Vector3(i * 0.5f, 1, 0), new Vector3(0.6f, 2, 1), trigger: i % 3 == 0);
        }

        var walker = scene.Box("walker", Vector3.Zero, Vector3.One);
        var counter = (ContactCounter)walker.Object.AddComponent(new ContactCounter());
        void Walk()
        {
            for (var i = 0; i < 50; i++)
            {
                walker.Object.Position = new Vector3(i * 0.1f, 1, 0);
                scene.Steps();
            }
        }

        // The first walk covers the same ground as the measured one, so whatever has to grow or be
        // compiled does so before the count begins.
        Walk();
        var enters = counter.Enters;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Between x = 0 and 4.9 the walker meets the triggers at 0, 1.5, 3 and 4.5. Without this
        // check, a walk that met nothing would pass as free of garbage.
        Assert.True(counter.Enters - enters >= 4, "the walker met the volumes on its way");
    }

    /// <summary>
    /// Counts instead of writing lines, because building the journal's texts would itself allocate.
    /// </summary>
    private sealed class ContactCounter : Component, ITriggerHandler
    {
        public int Enters { get; private set; }

        public void OnTriggerEnter(Collider other) => Enters++;
    }
}
