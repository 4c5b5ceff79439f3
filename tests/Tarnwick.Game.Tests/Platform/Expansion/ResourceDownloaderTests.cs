/*
 * Runs ResourceDownloader against a FakeExpansion and checks which transfers may become the
 * expansion file, then checks the address rule by itself. Notices takes the place of the screen
 * and records completion and errors. StartDownload only begins the work, so the tests await the
 * downloader's Transfer before they look at the notices and the folder.
 */
using Tarnwick.Game.Platform.Expansion;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Expansion;

/// <summary>What a download must bring before it counts: every announced byte and the SHA-256 the build recorded.</summary>
public sealed class ResourceDownloaderTests
{
    /// <summary>
    /// Each value but Complete stands for one departure from the fake's defaults, which by
    /// themselves make a good download.
    /// </summary>
    public enum Outcome
    {
        Complete,
        CutShort,
        WrongHash,
        NoRecordedHash,
        NoLength,
        PlainHttpElsewhere,
    }

    [Theory]
    [InlineData(Outcome.Complete, true)]
    [InlineData(Outcome.CutShort, false)]
    [InlineData(Outcome.WrongHash, false)]
    [InlineData(Outcome.NoRecordedHash, false)]
    [InlineData(Outcome.NoLength, false)]
    [InlineData(Outcome.PlainHttpElsewhere, false)]
    public async Task Only_a_whole_file_with_the_recorded_hash_becomes_the_expansion_file(Outcome outcome, bool kept)
    {
        using var system = new FakeExpansion();
        switch (outcome)
        {
            case Outcome.CutShort:
                // Two of the five announced bytes arrive.
                system.CutAfter = 2;
                break;
            case Outcome.WrongHash:
                // This has the length of a SHA-256 in hex, so it is the value that fails to match.
                system.RecordedSha256 = new string('a', 64);
                break;
            case Outcome.NoRecordedHash:
                system.RecordedSha256 = null;
                break;
            case Outcome.NoLength:
                // The body still arrives whole with the right hash; the missing length alone must
                // refuse it.
                system.AnnouncedLength = -1;
                break;
            case Outcome.PlainHttpElsewhere:
                system.Url = "http://downloads.test/main.obb";
                break;
        }

        var notices = new Notices();
        using var downloader = new ResourceDownloader(notices, notices, system);
        // The name carries the fake's version code 3 and package name, and is the one MainFile
        // looks for.
        Assert.Equal("main.3.test.obb", downloader.GetMainObbName());
        downloader.StartDownload();
        // Transfer can be null when no transfer was begun, and then the outcome is already known.
        // Otherwise the wait throws after ten seconds instead of hanging the run.
        if (downloader.Transfer is { } transfer)
        {
            await transfer.WaitAsync(TimeSpan.FromSeconds(10));
        }

        Assert.Equal(kept, notices.Completed);
        Assert.Equal(!kept, notices.Errors > 0);
        Assert.Equal(kept, File.Exists(system.MainFile));
        Assert.False(File.Exists(system.MainFile + ".tmp"), "nothing unchecked is left behind");
        if (kept)
        {
            Assert.Equal(system.Body, File.ReadAllBytes(system.MainFile));
        }

        // A refused address never reaches the fake's download. The other outcomes count one, even
        // without a recorded hash, so they are turned down only after a transfer was started.
        Assert.Equal(outcome == Outcome.PlainHttpElsewhere ? 0 : 1, system.Downloads);
    }

    [Fact]
    public async Task A_failed_download_leaves_an_earlier_file_alone()
    {
        // One byte of five arrives, so the download fails with the earlier file already in place
        // under the final name.
        using var system = new FakeExpansion { CutAfter = 1 };
        File.WriteAllText(system.MainFile, "earlier");
        var notices = new Notices();
        using var downloader = new ResourceDownloader(notices, notices, system);
        downloader.StartDownload();
        await downloader.Transfer!.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, notices.Errors);
        Assert.Equal("earlier", File.ReadAllText(system.MainFile));
    }

    /// <summary>
    /// The refused cases include a host name that merely begins like a loopback address, a private
    /// network address, which is still another computer, and text that is no absolute address.
    /// Scheme case and port make no difference.
    /// </summary>
    [Theory]
    [InlineData("https://downloads.test/main.obb", true)]
    [InlineData("HTTPS://downloads.test:8443/x", true)]
    [InlineData("http://127.0.0.1:8080/main.obb", true)]
    [InlineData("http://127.3.0.9/main.obb", true)]
    [InlineData("http://localhost:5000/main.obb", true)]
    [InlineData("http://[::1]:5000/main.obb", true)]
    [InlineData("http://downloads.test/main.obb", false)]
    [InlineData("http://127.0.0.1.downloads.test/main.obb", false)]
    [InlineData("http://10.0.0.2/main.obb", false)]
    [InlineData("ftp://127.0.0.1/main.obb", false)]
    [InlineData("file:///tmp/main.obb", false)]
    [InlineData("main.obb", false)]
    [InlineData("", false)]
    public void Addresses_are_https_or_plain_http_on_this_computer_only(string address, bool allowed)
    {
        // A refusal is a null result with a reason; an accepted address comes with an empty one.
        Assert.Equal(allowed, DownloadAddress.Check(address, out var reason) is not null);
        Assert.Equal(allowed, reason.Length == 0);
    }

    /// <summary>
    /// One object serves as both callbacks of the downloader; the notices the tests do not judge
    /// are left empty.
    /// </summary>
    private sealed class Notices : IDownloadStateCallback, IRequestPermissionsCallback
    {
        public bool Completed { get; private set; }

        public int Errors { get; private set; }

        public void StartDownload(long total)
        {
        }

        public void DownloadProgress(long received, long total)
        {
        }

        public void DownloadComplete() => Completed = true;

        public void CheckingComplete()
        {
        }

        /// <summary>
        /// Both forms of error go into one count, so a test need not know which was raised.
        /// </summary>
        public void OnError(string message) => OnError();

        public void OnError() => Errors++;

        public void RequestPermissionsResult(bool granted)
        {
        }
    }
}
