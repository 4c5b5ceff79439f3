/*
 * Checks the queue of scene and folder loads in AssetsManager. LoadSceneAsync and LoadBundle queue
 * work, and DoUpdate carries it forward until it returns false, so the tests call it in a loop.
 * Scene loads also need world frames between the calls. Loaded folders are listed as dependencies
 * of CurrentScene, and a scene change drops those not marked to stay.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Scenes.Assets;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Scenes;

public sealed class AssetsManagerTests
{
    [Fact]
    public void A_scene_load_goes_through_the_empty_scene_keeps_only_the_folders_marked_to_stay_and_reports_its_share_done()
    {
        using var game = new GameHarness("empty_scene");
        var assets = AssetsManager.Of(game.World);
        // With nothing queued, progress counts as complete.
        Assert.Equal(1f, assets.Progress());

        assets.LoadSceneAsync("menu_main");
        while (assets.DoUpdate())
        {
            game.Frames(1);
        }

        assets.LoadBundle("art/interface/achievements", dontUnload: true);
        assets.LoadBundle("art/comics");
        // Unlike a scene load, the folder loads finish without a world frame in between.
        while (assets.DoUpdate())
        {
        }

        Assert.Equal(["art/interface/achievements", "art/comics"], assets.CurrentScene!.Dependecies.Select(d => d.Path));
        Assert.Contains("art/comics/page.svg", assets.CurrentScene.Dependecies[1].Bundle);

        var shares = new List<float>();
        assets.LoadSceneAsync("room");
        Assert.NotNull(assets.GetAsyncOperation());
        while (assets.DoUpdate())
        {
            shares.Add(assets.Progress());
            game.Frames(1);
        }

        Assert.True(assets.IsDone);
        Assert.Equal(1f, assets.Progress());
        Assert.Equal("room", game.World.ActiveScene?.Name);
        // Equal to its own sorted copy, so progress never went back during the load.
        Assert.Equal(shares.Order(), shares);
        Assert.Contains(shares, s => s >= 0.5f && s < 1);
        // The comics folder was loaded without dontUnload, so the change to "room" dropped it.
        Assert.Equal(["art/interface/achievements"], assets.CurrentScene!.Dependecies.Select(d => d.Path));
        Assert.Contains(game.Log.Messages(LogLevel.Info), m => m == "Operation started: LoadSceneAsync: empty_scene");
        Assert.Contains(game.Log.Messages(LogLevel.Info), m => m == "Opearation finished: LoadSceneAsync: room");
    }

    [Fact]
    public void A_folder_the_content_lacks_is_an_error_and_the_queue_goes_on()
    {
        using var game = new GameHarness("empty_scene");
        var assets = AssetsManager.Of(game.World);
        // The error is announced to the log before the load that causes it.
        game.Log.Expect("Bundle res://nowhere not found");
        assets.LoadBundle("nowhere");
        // A single call empties the queue, so the failed folder does not stay in it and block
        // later work.
        Assert.False(assets.DoUpdate());
        Assert.Empty(assets.CurrentScene?.Dependecies ?? []);
    }
}
