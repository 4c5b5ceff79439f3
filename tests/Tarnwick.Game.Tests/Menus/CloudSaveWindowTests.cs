using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Menus.Cloud;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.CloudSaves;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class CloudSaveWindowTests
{
    [Fact]
    public void Without_a_cloud_the_game_menu_has_no_cloud_button()
    {
        using var game = new GameHarness("room");
        game.Press(Key.Escape);
        Assert.False(game.World.FindByName("cloud", includeInactive: true)!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cloud_window_uploads_by_its_button_and_holds_Escape_until_the_answer(bool silent)
    {
        var cloud = new MemoryCloud();
        using var game = new GameHarness("room", services: new PlatformServices { Profile = new FakeProfile { IsSignedIn = true }, Cloud = cloud });
        game.Log.Expect("CloudSaveWindow: Failed to save to cloud");
        game.Log.Expect("No answer for 'DataCloudSave'");
        var saving = SaveLoadSystem.Of(game.World);
        Assert.True(saving.TakeSave());
        game.Frames(5);
        SpinWait.SpinUntil(() => !saving.IsSaveInProgress(), TimeSpan.FromSeconds(10));

        var window = game.World.FindObjectOfType<CloudSaveWindow>(includeInactive: true)!;
        var notice = game.World.FindObjectOfType<CloudSaveFailWindow>(includeInactive: true)!;
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/cloud");
        Assert.True(window.Shown);

        cloud.Silent = silent;
        game.ClickControl("game_menu/cloud_window/panel/buttons/save");
        Assert.True(window.m_IsInProgress);
        if (!silent)
        {
            // The answer comes from the thread pool, which a machine busy with other tests can keep waiting for long.
            // A frame a sixtieth of a second apart keeps the game's own timeout of the upload behind the wall clock.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (window.Shown && clock.Elapsed < TimeSpan.FromSeconds(CloudSavesManager.DefaultTimeout))
            {
                game.Frames(1);
                Thread.Sleep(16);
            }

            Assert.False(window.Shown);
            Assert.False(notice.Shown);
            Assert.True(cloud.Records.ContainsKey(CloudSavesManager.MetaInfoSaveName));
            return;
        }

        // No answer: Escape and a trip to the background close nothing, the window and the menu stay, until the
        // upload times out into the notice.
        game.Press(Key.Escape).Seconds(5).Press(Key.Escape);
        game.World.SetApplicationPaused(true);
        game.World.SetApplicationPaused(false);
        Assert.True(window.Shown);
        Assert.True(game.World.FindObjectOfType<Tarnwick.Game.Interface.Menus.InGameMenuWindow>()!.Shown);
        game.Seconds((float)CloudSavesManager.DefaultTimeout);
        Assert.False(window.Shown);
        Assert.False(window.m_IsInProgress);
        Assert.True(notice.Shown);
        game.Press(Key.Escape);
        Assert.False(notice.Shown);
    }

    [Fact]
    public void An_upload_refused_while_the_sign_in_check_runs_ends_with_the_failure_notice()
    {
        // A check started at the main menu's sign-in never hears back, so the manager stays busy and the upload is refused.
        var cloud = new MemoryCloud { Silent = true };
        using var game = new GameHarness("room", services: new PlatformServices { Profile = new FakeProfile { IsSignedIn = true }, Cloud = cloud });
        game.Log.Expect("CloudSaveWindow: Failed to save to cloud");
        game.Log.Expect("No answer for 'MetaInfoCloudSave'");
        var manager = CloudSavesManager.Of(game.World);
        manager.Check();
        game.Frames(5);
        Assert.True(manager.InProgress);

        var window = game.World.FindObjectOfType<CloudSaveWindow>(includeInactive: true)!;
        var notice = game.World.FindObjectOfType<CloudSaveFailWindow>(includeInactive: true)!;
        game.Press(Key.Escape).ClickControl("game_menu/panel/card/cloud");
        game.ClickControl("game_menu/cloud_window/panel/buttons/save");
        Assert.Contains(game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Info), m => m.Contains("Save not started. Operation already in progress", StringComparison.Ordinal));
        Assert.False(window.Shown);
        Assert.False(window.m_IsInProgress);
        Assert.True(notice.Shown);

        // The check's own end, when it comes, does not bring the window back.
        game.Seconds((float)CloudSavesManager.DefaultTimeout + 1);
        Assert.False(manager.InProgress);
        Assert.False(window.Shown);
    }
}
