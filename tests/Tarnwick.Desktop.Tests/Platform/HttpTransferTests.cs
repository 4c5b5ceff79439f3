/*
 * Checks how the transfer client asks for a size and downloads a body when the server announces a
 * length, announces none, reports an error, redirects or goes silent. Serve turns an Answer into a
 * server with a fixed behaviour; the stall test builds its own server and a client with a short
 * stall time. The two operations report trouble differently: a size request answers -1, while a
 * download throws.
 */
using Tarnwick.Desktop.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Platform;

/// <summary>The download screen's HTTP client against a loopback server that answers as the case needs.</summary>
public sealed class HttpTransferTests
{
    /// <summary>
    /// Twelve ASCII characters, so 12 bytes in UTF-8; the 12 in the expected sizes and reports is
    /// this length.
    /// </summary>
    private static readonly byte[] Body = "twelve bytes"u8.ToArray();

    public enum Answer
    {
        Length,
        NoLength,
        Missing,
        RedirectHere,
        RedirectElsewhere,
    }

    [Theory]
    [InlineData(Answer.Length, 12)]
    [InlineData(Answer.NoLength, -1)]
    [InlineData(Answer.Missing, -1)]
    [InlineData(Answer.RedirectHere, 12)]
    [InlineData(Answer.RedirectElsewhere, -1)]
    public async Task The_size_request_answers_the_announced_length_or_minus_one(Answer answer, long size)
    {
        using var server = Serve(answer);
        using var http = new HttpTransfer(TimeSpan.FromSeconds(5));
        Assert.Equal(size, await http.RequestSizeAsync(new Uri(server.Address("/main.obb")), CancellationToken.None));
        // RedirectHere causes a second request, to "/moved", and that one must be a HEAD too, or
        // asking for the size would fetch the body.
        Assert.All(server.Requests, r => Assert.StartsWith("HEAD ", r));
    }

    [Fact]
    public async Task A_download_reports_its_progress_against_the_announced_length_or_minus_one()
    {
        foreach (var answer in new[] { Answer.Length, Answer.NoLength })
        {
            using var server = Serve(answer);
            using var http = new HttpTransfer(TimeSpan.FromSeconds(5));
            var target = new MemoryStream();
            var reports = new List<(long, long)>();
            var received = await http.DownloadAsync(new Uri(server.Address("/main.obb")), target, (r, t) => reports.Add((r, t)), CancellationToken.None);
            Assert.Equal(12, received);
            Assert.Equal(Body, target.ToArray());
            // Only the last report is checked, because the number of reads that deliver the 12
            // bytes is not fixed. It is (12, 12) with an announced length and (12, -1) without.
            Assert.Equal((12L, answer == Answer.Length ? 12L : -1L), reports[^1]);
        }
    }

    [Fact]
    public async Task A_transfer_that_stalls_fails_after_the_stall_time_however_long_the_file()
    {
        // Announces 1,000,000 bytes but sends only 4 and then stalls, so the client is left
        // waiting for the rest.
        using var server = new LoopbackServer((_, _) => new LoopbackReply(200, Body, 1_000_000, SendOnly: 4, Stall: true));
        using var http = new HttpTransfer(TimeSpan.FromSeconds(1.5));
        var started = DateTime.UtcNow;
        var reports = new List<long>();
        await Assert.ThrowsAsync<TimeoutException>(() =>
            http.DownloadAsync(new Uri(server.Address("/main.obb")), new MemoryStream(), (r, _) => reports.Add(r), CancellationToken.None));
        // The lower bound lies just under the 1.5 seconds of stall time to allow for clock
        // inaccuracy; the upper one leaves room for a slow machine.
        Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(1.4), TimeSpan.FromSeconds(10));
        // The 4 bytes that arrived are reported once, and the stall itself adds no report.
        Assert.Equal([4L], reports);
    }

    [Fact]
    public async Task A_redirect_to_plain_http_elsewhere_is_not_followed_and_an_error_status_fails()
    {
        using var elsewhere = Serve(Answer.RedirectElsewhere);
        using var missing = Serve(Answer.Missing);
        using var http = new HttpTransfer(TimeSpan.FromSeconds(5));
        await Assert.ThrowsAsync<HttpRequestException>(() => http.DownloadAsync(new Uri(elsewhere.Address("/main.obb")), new MemoryStream(), (_, _) => { }, CancellationToken.None));
        await Assert.ThrowsAsync<HttpRequestException>(() => http.DownloadAsync(new Uri(missing.Address("/main.obb")), new MemoryStream(), (_, _) => { }, CancellationToken.None));
        // The server saw one request, so the failed download was not tried again.
        Assert.Single(elsewhere.Requests);
    }

    private static LoopbackServer Serve(Answer answer)
    {
        // Declared before it is assigned because the reply to RedirectHere needs the server's own
        // address. The lambda runs only when a request comes in, and by then the variable is set.
        LoopbackServer? server = null;
        server = new LoopbackServer((_, path) => answer switch
        {
            Answer.Length => LoopbackReply.Whole(Body),
            Answer.NoLength => new LoopbackReply(200, Body, null),
            Answer.Missing => new LoopbackReply(404, [], 0),
            Answer.RedirectHere => path == "/moved" ? LoopbackReply.Whole(Body) : new LoopbackReply(302, [], 0, Location: server!.Address("/moved")),
            _ => new LoopbackReply(302, [], 0, Location: "http://downloads.test/main.obb"),
        });
        return server;
    }
}
