/*
 * Asks a server for a file's size and streams the file into a caller's stream, limiting how long
 * the server may stay silent, not how long the transfer takes. Both requests go through Send,
 * which walks the redirects and returns the last response with only its headers read. Each links
 * the caller's token with a stall timer, so either can end the wait.
 */
using System.Net;
using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// The download screen's HTTP client. Certificates are checked the standard way; redirects are followed by hand, at
/// most a few, and only to addresses the download may use at all. A transfer that receives nothing for
/// <see cref="StallTimeout"/> fails, however long the whole takes.
/// </summary>
public sealed class HttpTransfer : IHttpTransfer, IDisposable
{
    private const int MaxRedirects = 5;
    private const int BufferSize = 1 << 16;

    private readonly HttpClient m_Client;

    public HttpTransfer(TimeSpan stallTimeout)
    {
        StallTimeout = stallTimeout;
        // Automatic redirects are off so that Send sees each 3xx answer and can check its target
        // first.
        m_Client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = stallTimeout })
        {
            // Each read has its own deadline; the whole transfer has none.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>How long a request may wait for its next bytes.</summary>
    public TimeSpan StallTimeout { get; }

    public async Task<long> RequestSizeAsync(Uri address, CancellationToken cancel)
    {
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            // One deadline covers the whole size request, redirects included.
            deadline.CancelAfter(StallTimeout);
            using var response = await Send(HttpMethod.Head, address, deadline.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? response.Content.Headers.ContentLength ?? -1 : -1;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // A size that cannot be learned is -1, never an exception for these failures; the
            // caller's own cancellation ends here too.
            return -1;
        }
    }

    public async Task<long> DownloadAsync(Uri address, Stream target, Action<long, long> progress, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(StallTimeout);
        try
        {
            using var response = await Send(HttpMethod.Get, address, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}", null, response.StatusCode);
            }

            var total = response.Content.Headers.ContentLength ?? -1;
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var buffer = new byte[BufferSize];
            long received = 0;
            while (true)
            {
                // Restarts the timer before each read: with a 30 s timeout, a read begun at 25 s
                // may wait until 55 s.
                deadline.CancelAfter(StallTimeout);
                var read = await body.ReadAsync(buffer, deadline.Token).ConfigureAwait(false);
                if (read == 0)
                {
                    return received;
                }

                await target.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                received += read;
                progress(received, total);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Reached only when the timer fired; a cancellation by the caller passes through as
            // OperationCanceledException.
            throw new TimeoutException($"nothing arrived from {address.Host} for {StallTimeout.TotalSeconds:0.#} s");
        }
    }

    public void Dispose() => m_Client.Dispose();

    private async Task<HttpResponseMessage> Send(HttpMethod method, Uri address, CancellationToken cancel)
    {
        for (var hop = 0; ; hop++)
        {
            // Returning at the headers keeps the body out of memory; the caller must dispose the
            // response.
            var response = await m_Client.SendAsync(new HttpRequestMessage(method, address), HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            // A redirect without a Location is handed back as it is, and both callers treat it as
            // a failure.
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
            {
                return response;
            }

            response.Dispose();
            // A relative Location is resolved against the current address: "new.bin" from
            // /files/old.bin becomes /files/new.bin.
            var next = location.IsAbsoluteUri ? location : new Uri(address, location);
            // Hops 0 to 4 are followed; a sixth redirect, at hop 5, throws.
            if (hop >= MaxRedirects)
            {
                throw new HttpRequestException($"more than {MaxRedirects} redirects from {address}");
            }

            if (DownloadAddress.Check(next.AbsoluteUri, out var reason) is null)
            {
                throw new HttpRequestException($"a redirect to {next}: {reason}");
            }

            address = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode code) =>
        code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
}
