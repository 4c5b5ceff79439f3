/*
 * Checks when routines started on a component run and resume. The routines are local iterator
 * methods that count or write to a list, and the tests advance a TestWorld frame by frame and
 * compare what was written. StartRoutine runs a routine up to its first yield straight away, so
 * the expected counts include one step before any frame has passed.
 */
using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Scenes;

public sealed class RoutineTests
{
    /// <summary>
    /// Adds nothing to Component, as it is needed just to own routines.
    /// </summary>
    private sealed class Host : Component;

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_once_a_frame()
    {
        using var game = new TestWorld();
        var host = game.Object().AddComponent<Host>();
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        host.StartRoutine(Count());
        Assert.Equal(1, steps);
        game.Frames(3);
        // One step from StartRoutine and one from each of the three frames.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void A_routine_started_in_a_step_waits_for_the_next_frame_and_not_for_the_routine_pass_of_its_own()
    {
        using var game = new TestWorld();
        var frames = new List<long>();
        IEnumerator Count()
        {
            while (true)
            {
                frames.Add(game.World.Time.FrameCount);
                yield return null;
            }
        }

        game.Object().AddComponent(new Probe
        {
            OnStep = p =>
            {
                // Frame counts start at 0 here, so this is the second of the four frames.
                if (p.World.Time.FrameCount == 1)
                {
                    p.StartRoutine(Count());
                }
            },
        });
        game.Frames(4);
        // Frame 1 appears once, from StartRoutine itself. If the routine pass later in that frame
        // also resumed the new routine, the list would begin 1, 1.
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void Scaled_waits_stop_while_the_clock_is_paused_and_real_waits_do_not()
    {
        using var game = new TestWorld();
        var host = game.Object().AddComponent<Host>();
        var done = new List<string>();
        IEnumerator After(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }

        host.StartRoutine(After(Wait.Seconds(0.5f), "scaled"));
        host.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        game.World.Time.TimeScale = 0;
        // Ten frames of 0.1 s make 1 s of real time, well past the 0.5 s wait, while the scaled
        // clock stands still.
        game.Frames(10, 0.1);
        Assert.Equal(["real"], done);

        game.World.Time.TimeScale = 1;
        // Six frames give 0.6 s of scaled time. The one beyond the needed five leaves room for
        // rounding in the sum of 0.1 steps.
        game.Frames(6, 0.1);
        Assert.Equal(["real", "scaled"], done);
    }

    [Fact]
    public void Nested_routines_and_waiting_for_another_routine_resume_in_order()
    {
        using var game = new TestWorld();
        var host = game.Object().AddComponent<Host>();
        var journal = new List<string>();
        IEnumerator Inner()
        {
            journal.Add("inner 1");
            yield return null;
            journal.Add("inner 2");
        }

        IEnumerator Outer(Routine other)
        {
            // Yielding an enumerator runs it as a nested routine, and the outer one goes on after
            // its last line.
            yield return Inner();
            journal.Add("after inner");
            // Yielding a Routine waits for one that is already running on its own and does not
            // start it again.
            yield return other;
            journal.Add("after other");
        }

        // Started first and stopped at its first yield, it needs three more resumes to end, so it
        // outlasts Inner, which needs one.
        var other = host.StartRoutine(Wait3());
        host.StartRoutine(Outer(other));
        game.Frames(6);
        Assert.Equal(["inner 1", "inner 2", "after inner", "after other"], journal);

        static IEnumerator Wait3()
        {
            yield return null;
            yield return null;
            yield return null;
        }
    }

    [Fact]
    public void Routines_end_when_the_object_is_deactivated_but_not_when_the_component_is_disabled()
    {
        using var game = new TestWorld();
        var obj = game.Object();
        var host = obj.AddComponent<Host>();
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var routine = host.StartRoutine(Count());
        host.Enabled = false;
        game.Frames(2);
        // One step at the start and two more frames with the component disabled.
        Assert.Equal(3, steps);

        obj.SetActive(false);
        game.Frames(2);
        obj.SetActive(true);
        game.Frames(2);
        // Deactivation ended the routine for good. Activating the object again does not take it
        // up, so the count stays at 3.
        Assert.Equal(3, steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_frame_steps_of_the_same_frame()
    {
        using var game = new TestWorld();
        var journal = new List<string>();
        var obj = game.Object();
        obj.AddComponent(new Probe { Journal = journal });
        var host = obj.AddComponent<Host>();
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }

        // Gets wake, enable and start out of the way, so that after the clear the journal holds
        // one plain frame.
        game.Frames(1, 0.001);
        journal.Clear();
        // Runs just to the wait and writes nothing yet, so the entry can come from the end of the
        // next frame alone.
        host.StartRoutine(AtEnd());
        game.Frames(1, 0.001);
        Assert.Equal(["p.step", "p.late", "end of frame"], journal);
    }
}
