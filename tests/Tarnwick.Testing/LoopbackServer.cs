/*
 * Answers HTTP requests on the loopback address with replies that the test's own delegate chooses.
 * The constructor starts listening and leaves an accept loop running in the background, which
 * hands each connection to its own task. That task reads the request head, records it, asks the
 * delegate for a reply, writes it and closes the connection. The request list is shared between
 * those tasks and the test, so it is locked; disposal cancels one token that the loop and the
 * replies watch.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnwick.Testing;

/// <summary>
/// A small HTTP server on this computer's loopback address, written out by hand so that a test can give exactly the
/// answers a real server might: a length or none, a body cut short, a connection that stalls, a redirect.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly Func<string, string, LoopbackReply> m_Answer;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly List<string> m_Requests = new();

    /// <param name="answer">The reply to a request, given its method and path.</param>
    public LoopbackServer(Func<string, string, LoopbackReply> answer)
    {
        m_Answer = answer;
        // Port 0 lets the system pick a free port, so the real number is known only after Start.
        m_Listener = new TcpListener(IPAddress.Loopback, 0);
        m_Listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    /// <summary>"METHOD /path" of each request so far.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (m_Requests)
            {
                // A copy, so the caller can go through it while later requests are still being
                // added.
                return m_Requests.ToArray();
            }
        }
    }

    public string Address(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Dispose()
    {
        // Stopping the listener ends only the accepting; a stalled reply waits on this token and
        // is released by the cancel.
        m_Stop.Cancel();
        m_Listener.Stop();
    }

    private async Task Serve()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled connection does not keep the next one from being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                var parts = head.Split(' ', 3);
                lock (m_Requests)
                {
                    m_Requests.Add(parts[0] + " " + parts[1]);
                }

                var reply = m_Answer(parts[0], parts[1]);
                var text = new StringBuilder($"HTTP/1.1 {reply.Status} Answer\r\nConnection: close\r\n");
                // The length goes out as given, unchecked against the body: 100 announced over 40
                // bytes looks like a download cut short. With null the client finds the end by the
                // close.
                if (reply.Length is { } length)
                {
                    text.Append($"Content-Length: {length}\r\n");
                }

                if (reply.Location is { } location)
                {
                    text.Append($"Location: {location}\r\n");
                }

                text.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(text.ToString()), m_Stop.Token);
                if (parts[0] != "HEAD")
                {
                    // SendOnly is capped at the body's size: 10 of a 4-byte body sends 4.
                    var count = Math.Min(reply.SendOnly ?? reply.Body.Length, reply.Body.Length);
                    await stream.WriteAsync(reply.Body.AsMemory(0, count), m_Stop.Token);
                }

                await stream.FlushAsync(m_Stop.Token);
                if (reply.Stall)
                {
                    await Task.Delay(Timeout.Infinite, m_Stop.Token);
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Stops at the blank line that ends the headers, at the end of the stream or at 16384
        // bytes; a request body is left unread.
        while (bytes.Count < 16384 && await stream.ReadAsync(one) == 1)
        {
            bytes.Add(one[0]);
            var n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n')
            {
                break;
            }
        }

        return Encoding.ASCII.GetString(bytes.ToArray());
    }
}
