/*
 * Follows a player action from the click to its outcome: the avatar takes a lock, walks to a
 * waypoint, plays the activity and then applies the result. A probe records each state it is told,
 * whether the action may proceed, and how often the result was applied. The tests fail or
 * interrupt the action at different stages and then check two rules: exactly one final outcome is
 * reported, and the movement lock is given back.
 */
using Tarnwick.Game.Building;
using Tarnwick.Engine.Mathematics;
using Xunit;
using State = Tarnwick.Game.Building.Player.PlayerActionCallback.State;

namespace Tarnwick.Game.Tests.Player;

public sealed class ActionPipelineTests
{
    [Theory]
    [InlineData(true, new[] { State.Started, State.Finished }, 1)]
    [InlineData(false, new[] { State.Started, State.Cancelled }, 0)]
    public void An_action_walks_to_its_waypoint_plays_for_its_time_and_reports_one_outcome(bool stillPossible, State[] heard, int applied)
    {
        using var scene = new PlayerScene();
        var probe = new Probe();
        var action = Probe.Action(probe, duration: 2);
        probe.Choose(scene.Avatar, scene.Cupboard, action);
        Assert.True(scene.Avatar.IsLocked, "a click-blocking action holds a lock from its start");
        Assert.Equal(LayerMask.Nothing, scene.Avatar.Mask);

        // The walk takes an unfixed number of frames, so the test waits for the first report
        // instead of counting.
        scene.Until(() => probe.Heard.Count > 0);
        Assert.True(Vector3.Distance(new Vector3(8, 0, 1.5f), scene.Avatar.Object.Position) < 0.05f, "he stands at the waypoint");
        Assert.Equal(Building.Player.ActivityState.Search, scene.Avatar.CurrentActivity);
        // Changed only after the start was reported, so the false case is caught by the check at
        // the end of the activity: Cancelled is heard and nothing is applied.
        probe.Possible = stillPossible;

        // The activity is still playing after 30 frames and over after 45, which places its end
        // within the last 15.
        scene.Frames(30);
        Assert.Equal([State.Started], probe.Heard);
        scene.Frames(15);
        Assert.Equal(heard, probe.Heard);
        Assert.Equal(applied, probe.Applied);
        Assert.False(scene.Avatar.IsLocked);
        Assert.NotEqual(LayerMask.Nothing, scene.Avatar.Mask);
        Assert.DoesNotContain(scene.Game.Log.Entries, e => e.Message.Contains("movement locks error"));

        // A cancel after the outcome must find nothing to cancel; otherwise a finished action
        // would also be reported as cancelled.
        scene.Avatar.CancelAction();
        Assert.Equal(heard, probe.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_action_impossible_on_arrival_is_told_cancelled_once_and_still_gives_its_lock_back(bool possibleAtTheEnd)
    {
        using var scene = new PlayerScene();
        var probe = new Probe { Possible = false };
        probe.Choose(scene.Avatar, scene.Cupboard, Probe.Action(probe, duration: 1));
        scene.Until(() => probe.Heard.Count > 0);
        // Turning possible again after the refusal must not revive the action, so the long wait
        // and the extra cancel may add no report.
        probe.Possible = possibleAtTheEnd;

        scene.Frames(90);
        scene.Avatar.CancelAction();
        Assert.Equal([State.Cancelled], probe.Heard);
        Assert.False(scene.Avatar.IsLocked);
        Assert.DoesNotContain(scene.Game.Log.Entries, e => e.Message.Contains("movement locks error"));
    }

    [Fact]
    public void A_destination_no_path_reaches_starts_nothing_and_gives_its_lock_back()
    {
        // The target is placed where no path leads, so the failure comes while the action is being
        // set up. The lock taken for the walk must be released on this route too.
        using var scene = new PlayerScene();
        scene.Game.Log.Expect("SetDestination FAILED! Player has wrong destination!");
        var probe = new Probe();
        var far = scene.Game.Object("far");
        far.Position = new Vector3(60, 0, 40);

        probe.Choose(scene.Avatar, far, Probe.Action(probe));
        Assert.Equal([State.Cancelled], probe.Heard);
        Assert.False(scene.Avatar.IsLocked);
        Assert.NotEqual(LayerMask.Nothing, scene.Avatar.Mask);
        Assert.False(scene.Avatar.HasAction);

        scene.Avatar.CancelAction();
        Assert.Equal([State.Cancelled], probe.Heard);
    }

    [Fact]
    public void A_zero_length_action_completes_on_the_frame_after_arrival()
    {
        using var scene = new PlayerScene();
        var probe = new Probe();
        probe.Choose(scene.Avatar, scene.Cupboard, Probe.Action(probe, duration: 0));
        scene.Until(() => probe.Heard.Count > 0);
        Assert.Equal([State.Started], probe.Heard);
        // Even with no duration, start and finish are reported on separate frames: arrival gives
        // Started, and one frame later Finished follows and the result is applied.
        scene.Frames(1);
        Assert.Equal([State.Started, State.Finished], probe.Heard);
        Assert.Equal(1, probe.Applied);
    }

    [Fact]
    public void A_second_action_cancels_the_first_before_its_own_hooks_are_set()
    {
        using var scene = new PlayerScene();
        var first = new Probe();
        var second = new Probe();
        var other = scene.Game.Object("other");
        other.Position = new Vector3(14, 0, 2.8f);
        PlayerScene.Point(other, "front", new Vector3(14, 0, 1.5f));

        first.Choose(scene.Avatar, scene.Cupboard, Probe.Action(first));
        // Five frames leave the first action still walking, which is why it hears Cancelled
        // without a Started before it.
        scene.Frames(5);
        second.Choose(scene.Avatar, other, Probe.Action(second));
        Assert.Equal([State.Cancelled], first.Heard);
        // The first action's lock was released and the second's taken. A count of 2 would mean the
        // first one leaked, and 0 that the second is unprotected.
        Assert.Equal(1, scene.Avatar.MovementLocks);

        scene.Until(() => second.Heard.Count == 2);
        Assert.Equal([State.Started, State.Finished], second.Heard);
        Assert.Equal(0, first.Applied);
        Assert.False(scene.Avatar.IsLocked);
    }

    [Fact]
    public void The_clock_s_pause_holds_the_activity_and_speed_shortens_it()
    {
        using var scene = new PlayerScene();
        var probe = new Probe();
        // Without click blocking the action takes no movement lock, so only the clock controls how
        // it proceeds.
        probe.Choose(scene.Avatar, scene.Cupboard, Probe.Action(probe, duration: 1, blockClicks: false));
        scene.Until(() => probe.Heard.Count > 0);

        // Sixty paused frames bring no progress, although three frames at raised speed are enough
        // to finish the same activity afterwards.
        scene.Clock.Pause(true);
        scene.Frames(60);
        Assert.Equal([State.Started], probe.Heard);
        scene.Clock.Pause(false);

        scene.Clock.SpeedUp(true);
        scene.Frames(3);
        Assert.Equal([State.Started, State.Finished], probe.Heard);
    }

    [Fact]
    public void The_avatar_walks_to_the_nearest_reachable_waypoint_and_a_named_one_when_asked()
    {
        using var scene = new PlayerScene();
        var near = PlayerScene.Point(scene.Cupboard, "side", new Vector3(5, 0, 1.5f));
        var named = PlayerScene.Point(scene.Cupboard, "outside_way_point", new Vector3(12, 0, 1.5f));
        // Switched off on purpose: a waypoint asked for by name is found even when inactive.
        named.SetActive(false);
        PlayerScene.Point(scene.Cupboard, "beyond", new Vector3(40, 0, 1.5f));

        Assert.Same(near, scene.Avatar.NearestWaypoint(scene.Cupboard, null));
        Assert.Same(named, scene.Avatar.NearestWaypoint(scene.Cupboard, "outside_way_point"));
        // An unknown name is not an error; the search falls back to the nearest waypoint.
        Assert.Same(near, scene.Avatar.NearestWaypoint(scene.Cupboard, "no_such_point"));

        var bare = scene.Game.Object("bare");
        // An object without waypoints serves as its own destination.
        Assert.Same(bare, scene.Avatar.NearestWaypoint(bare, null));
    }
}
