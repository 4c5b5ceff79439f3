/*
 * Runs Animator components in a TestWorld and compares their current state, parameters, object
 * position and hook calls with what the controller asks for. Add puts an animator on a new object;
 * a test then sets parameters and calls Frames, because a changed parameter moves the state only
 * when the animator is next stepped. One test calls Check on a controller without a world, and one
 * steps the animator itself between frames.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Engine.Tests.Animation.AnimatorFixtures;

namespace Tarnwick.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The object's name starts each logged message, and it tells apart animators that share one
    /// controller.
    /// </summary>
    private static Animator Add(TestWorld game, AnimatorController controller, string name = "figure") =>
        (Animator)game.Object(name).AddComponent(new Animator { Controller = controller });

    [Theory]
    [InlineData("open", "open", 1, true)]
    [InlineData("open", "open", 0, false)]
    [InlineData("not open", "open", 0, true)]
    [InlineData("not open", "open", 1, false)]
    [InlineData("open == false", "open", 0, true)]
    [InlineData("open != false", "open", 0, false)]
    [InlineData("state == 2", "state", 2, true)]
    [InlineData("state == 2", "state", 3, false)]
    [InlineData("state != 0", "state", 1, true)]
    [InlineData("state >= 2", "state", 2, true)]
    [InlineData("state < 2", "state", 2, false)]
    [InlineData("speed > 0.5", "speed", 0.4f, false)]
    [InlineData("speed <= 0.5", "speed", 0.5f, true)]
    [InlineData("knock", "knock", 1, true)]
    [InlineData("knock", "knock", 0, false)]
    public void A_transition_is_taken_exactly_when_its_condition_holds(string condition, string parameter, float value, bool taken)
    {
        using var game = new TestWorld();
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("idle", To("next", condition)), State("next")],
        });

        // The setter has to match the parameter's kind: a call of the wrong kind is logged as an
        // error and leaves the value as it was.
        switch (parameter)
        {
            case "speed":
                animator.SetFloat(parameter, value);
                break;
            case "state":
                animator.SetInteger(parameter, (int)value);
                break;
            case "open":
                // The rows carry one float for all kinds, so for a bool anything but zero means
                // true.
                animator.SetBool(parameter, value != 0);
                break;
            default:
                // A trigger can only be set, not set to false, so a row with 0 leaves it
                // untouched.
                if (value != 0)
                {
                    animator.SetTrigger(parameter);
                }

                break;
        }

        // One frame is enough, since a transition with a condition and no exit time does not wait
        // for a clip. "next" has no way out, so the state stays there.
        game.Frames(1);
        Assert.Equal(taken ? "next" : "idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_that_takes_it_and_waits_until_one_can()
    {
        using var game = new TestWorld();
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("closed", To("open", "knock")), State("open", To("closed", "knock", "open"))],
        });
        // Enters "closed" before the first knock: without a Default, the first state listed is the
        // start.
        game.Frames(1);

        animator.SetTrigger("knock");
        game.Frames(3);
        Assert.Equal("open", animator.CurrentState);
        // For a trigger, GetBool tells whether it is still waiting to be used.
        Assert.False(animator.GetBool("knock"));

        // The way back also needs "open": the trigger stays set until then, and is then used once.
        animator.SetTrigger("knock");
        game.Frames(3);
        Assert.Equal("open", animator.CurrentState);
        Assert.True(animator.GetBool("knock"));
        // Now both conditions of the way back hold and the waiting knock is spent. Had it
        // survived, the next of the three frames would open the door again, as "closed" needs
        // nothing but the knock.
        animator.SetBool("open", true);
        game.Frames(3);
        Assert.Equal("closed", animator.CurrentState);
        Assert.False(animator.GetBool("knock"));

        animator.SetTrigger("knock");
        // Taking the trigger back before a frame has run leaves nothing for the transition to see.
        animator.ResetTrigger("knock");
        game.Frames(2);
        Assert.Equal("closed", animator.CurrentState);
    }

    [Theory]
    [InlineData(0.5f, false, 0.5)]
    [InlineData(null, false, 1.0)]
    [InlineData(2.25f, true, 2.25)]
    [InlineData(2.25f, false, double.PositiveInfinity)]
    public void Exit_time_waits_for_that_much_of_the_clip_and_a_bare_transition_for_its_end(float? exitTime, bool loop, double expected)
    {
        using var game = new TestWorld();
        // The clip lasts one second, so a share of the clip and a number of seconds are the same
        // figure here. 2.25 lies in the third pass: a loop gets there, a clip played once does
        // not.
        var start = new AnimatorState { Name = "start", Clip = Slide(1), Loop = loop, Transitions = [new() { To = "end", ExitTime = exitTime }] };
        var animator = Add(game, new AnimatorController { States = [start, State("end")] });

        // Infinity stands for "never changed", which is also what the row without a loop expects.
        // The 60 frames of 0.05 s cover 3 s, enough for the latest change at 2.25 s.
        var changedAt = double.PositiveInfinity;
        for (var frame = 1; frame <= 60 && double.IsPositiveInfinity(changedAt); frame++)
        {
            game.Frames(1, 0.05);
            if (animator.CurrentState == "end")
            {
                // Frames count from 1, so this is the time played at the end of the frame: frame
                // 10 gives 0.5.
                changedAt = frame * 0.05;
            }
        }

        if (double.IsPositiveInfinity(expected))
        {
            Assert.Equal(expected, changedAt);
        }
        else
        {
            // The change comes in the first frame whose step reaches the exit time.
            Assert.InRange(changedAt, expected, expected + 0.05 + 1e-6);
        }
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_reenter_their_own_state_unless_allowed()
    {
        using var game = new TestWorld();
        var lines = new List<string>();
        // Steps stays false, so this journal writes only enters and exits.
        var hurt = new AnimatorState { Name = "hurt", Behaviours = [new Journal { Lines = lines, Label = "hurt" }] };
        // "idle" and the any-state list wait for the same trigger, so ending in "hurt" and not in
        // "walk" shows which is tried first.
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("idle", To("walk", "knock")), State("walk"), hurt],
            AnyState = [To("hurt", "knock")],
        });
        game.Frames(1);

        animator.SetTrigger("knock");
        game.Frames(1);
        Assert.Equal("hurt", animator.CurrentState);

        animator.SetTrigger("knock");
        // The only transition that could use this knock leads from "hurt" to itself and is
        // refused. So no second enter is written and the trigger stays set.
        game.Frames(2);
        Assert.Equal(["hurt.enter"], lines);
        Assert.True(animator.GetBool("knock"));
    }

    [Fact]
    public void Hooks_run_enter_step_exit_and_each_animator_has_its_own()
    {
        using var game = new TestWorld();
        var lines = new List<string>();
        // Kept in a variable so that the end of the test can ask whether this very instance was
        // ever entered.
        var authored = new Journal { Lines = lines, Label = "a", Steps = true };
        var controller = new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States =
            [
                new() { Name = "a", Behaviours = [authored], Transitions = [new() { To = "b", When = ["open"], Duration = 0.2f }] },
                new() { Name = "b", Behaviours = [new Journal { Lines = lines, Label = "b" }] },
            ],
        };
        var first = Add(game, controller, "first");
        game.Frames(1);
        first.SetBool("open", true);
        game.Frames(1, 0.1);
        Assert.True(first.IsInTransition);
        // CurrentState already names the new state while the 0.2 s mix is still running.
        Assert.Equal("b", first.CurrentState);
        game.Frames(2, 0.1);

        // A transition with a duration switches at once and leaves the old state when it is over.
        Assert.Equal(["a.enter", "a.step", "a.step", "b.enter", "a.exit"], lines);
        Assert.False(first.IsInTransition);

        Add(game, controller, "second");
        game.Frames(1);
        // The hooks that ran were copies, so the authored one counted no entry. The copies still
        // write to the same list, which is why the second animator's enter shows up there as well.
        Assert.Equal(0, authored.Entries);
        Assert.Equal(2, lines.Count(l => l == "a.enter"));
    }

    [Fact]
    public void Parameter_names_and_kinds_are_checked_and_each_mistake_is_told_once()
    {
        using var game = new TestWorld();
        game.Log.Expect("animator");
        var animator = Add(game, new AnimatorController { Name = "door", Parameters = [.. AllKinds()], States = [State("idle")] });
        // Both mistakes are made in three rounds, so exactly two errors at the end mean one for
        // each mistake, not one for each call.
        for (var i = 0; i < 3; i++)
        {
            animator.SetFloat("sped", 2);
            animator.SetBool("state", true);
            game.Frames(1);
        }

        // The refused SetBool has not turned the int into 1.
        Assert.Equal(0, animator.GetInteger("state"));
        var errors = game.Log.Messages(Diagnostics.LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("figure: animator 'door': there is no parameter 'sped'", errors);
        Assert.Contains("figure: animator 'door': the parameter 'state' is a Int, not a Bool", errors);
    }

    [Fact]
    public void Mistakes_in_a_controller_are_reported_when_it_is_bound_and_the_rest_still_runs()
    {
        var controller = new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("idle", To("gone"), To("walk", "knock > 1"), To("walk", "speed")), State("walk", To("idle", "state == 1.5"))],
            AnyState = [To("walk", "not knock")],
            Default = "nowhere",
        };
        var problems = new List<string>();
        // Check adds its findings to the list and does not throw, so one call collects them all.
        // They come in a fixed order: the states as listed with their transitions, then the
        // any-state list, then the default.
        controller.Check(problems);

        Assert.Equal(
            [
                "state 'idle': a transition leads to 'gone', which is not a state",
                "state 'idle': 'knock > 1': a trigger cannot be compared",
                "state 'idle': 'speed': speed is a Float and needs a comparison",
                "state 'walk': 'state == 1.5': '1.5' is not a whole number",
                "any state: 'not knock': a trigger can only be waited for",
                "the default state 'nowhere' is not a state",
            ],
            problems);
    }

    [Fact]
    public void Real_time_animators_run_while_the_game_is_stopped_and_scaled_ones_wait()
    {
        using var game = new TestWorld();
        var controller = new AnimatorController { States = [new() { Name = "slide", Clip = Slide(1), Loop = true }] };
        var scaled = Add(game, controller, "scaled");
        var real = Add(game, controller, "real");
        // Set before the first frame, so the whole run counts in real time.
        real.UpdateMode = AnimatorUpdateMode.RealTime;
        game.World.Time.TimeScale = 0;

        game.Frames(30, 0.01);
        Assert.Equal(0, scaled.Object.LocalPosition.X);
        // 30 frames of 0.01 s make 0.3 s, and the clip moves one unit a second. The time scale of
        // 0 does not reach this animator.
        Assert.Equal(0.3f, real.Object.LocalPosition.X, 3);

        game.World.Time.TimeScale = 2;
        // The speed of 0.5 cancels the time scale of 2: 10 × 0.01 × 2 × 0.5 = 0.1. The real-time
        // animator ignores the scale and goes from 0.3 to 0.4.
        scaled.Speed = 0.5f;
        game.Frames(10, 0.01);
        Assert.Equal(0.1f, scaled.Object.LocalPosition.X, 3);
        Assert.Equal(0.4f, real.Object.LocalPosition.X, 3);
    }

    [Fact]
    public void A_step_between_frames_takes_a_transition_just_allowed_and_poses_it_but_not_while_disabled()
    {
        using var game = new TestWorld();
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("hidden", To("slide", "open")), new() { Name = "slide", Clip = Slide(1) }],
        });
        game.Frames(1);
        // Moved away on purpose: only a pose taken from the new clip can bring x back to 0.
        animator.Object.LocalPosition = new Vector3(5, 0, 0);

        animator.SetBool("open", true);
        // Without an argument no clip time passes, so the new state shows its very first pose.
        animator.Step();
        Assert.Equal("slide", animator.CurrentState);
        Assert.Equal(0, animator.Object.LocalPosition.X);

        animator.Step(0.25f);
        Assert.Equal(0.25f, animator.Object.LocalPosition.X, 3);

        animator.Enabled = false;
        // A step that ran would move x on to 0.75.
        animator.Step(0.5f);
        Assert.Equal(0.25f, animator.Object.LocalPosition.X, 3);
    }

    [Fact]
    public void A_state_speed_follows_its_float_parameter()
    {
        using var game = new TestWorld();
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [new() { Name = "slide", Clip = Slide(1), Speed = 2, SpeedParameter = "speed" }],
        });
        // Replaces the default of 1. The state's own speed is multiplied by the parameter, 2 ×
        // 0.25 = 0.5, so the 0.5 s played below move the object by 0.25.
        animator.SetFloat("speed", 0.25f);
        game.Frames(10, 0.05);
        Assert.Equal(0.25f, animator.Object.LocalPosition.X, 3);
        Assert.Equal(0.5f, animator.StateSpeed);
    }

    [Fact]
    public void Enabling_an_animator_again_starts_it_from_its_default_state_and_parameters()
    {
        using var game = new TestWorld();
        var animator = Add(game, new AnimatorController
        {
            Parameters = [.. AllKinds()],
            States = [State("hidden", To("shown", "open")), State("shown")],
        });
        animator.SetBool("open", true);
        game.Frames(2);
        Assert.Equal("shown", animator.CurrentState);

        // Switching the object off and on must reset the parameter along with the state: if "open"
        // stayed true, "hidden" would lead straight on to "shown" again.
        animator.Object.SetActive(false);
        game.Frames(1);
        animator.Object.SetActive(true);
        game.Frames(1);
        Assert.Equal("hidden", animator.CurrentState);
        Assert.False(animator.GetBool("open"));
    }
}
