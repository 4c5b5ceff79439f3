/*
 * Checks how the controller talks to the desktop store: it requests the statistics, sets achieved
 * ids, and stores them on a later frame. FakeDesktopStore records the calls in order, and
 * StoreStage's Reported gives the ids that reached the profile. Exact call lists are compared, so
 * an extra or missing call fails a test.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Tests.Platform.Services;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class DesktopStoreTests
{
    [Fact]
    public void A_store_that_does_not_run_is_never_asked_and_unlocks_reach_only_the_client()
    {
        var desktop = new FakeDesktopStore { IsRunning = false };
        using var stage = new StoreStage(new FakeProfile(), desktop);
        stage.Game.Frames(3);
        stage.Controller.Unlock("trophy_1");
        stage.Game.Frames(3);

        Assert.Empty(desktop.Calls);
        Assert.False(desktop.HasOverlayListener);
        Assert.Equal(["trophy_1"], stage.Reported());
    }

    [Fact]
    public void A_refused_request_is_repeated_each_frame_and_the_first_store_waits_for_an_accepted_one()
    {
        // Two refusals and one acceptance make three requests, and only then may the first store
        // follow.
        var desktop = new FakeDesktopStore { RefuseRequests = 2 };
        using var stage = new StoreStage(new FakeProfile(), desktop);
        stage.Game.Frames(5);

        Assert.Equal(["request", "request", "request", "store"], desktop.Calls);
        Assert.True(desktop.HasOverlayListener);
    }

    [Fact]
    public void Each_unlock_sets_the_id_and_leads_to_one_store_next_frame_and_a_failed_store_is_retried()
    {
        var desktop = new FakeDesktopStore();
        using var stage = new StoreStage(new FakeProfile(), desktop);
        stage.Game.Frames(2);
        // Drops the request and store of the start, leaving only what the unlock causes.
        desktop.Calls.Clear();

        desktop.FailStores = 1;
        // One string may hold several ids parted by a space; both are set at once and share one
        // store.
        stage.Controller.Unlock("trophy_2 trophy_3");
        // Still false because storing waits for the next frame. The first store fails, so a second
        // follows, and the remaining frames add no more.
        Assert.False(stage.Controller.StoreStatsDone);
        stage.Game.Frames(4);

        Assert.Equal(["set trophy_2", "set trophy_3", "store", "store"], desktop.Calls);
        Assert.True(stage.Controller.StoreStatsDone);
        Assert.Equal(["trophy_2", "trophy_3"], stage.Reported());
    }

    [Fact]
    public void An_achieved_auto_unlock_pair_unlocks_its_game_ids_again_before_every_store()
    {
        var desktop = new FakeDesktopStore();
        desktop.Achieved["EARNED_ELSEWHERE"] = true;
        desktop.Achieved["NOT_YET"] = false;
        // Of the three pairs only EARNED_ELSEWHERE is achieved. NOT_YET is false and UNKNOWN has
        // no entry in the store, so trophy_9 and trophy_10 must not appear.
        using var stage = new StoreStage(new FakeProfile(), desktop,
            [new("NOT_YET", "trophy_9"), new("EARNED_ELSEWHERE", "trophy_7 trophy_8"), new("UNKNOWN", "trophy_10")]);
        stage.Game.Frames(2);
        Assert.Equal(["request", "set trophy_7", "set trophy_8", "store"], desktop.Calls);

        stage.Controller.Unlock("trophy_1");
        stage.Game.Frames(1);
        // The first store brought trophy_7 and trophy_8, the unlock trophy_1, and the store after
        // it the pair's two ids again.
        Assert.Equal(["trophy_7", "trophy_8", "trophy_1", "trophy_7", "trophy_8"], stage.Reported());
    }

    [Fact]
    public void The_reset_keys_of_a_debug_build_reset_the_store_and_request_the_statistics_again()
    {
        var desktop = new FakeDesktopStore();
        using var stage = new StoreStage(new FakeProfile(), desktop, debugKeys: true);
        stage.Game.Frames(2);
        desktop.Calls.Clear();

        stage.Game.Input.Push(InputEvent.KeyDown(Key.LeftControl));
        // R goes down while LeftControl is held, and only R is released. One press must give one
        // reset, followed by a new request.
        stage.Game.Input.Push(InputEvent.KeyDown(Key.R));
        stage.Game.Frames(1);
        stage.Game.Input.Push(InputEvent.KeyUp(Key.R));
        stage.Game.Frames(2);

        Assert.Equal(["reset", "request"], desktop.Calls);
    }
}
