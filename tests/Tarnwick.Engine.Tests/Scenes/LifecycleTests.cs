/*
 * Pins down the order in which a world wakes, starts, steps, disables and destroys its components.
 * Probe components and the Stages system write into one journal list, TestWorld.Frames advances
 * the world by a number of frames of a given length, and the tests compare the journal with the
 * expected sequence. Several tests clear the journal after setting up, so that the comparison
 * covers just the part in question. The last ones cover error logging and how the time scale
 * affects fixed steps.
 */
using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>Writes down each stage of the frame that an engine system is called in.</summary>
    private sealed class Stages(List<string> journal) : EngineSystem
    {
        /// <summary>
        /// Called after each fixed step and not once a frame, so a frame with two fixed steps
        /// writes this entry twice.
        /// </summary>
        protected override void AfterFixedStep() => journal.Add("triggers");

        protected override void PointerEvents() => journal.Add("pointer");

        protected override void MoveAgents() => journal.Add("agents");

        protected override void Animate() => journal.Add("animators");

        protected override void Draw() => journal.Add("draw");
    }

    [Fact]
    public void A_frame_runs_its_stages_in_order_and_destroys_last()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        game.World.AddSystem(new Stages(journal));
        game.World.Input.FrameBegun += _ => journal.Add("input");
        // The object asks for its own destruction in the middle of the frame, which shows that
        // late step, drawing and the end-of-frame routine still come before disable and destroy.
        var probe = game.Object().AddComponent(new Probe { Journal = journal, OnStep = p => p.Object.Destroy() });
        // Runs the routine up to its first yield at once, so the next frame resumes it at the
        // "routine" entry.
        probe.StartRoutine(Waits());
        // Drops the wake and enable entries, which were written as soon as the component was
        // added.
        journal.Clear();

        // A frame of 0.04 s holds two fixed steps of 0.02 s, hence two pairs of "p.fixed" and
        // "triggers" before the single "p.step".
        game.Frames(1, 0.04);
        Assert.Equal(
            [
                "input", "p.start", "p.fixed", "triggers", "p.fixed", "triggers", "pointer", "p.step", "routine",
                "agents", "animators", "p.late", "draw", "end of frame", "p.disable", "p.destroy",
            ],
            journal);

        IEnumerator Waits()
        {
            yield return null;
            journal.Add("routine");
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
    }

    [Fact]
    public void A_component_wakes_and_is_enabled_at_once_and_starts_before_its_first_step()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        game.Object().AddComponent(new Probe { Journal = journal });
        Assert.Equal(["p.wake", "p.enable"], journal);

        // 0.02 s is just long enough for one fixed step, and start has to come before that too,
        // not merely before the frame step.
        game.Frames(1, 0.02);
        Assert.Equal(["p.wake", "p.enable", "p.start", "p.fixed", "p.step", "p.late"], journal);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_starts_nor_steps_until_enabled()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        // Enabled is set before the component is added, so there is no moment at which it could be
        // enabled by default.
        var probe = new Probe { Journal = journal, Enabled = false };
        game.Object().AddComponent(probe);
        game.Frames(2);
        Assert.Equal(["p.wake"], journal);

        probe.Enabled = true;
        // 0.001 s is too short for a fixed step, which keeps "p.fixed" out of the expected list.
        game.Frames(1, 0.001);
        Assert.Equal(["p.wake", "p.enable", "p.start", "p.step", "p.late"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_everything_below_and_reactivating_enables_without_waking_again()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        var parent = game.Object("parent");
        var child = new SceneObject(game.World, "child");
        child.SetParent(parent);
        child.AddComponent(new Probe { Journal = journal });
        game.Frames(1, 0.001);

        parent.SetActive(false);
        // The child keeps its own active flag and is inactive through its parent alone, so
        // reactivating the parent is enough to bring it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        game.Frames(1, 0.001);
        parent.SetActive(true);

        // The frame run while the parent was off adds nothing between "p.disable" and the last
        // "p.enable". No frame follows the reactivation, so the list ends there.
        Assert.Equal(["p.wake", "p.enable", "p.start", "p.step", "p.late", "p.disable", "p.enable"], journal);
    }

    [Fact]
    public void Components_under_an_inactive_object_sleep_until_it_is_first_activated()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        var obj = game.Object();
        obj.SetActive(false);
        obj.AddComponent(new Probe { Journal = journal });
        game.Frames(1);
        Assert.Empty(journal);

        obj.SetActive(true);
        // Waking happens inside SetActive, with no frame needed in between.
        Assert.Equal(["p.wake", "p.enable"], journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_no_lookup_finds_the_object_after_it()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        var obj = game.Object("doomed");
        obj.AddComponent(new Probe
        {
            Journal = journal,
            OnStep = p => p.Object.Destroy(),
        });

        game.Frames(1, 0.001);
        Assert.False(obj.IsAlive);
        // "p.late" follows the step that asked for destruction, so the component is still treated
        // as live for the rest of that frame.
        Assert.Equal(["p.wake", "p.enable", "p.start", "p.step", "p.late", "p.disable", "p.destroy"], journal);
        Assert.Null(game.World.FindByName("doomed"));
        Assert.Null(game.World.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Destroying_at_once_ends_the_object_and_all_below_it_before_the_call_returns()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        var shelf = game.Object("shelf");
        var jar = new SceneObject(game.World, "jar");
        jar.SetParent(shelf);
        jar.AddComponent(new Probe { Label = "jar", Journal = journal });
        var lid = game.Object("lid").AddComponent(new Probe { Label = "lid", Journal = journal });
        game.Frames(1, 0.001);
        journal.Clear();

        // Destroying the shelf reaches the jar below it, whose probe is disabled and then
        // destroyed before the call returns.
        shelf.DestroyImmediate();
        // Here the component alone is destroyed, so the lid's object stays alive and merely loses
        // its Probe.
        lid.World.DestroyImmediate(lid);
        Assert.Equal(["jar.disable", "jar.destroy", "lid.disable", "lid.destroy"], journal);
        Assert.False(jar.IsAlive);
        Assert.False(lid.IsAlive);
        Assert.True(lid.Object.IsAlive);
        Assert.Null(lid.Object.GetComponent<Probe>());
        Assert.Null(game.World.FindByName("jar", includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<Probe>(includeInactive: true));

        game.Frames(1, 0.001);
        // Another frame must not repeat the teardown or step the destroyed probes, so the count
        // stays at the four entries from above.
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void An_exception_in_a_step_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        using var game = new TestWorld();
        // Announces the error in advance. Without this the world would fail the test when it is
        // disposed.
        game.Log.Expect("hall/lamp: Probe failed in step: broken bulb");
        var journal = new List<string>();
        var hall = game.Object("hall");
        var lamp = new SceneObject(game.World, "lamp");
        lamp.SetParent(hall);
        lamp.AddComponent(new Probe { Label = "a", Journal = journal, OnStep = _ => throw new InvalidOperationException("broken bulb") });
        game.Object("other").AddComponent(new Probe { Label = "b", Journal = journal });

        game.Frames(1, 0.001);
        Assert.Contains("b.step", journal);
        // The throw ends that one step call and does not switch the component off, so its late
        // step still runs in the same frame.
        Assert.Contains("a.late", journal);
        Assert.Single(game.Log.Messages(Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void An_error_in_the_log_that_the_test_did_not_expect_fails_it_when_the_world_is_put_away()
    {
        // Not declared with using, because Dispose is the call under test and is expected to
        // throw.
        var game = new TestWorld();
        // A fragment is enough to match, since the logged message also carries the path
        // "hall/lamp: " in front.
        game.Log.Expect("broken bulb");
        game.World.Log.Error("hall/lamp: broken bulb");
        game.World.Log.Warning("hall: a loose tile");
        game.World.Log.Error("hall/door: stuck hinge", new InvalidOperationException("rust"));

        // Of the three entries the first was expected and the second is a warning, so the stuck
        // hinge alone is reported, together with the message of its exception.
        var failure = Assert.Throws<InvalidOperationException>(game.Dispose);
        Assert.Contains("hall/door: stuck hinge", failure.Message);
        Assert.Contains("rust", failure.Message);
        Assert.DoesNotContain("broken bulb", failure.Message);
        Assert.DoesNotContain("loose tile", failure.Message);
    }

    [Fact]
    public void At_time_scale_zero_frame_and_late_steps_go_on_and_fixed_steps_do_not()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        game.Object().AddComponent(new Probe { Journal = journal });
        game.World.Time.TimeScale = 0;
        // Five frames of 0.05 s make 0.25 s of real time, enough for a dozen fixed steps if they
        // did not follow the scaled clock.
        game.Frames(5, 0.05);

        Assert.DoesNotContain("p.fixed", journal);
        Assert.Equal(5, journal.Count(e => e == "p.step"));
        Assert.Equal(5, journal.Count(e => e == "p.late"));
    }

    /// <summary>
    /// With a fixed step of 0.02 s, 0.1 s gives 5 steps, and at scale 10 it gives 1 s and so 50.
    /// The limit on a stall therefore applies to the frame before scaling, or the second case would
    /// also stop at 5. In the third case 2 s is cut to 0.1 s, which gives 5 again.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1, 5)]
    [InlineData(10f, 0.1, 50)]
    [InlineData(1f, 2.0, 5)] // a stall counts as a tenth of a second at most
    public void Fixed_steps_follow_scaled_time(float scale, double frame, int expected)
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        game.Object().AddComponent(new Probe { Journal = journal });
        // A frame of no length gets the start over with and adds no fixed step to the count.
        game.Frames(1, 0);
        game.World.Time.TimeScale = scale;
        game.Frames(1, frame);
        Assert.Equal(expected, journal.Count(e => e == "p.fixed"));
    }
}
