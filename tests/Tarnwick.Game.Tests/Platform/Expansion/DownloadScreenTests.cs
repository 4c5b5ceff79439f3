/*
 * Plays the download screen in a GameHarness whose platform is a FakeExpansion, so permission,
 * size and transfer are answered as each test decides. Start brings the game to the first point
 * where the screen waits or has been left, ClickControl presses a dialog's button, and WaitFor
 * runs frames until an answer shows. The fake's counters tell which requests were made, and its
 * gates hold a request open while the screen is examined. A gate or size has to be set on the fake
 * before the click that leads to its request.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Platform.Expansion;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Expansion;

/// <summary>The download screen's flow through its dialogs, clicked as a player would, over a system the test steers.</summary>
public sealed class DownloadScreenTests
{
    private const string Ok = "download/dialog/card/buttons/ok";
    private const string Cancel = "download/dialog/card/buttons/cancel";

    [Fact]
    public void A_file_already_there_with_the_permission_held_opens_the_logos_without_a_dialog()
    {
        using var system = new FakeExpansion();
        File.WriteAllBytes(system.MainFile, system.Body);
        // Declared after the fake, the game is disposed first, so the fake deletes its folder only
        // once the game has ended.
        using var game = Start(system);
        game.WaitForScene("logo");
        Assert.Equal((0, 0, 0), (system.PermissionRequests, system.SizeRequests, system.Downloads));
    }

    [Fact]
    public void The_permission_dialog_comes_back_until_granted_and_then_a_file_there_needs_no_download()
    {
        using var system = new FakeExpansion { Granted = false };
        File.WriteAllBytes(system.MainFile, system.Body);
        using var game = Start(system);
        var box = Box(game);
        Assert.Equal("$14024", box.Shown);
        Assert.Equal("$14025", box.OkCaption);

        game.ClickControl(Ok);
        Assert.False(box.IsShown);
        // The fake only stores the callback, so the dialog stays closed until the test answers;
        // the refusal then takes one frame to show.
        system.PendingAnswer!(false);
        game.Frames(1);
        Assert.True(box.IsShown, "a refusal asks again at the next frame");
        Assert.Equal("$14024", box.Shown);

        game.ClickControl(Ok);
        // Answering true does not change what the fake reports as held, so the test sets both, the
        // permission before the answer.
        system.Granted = true;
        system.PendingAnswer!(true);
        game.WaitForScene("logo");
        Assert.Equal((2, 0, 0), (system.PermissionRequests, system.SizeRequests, system.Downloads));
    }

    [Fact]
    public void A_file_of_700_megabytes_shows_700_and_its_first_megabyte_in_text_and_bar()
    {
        const long size = 700L * 1024 * 1024;
        // The first progress is reported before the gate is awaited, so the screen stands still at
        // one megabyte until the test opens the gate.
        using var system = new FakeExpansion { Size = size, AnnouncedLength = size, FirstProgress = (1024 * 1024, size), DownloadGate = new() };
        using var game = Start(system);
        var box = Box(game);
        Assert.Equal(string.Format(LC.T(140010), 700), box.Shown);
        Assert.Equal("$140011", box.OkCaption);

        game.ClickControl(Ok);
        Assert.False(box.IsShown);
        // The bar is 100 wide before any progress, so another width means the first report has
        // reached the screen.
        WaitFor(game, () => Screen(game).Progress.SizeDelta.X != 100);

        Assert.Equal("1.00/700.00 " + LC.T(140006), Screen(game).ProgressTextField!.Text);
        // The bar grows by 880 times the share received: 1 of 700 megabytes gives 100 + 1.257 =
        // 101.257, compared to three decimals.
        Assert.Equal(100 + (880f / 700), Screen(game).Progress.SizeDelta.X, 3);

        // The transfer then ends with 5 bytes of the 700 MB it announced.
        system.DownloadGate!.SetResult();
        // Once the gate opens, the fake writes its five-byte body and returns 5, against the
        // 734003200 bytes announced.
        WaitFor(game, () => box.IsShown);
        Assert.Equal("$140019", box.Shown);
        Assert.False(File.Exists(system.MainFile));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("the transfer ended after 5 of 734003200 bytes"));
    }

    [Fact]
    public void A_second_try_shows_its_progress_from_the_start_even_where_the_first_broke_off()
    {
        const long size = 700L * 1024 * 1024;
        using var system = new FakeExpansion { Size = size, AnnouncedLength = size, FirstProgress = (1024 * 1024, size), DownloadGate = new() };
        using var game = Start(system);
        var box = Box(game);
        var text = Screen(game).ProgressTextField!;
        for (var round = 0; round < 2; round++)
        {
            // Each try breaks off after the same first megabyte, with no progress after it.
            game.ClickControl(Ok);
            // The text is empty while the size dialog is up, so any text after the click comes
            // from this try.
            WaitFor(game, () => text.Text.Length > 0);
            Assert.Equal("1.00/700.00 " + LC.T(140006), text.Text);
            // The exception comes out of the fake's await on the gate, before any of the body is
            // written.
            system.DownloadGate!.SetException(new IOException("the line went dead"));
            WaitFor(game, () => box.IsShown);
            Assert.Equal("$140019", box.Shown);
            // A completed gate cannot be used again, so the next try needs a new one before it
            // starts.
            system.DownloadGate = new();
            // This OK belongs to the error dialog and asks the size again; the size dialog it
            // brings is the one the next round confirms.
            game.ClickControl(Ok);
            WaitFor(game, () => box.IsShown);
        }

        // Four clicks on OK make two downloads, since the one on the error dialog starts none.
        Assert.Equal(2, system.Downloads);
    }

    [Fact]
    public void No_length_is_an_error_whose_OK_asks_the_size_again_and_a_cancelled_size_dialog_quits()
    {
        using var system = new FakeExpansion { Size = -1 };
        using var game = Start(system);
        var box = Box(game);
        Assert.Equal("$140019", box.Shown);
        Assert.Equal("$140015", box.OkCaption);
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("the download's size could not be had"));

        // Set before the click, because OK sends a second size request, which reads the new value:
        // 3 × 1024 × 1024 bytes, shown as 3.
        system.Size = 3 * 1024 * 1024;
        game.ClickControl(Ok);
        WaitFor(game, () => box.IsShown);
        Assert.Equal(string.Format(LC.T(140010), 3), box.Shown);
        Assert.Equal((2, 0), (system.SizeRequests, system.Downloads));

        game.ClickControl(Cancel);
        Assert.True(game.System.QuitAsked);
        Assert.Equal(0, system.Downloads);
    }

    [Fact]
    public void The_screen_keeps_running_frames_while_the_size_request_waits()
    {
        var gate = new TaskCompletionSource<long>();
        using var system = new FakeExpansion { SizeGate = gate };
        using var game = Start(system);
        var screen = Screen(game);
        var box = Box(game);
        // The count is taken while the request is pending; exactly 30 more after 30 frames shows
        // that waiting for the size does not block the game's thread.
        var before = game.World.Time.FrameCount;
        game.Frames(30);
        Assert.Equal(before + 30, game.World.Time.FrameCount);
        Assert.True(screen.IsAskingSize);
        Assert.False(box.IsShown);
        Assert.Equal(LC.T(850), screen.ProgressTextField!.Text);

        gate.SetResult(2 * 1024 * 1024);
        WaitFor(game, () => box.IsShown);
        Assert.False(screen.IsAskingSize);
        Assert.Equal(string.Format(LC.T(140010), 2), box.Shown);
        Assert.Equal("", screen.ProgressTextField.Text);
    }

    [Fact]
    public void Plain_http_to_another_computer_is_refused_with_the_error_dialog_before_any_request()
    {
        using var system = new FakeExpansion { Url = "http://downloads.test/main.obb" };
        using var game = Start(system);
        Assert.Equal("$140019", Box(game).Shown);
        // Both counts stay at zero, so the address is turned down before even the size is asked.
        Assert.Equal((0, 0), (system.SizeRequests, system.Downloads));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("the download's size could not be had"));
    }

    private static GameHarness Start(FakeExpansion system)
    {
        var game = new GameHarness(GameHost.DownloadScene, services: new PlatformServices { Expansion = system });
        // Three things end the wait: the scene was left, a dialog is up, or a size request is
        // pending. The scene is tested first, so the box and the screen are looked up only while
        // their scene is active.
        WaitFor(game, () => game.World.ActiveScene?.Name != GameHost.DownloadScene || Box(game).IsShown || Screen(game).IsAskingSize);
        return game;
    }

    // The transfer runs on the thread pool, which a busy test run can keep waiting for seconds.
    private static void WaitFor(GameHarness game, Func<bool> condition)
    {
        // Running out of the 30 seconds throws nothing; the caller's next check has to notice it.
        // A condition that already holds returns without running a frame.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            game.Frames(1);
        }
    }

    private static ResourceDownloaderController Screen(GameHarness game) => game.World.FindObjectOfType<ResourceDownloaderController>()!;

    /// <summary>
    /// The search includes inactive objects, so the box can be fetched while it is hidden and kept
    /// across its showings.
    /// </summary>
    private static CustomMessageBox Box(GameHarness game) => game.World.FindObjectOfType<CustomMessageBox>(includeInactive: true)!;
}
