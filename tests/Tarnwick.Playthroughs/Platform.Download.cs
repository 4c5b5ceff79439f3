/*
 * Runs the download screen against a loopback server that answers well or badly, and checks what
 * is left on disk and which requests were made. A temporary program folder gets a hash file but no
 * expansion file, while the startup content comes from the real build, which must exist
 * beforehand. The screen asks the size with HEAD, shows it in a dialog, and fetches with GET once
 * OK is clicked. Transfers run in real time, so UntilOnScreen paces the frames between steps.
 */
using System.Security.Cryptography;
using Tarnwick.Desktop.Platform;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Platform.Expansion;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Playthroughs;

/// <summary>
/// An installed game without its expansion file: the download screen from the startup files the build ships, the
/// real HTTP client, and a server on this computer's loopback address serving the expansion file the build made.
/// </summary>
[Collection(ServedAlone.Name)]
public sealed partial class Platform
{
    private const string DownloadOk = "download/dialog/card/buttons/ok";

    public enum ExpansionServed
    {
        Complete,
        CutShort,
        /// <summary>
        /// The server sends the whole file in this case; it is the hash recorded in the program
        /// folder that differs.
        /// </summary>
        WrongHash,
        NoLength,
    }

    [Theory]
    [InlineData(ExpansionServed.Complete)]
    [InlineData(ExpansionServed.CutShort)]
    [InlineData(ExpansionServed.WrongHash)]
    [InlineData(ExpansionServed.NoLength)]
    public void The_expansion_file_is_fetched_by_the_download_screen_and_kept_only_when_whole_and_as_recorded(ExpansionServed served)
    {
        var built = InstalledLayout.Find(RealProgram.ProgramFolder()) ?? throw new InvalidOperationException("Build the program first.");
        var pack = File.ReadAllBytes(built.ExpansionFile);
        var programFolder = TemporaryFolders.Create("installed");
        Directory.CreateDirectory(Path.Combine(programFolder, InstalledLayout.StartupFolderName));
        // The wrong hash is still a well-formed SHA-256 in lower-case hex, so the file is refused
        // because the hashes differ and not because the record cannot be read.
        var recorded = served == ExpansionServed.WrongHash ? Convert.ToHexStringLower(SHA256.HashData("another build"u8)) : built.RecordedSha256;
        File.WriteAllText(Path.Combine(programFolder, InstalledLayout.HashFileName), recorded + "  " + InstalledLayout.ExpansionFileName + "\n");
        // The layout is looked up only after the startup folder and the hash file are in place,
        // and the expansion file's path taken from it is where the download must land.
        var layout = InstalledLayout.Find(programFolder)!;

        // CutShort declares the full length but sends half the bytes, so the client can notice the
        // shortfall; NoLength sends everything but declares no length.
        using var server = new LoopbackServer((_, _) => served switch
        {
            ExpansionServed.CutShort => new LoopbackReply(200, pack, pack.Length, SendOnly: pack.Length / 2),
            ExpansionServed.NoLength => new LoopbackReply(200, pack, null),
            _ => LoopbackReply.Whole(pack),
        });
        using var http = new HttpTransfer(TimeSpan.FromSeconds(10));
        using var source = new ExpansionSource(new FolderSource(built.StartupFolder));
        var services = new PlatformServices { Expansion = new DesktopExpansion(layout, server.Address("/" + InstalledLayout.ExpansionFileName), http) };
        using var game = new GameHarness(GameHost.DownloadScene, services: services, content: source);
        var box = game.World.FindObjectOfType<CustomMessageBox>(includeInactive: true)!;
        UntilOnScreen(game, () => box.IsShown);
        game.Shot($"download-{served}-first");
        // With no length the screen has no size to offer, so the error comes before any GET. OK
        // asks again and gets the same answer, hence two HEAD requests and no file.
        if (served == ExpansionServed.NoLength)
        {
            Assert.Equal("$140019", box.Shown);
            game.ClickControl(DownloadOk);
            UntilOnScreen(game, () => box.IsShown);
            Assert.Equal("$140019", box.Shown);
            Assert.Equal(["HEAD /main.1.tarnwick.obb", "HEAD /main.1.tarnwick.obb"], server.Requests);
            Assert.False(File.Exists(layout.ExpansionFile));
            return;
        }

        // The dialog shows whole megabytes, since integer division drops the rest: 5,000,000 bytes
        // give 4882, then 4.
        Assert.Equal(string.Format(LC.T(140010), pack.Length / 1024 / 1024), box.Shown);
        game.ClickControl(DownloadOk);
        Assert.False(box.IsShown);
        var bar = game.World.FindObjectOfType<ResourceDownloaderController>()!;
        // A local transfer can finish or fail between two frames, so the wait also ends when the
        // box returns or the scene changes; waiting for the bar alone could miss it.
        UntilOnScreen(game, () => bar.Progress.SizeDelta.X > bar.MinWidth || box.IsShown || game.World.ActiveScene?.Name != GameHost.DownloadScene);
        game.Shot($"download-{served}-progress");
        if (served == ExpansionServed.Complete)
        {
            UntilOnScreen(game, () => game.World.ActiveScene?.Name == "logo");
            game.WaitForScene("logo").Seconds(1).Shot("download-logos");
            Assert.True(source.IsExpansionOpen, "the logos come from the expansion file");
            Assert.Equal(layout.ExpansionFile, source.Description);
            Assert.Equal(pack, File.ReadAllBytes(layout.ExpansionFile));
        }
        else
        {
            UntilOnScreen(game, () => box.IsShown);
            game.Shot($"download-{served}-error");
            Assert.Equal("$140019", box.Shown);
            Assert.False(File.Exists(layout.ExpansionFile));
            // The partial file must go as well as the final one, so a failed try leaves nothing
            // that looks like a download.
            Assert.False(File.Exists(layout.ExpansionFile + ".tmp"));
            Assert.False(source.IsExpansionOpen);
            Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("ResourceDownloader:"));

            // Trying again asks the size again, and the size dialog's Quit ends the program.
            game.ClickControl(DownloadOk);
            UntilOnScreen(game, () => box.IsShown);
            Assert.Equal(string.Format(LC.T(140010), pack.Length / 1024 / 1024), box.Shown);
            game.ClickControl("download/dialog/card/buttons/cancel");
            Assert.True(game.System.QuitAsked);
            // The second HEAD belongs to the retry, and there is no second GET because Quit was
            // chosen at the size dialog.
            Assert.Equal(["HEAD /main.1.tarnwick.obb", "GET /main.1.tarnwick.obb", "HEAD /main.1.tarnwick.obb"], server.Requests);
            return;
        }

        // Only the complete download gets here, as the other cases return earlier; it needs one
        // size request and one fetch.
        Assert.Equal(["HEAD /main.1.tarnwick.obb", "GET /main.1.tarnwick.obb"], server.Requests);
    }

    // The transfer runs beside the game, so the frames wait a little for it as a player's would: on a busy machine a
    // transfer cut short may take the client's whole ten seconds to give up.
    private static void UntilOnScreen(GameHarness game, Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        // The loop ends either on success or after thirty seconds, so the condition is asked once
        // more to tell which.
        Assert.True(condition(), "the screen did not get there");
    }
}
