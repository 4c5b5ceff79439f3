namespace Tarnwick.Game.Platform.Expansion;

/// <summary>The downloader's notices to its screen. They may come on any thread; the screen only stores them.</summary>
public interface IDownloadStateCallback
{
    void StartDownload(long total);

    void DownloadProgress(long received, long total);

    void DownloadComplete();

    /// <summary>The main file was looked for and is missing: the size request is due.</summary>
    void CheckingComplete();

    /// <summary>A failure, with what went wrong for the log.</summary>
    void OnError(string message);

    void OnError();
}
