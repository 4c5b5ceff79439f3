using System.Globalization;
using System.Security.Cryptography;

namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// The file work of the download screen: where the expansion file lies, whether it is there, its size on the server
/// and its download. A download counts only when the whole announced length arrived and the file's SHA-256 is the one
/// the build recorded; anything less leaves no file behind. Notices may come on a worker thread.
/// </summary>
public sealed class ResourceDownloader : IDisposable
{
    public const int MainFileUrlIndex = 0;
    public const int PatchFileUrlIndex = 1;

    private readonly IDownloadStateCallback m_DownloadCallback;
    private readonly IRequestPermissionsCallback m_PermissionsCallback;
    private readonly IExpansionPlatform m_Platform;
    private readonly CancellationTokenSource m_Cancel = new();
    private string? m_ExpansionFilePath;
    private long m_BytesReceived;
    private long m_TotalBytesToReceive;

    public ResourceDownloader(IDownloadStateCallback downloadCallback, IRequestPermissionsCallback permissionsCallback, IExpansionPlatform platform)
    {
        m_DownloadCallback = downloadCallback;
        m_PermissionsCallback = permissionsCallback;
        m_Platform = platform;
        ObbPackage = platform.PackageName;
        ObbVersion = platform.VersionCode;
    }

    public string ObbPackage { get; }

    public int ObbVersion { get; }

    /// <summary>Messages for the log from the last call, taken by the screen on its own thread.</summary>
    public List<(string Message, bool IsError)> Messages { get; } = new();

    /// <summary>The running download, for a test to wait on.</summary>
    public Task? Transfer { get; private set; }

    public string GetMainObbName() => string.Format(CultureInfo.InvariantCulture, "main.{0}.{1}.obb", ObbVersion, ObbPackage);

    public string? GetMainObbPath() => GetExpansionFilePath() is { } folder ? Path.Combine(folder, GetMainObbName()) : null;

    public string? GetPatchObbPath() =>
        GetExpansionFilePath() is { } folder ? Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "patch.{0}.{1}.obb", ObbVersion, ObbPackage)) : null;

    public bool IsResourcesExist() => GetMainObbPath() is { } path && File.Exists(path);

    /// <summary>The expansion folder, made when it is missing; a refusal to make it is logged and the path kept.</summary>
    public string? GetExpansionFilePath()
    {
        if (m_ExpansionFilePath is not null)
        {
            return m_ExpansionFilePath;
        }

        if (m_Platform.ExpansionFolder is not { Length: > 0 } folder)
        {
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            Messages.Add(($"ResourceDownloader: Permission haven't granted ({e.Message})", true));
        }

        return m_ExpansionFilePath = folder;
    }

    public bool IsPermissionGranted() => m_Platform.IsPermissionGranted();

    public void RequestPermission()
    {
        if (IsPermissionGranted())
        {
            m_PermissionsCallback.RequestPermissionsResult(true);
            return;
        }

        m_Platform.RequestPermission(m_PermissionsCallback.RequestPermissionsResult);
    }

    public string GetMainObbUrl() => m_Platform.ExpansionUrl(MainFileUrlIndex);

    /// <summary>Called once the permission is held: notes a present file as done, else says the size request is due.</summary>
    public void Check()
    {
        if (IsResourcesExist())
        {
            m_DownloadCallback.DownloadComplete();
        }
        else
        {
            m_DownloadCallback.CheckingComplete();
        }
    }

    /// <summary>The size of the file at the download address by a HEAD request, or -1; it never blocks the caller.</summary>
    public Task<long> GetDownloadSize()
    {
        if (DownloadAddress.Check(GetMainObbUrl(), out var reason) is not { } address)
        {
            Messages.Add(($"ResourceDownloader: {reason}", false));
            return Task.FromResult(-1L);
        }

        return SizeOf(address);
    }

    /// <summary>Starts the download into the main file's path + ".tmp"; the notices tell how it goes.</summary>
    public void StartDownload()
    {
        var url = GetMainObbUrl();
        Messages.Add(($"Obb url: {url}", false));
        var path = GetMainObbPath();
        if (DownloadAddress.Check(url, out var reason) is not { } address || path is null)
        {
            m_DownloadCallback.OnError($"ResourceDownloader: {(path is null ? "there is no expansion folder" : reason)}");
            return;
        }

        Interlocked.Exchange(ref m_BytesReceived, 0);
        Interlocked.Exchange(ref m_TotalBytesToReceive, 0);
        var token = m_Cancel.Token;
        Transfer = Task.Run(() => Download(address, path, token), token);
    }

    /// <summary>Stops a running transfer; its partial file goes.</summary>
    public void Dispose()
    {
        m_Cancel.Cancel();
        m_Cancel.Dispose();
    }

    private async Task<long> SizeOf(Uri address)
    {
        try
        {
            return await m_Platform.Http.RequestSizeAsync(address, m_Cancel.Token).ConfigureAwait(false);
        }
        catch (Exception)
        {
            return -1;
        }
    }

    private async Task Download(Uri address, string path, CancellationToken token)
    {
        var temporary = path + ".tmp";
        try
        {
            await using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                await m_Platform.Http.DownloadAsync(address, file, OnProgress, token).ConfigureAwait(false);
                await file.FlushAsync(token).ConfigureAwait(false);
            }

            var received = Interlocked.Read(ref m_BytesReceived);
            var total = Interlocked.Read(ref m_TotalBytesToReceive);
            if (received == 0 || received != total)
            {
                Fail(temporary, total < 0
                    ? $"ResourceDownloader: the server did not say how long the file is ({received} bytes came)"
                    : $"ResourceDownloader: the transfer ended after {received} of {total} bytes");
                return;
            }

            var hash = await Sha256Of(temporary, token).ConfigureAwait(false);
            if (m_Platform.RecordedSha256 is not { Length: > 0 } recorded || !string.Equals(hash, recorded.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                Fail(temporary, m_Platform.RecordedSha256 is { Length: > 0 }
                    ? $"ResourceDownloader: the file's SHA-256 {hash} is not the recorded {m_Platform.RecordedSha256}"
                    : "ResourceDownloader: no SHA-256 was recorded for the file, so it cannot be trusted");
                return;
            }

            File.Move(temporary, path, overwrite: true);
            m_DownloadCallback.DownloadComplete();
        }
        catch (Exception e)
        {
            Fail(temporary, $"ResourceDownloader: the download failed ({e.GetType().Name}: {e.Message})");
        }
    }

    private void OnProgress(long received, long total)
    {
        Interlocked.Exchange(ref m_BytesReceived, received);
        Interlocked.Exchange(ref m_TotalBytesToReceive, total);
        m_DownloadCallback.DownloadProgress(received, total);
    }

    // A file that did not pass is no use to a later try, which writes it anew, and must never be taken for the real one.
    private void Fail(string temporary, string message)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message += $"; {temporary} could not be removed: {e.Message}";
        }

        m_DownloadCallback.OnError(message);
    }

    private static async Task<string> Sha256Of(string path, CancellationToken token)
    {
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, useAsync: true);
        var hash = await SHA256.HashDataAsync(file, token).ConfigureAwait(false);
        return Convert.ToHexStringLower(hash);
    }
}
