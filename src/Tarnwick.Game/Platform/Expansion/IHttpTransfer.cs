namespace Tarnwick.Game.Platform.Expansion;

/// <summary>The HTTP requests the download screen makes. Both run off the game thread.</summary>
public interface IHttpTransfer
{
    /// <summary>The length a HEAD request announces; -1 when the answer has none or the request fails.</summary>
    Task<long> RequestSizeAsync(Uri address, CancellationToken cancel);

    /// <summary>
    /// Copies the body of a GET request into <paramref name="target"/>, reporting (received, total) after each piece,
    /// total -1 when the server announces no length. Answers the bytes received; throws when the request fails, the
    /// answer is not a success, or the transfer stalls.
    /// </summary>
    Task<long> DownloadAsync(Uri address, Stream target, Action<long, long> progress, CancellationToken cancel);
}
