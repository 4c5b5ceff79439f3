using System.Security.Cryptography;
using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Game.Tests.Platform.Expansion;

/// <summary>
/// A system for the download screen that a test steers: the permission it holds and how it answers a request, the
/// size a HEAD request answers (or a request left waiting), and what a download delivers.
/// </summary>
internal sealed class FakeExpansion : IExpansionPlatform, IHttpTransfer, IDisposable
{
    public FakeExpansion()
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-expansion-").FullName;
        RecordedSha256 = Convert.ToHexStringLower(SHA256.HashData(Body));
    }

    public string Folder { get; }

    public string MainFile => Path.Combine(Folder, "main.3.test.obb");

    public string PackageName => "test";

    public int VersionCode => 3;

    public string? ExpansionFolder => Folder;

    public string? RecordedSha256 { get; set; }

    public IHttpTransfer Http => this;

    public string Url { get; set; } = "https://downloads.test/main.obb";

    public bool Granted { get; set; } = true;

    /// <summary>The answer of the last permission request, kept for the test to give.</summary>
    public Action<bool>? PendingAnswer { get; private set; }

    public int PermissionRequests { get; private set; }

    /// <summary>What HEAD answers; the next size request waits on <see cref="SizeGate"/> when that is set.</summary>
    public long Size { get; set; } = 5;

    public TaskCompletionSource<long>? SizeGate { get; set; }

    public int SizeRequests { get; private set; }

    public int Downloads { get; private set; }

    public byte[] Body { get; set; } = "PACK!"u8.ToArray();

    /// <summary>The length the download announces: the body's when null, none when -1.</summary>
    public long? AnnouncedLength { get; set; }

    /// <summary>How many bytes of the body arrive before the transfer ends; all when null.</summary>
    public int? CutAfter { get; set; }

    /// <summary>Progress reported before the body, and a gate the transfer then waits on.</summary>
    public (long Received, long Total)? FirstProgress { get; set; }

    public TaskCompletionSource? DownloadGate { get; set; }

    public bool IsPermissionGranted() => Granted;

    public void RequestPermission(Action<bool> answer)
    {
        PermissionRequests++;
        PendingAnswer = answer;
    }

    public string ExpansionUrl(int index) => index == 0 ? Url : "";

    public void RunAutoCloseActivity()
    {
    }

    public Task<long> RequestSizeAsync(Uri address, CancellationToken cancel)
    {
        SizeRequests++;
        if (SizeGate is { } gate)
        {
            SizeGate = null;
            return gate.Task;
        }

        return Task.FromResult(Size);
    }

    public async Task<long> DownloadAsync(Uri address, Stream target, Action<long, long> progress, CancellationToken cancel)
    {
        Downloads++;
        if (FirstProgress is { } first)
        {
            progress(first.Received, first.Total);
        }

        if (DownloadGate is { } gate)
        {
            await gate.Task.WaitAsync(cancel);
        }

        var count = CutAfter ?? Body.Length;
        var total = AnnouncedLength ?? Body.Length;
        await target.WriteAsync(Body.AsMemory(0, count), cancel);
        progress(count, total);
        return count;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
