/*
 * Listens on a free loopback port and plays one fixed HTTP behaviour, good or bad, so that client
 * code can be tested against it. The constructor starts the listener and an accept loop, which
 * hands each connection to its own task. That task reads the request headers, counts the request
 * and answers according to the mode. One cancellation source is shared by the accept loop, the
 * reads, the writes and the delays, so Dispose ends even the modes that never finish by
 * themselves.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Services;

/// <summary>A raw HTTP server on 127.0.0.1 that answers every request in one scripted way.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// real number is known only after Start, which the constructor calls before Url can be read.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly string mode;
    private readonly string location;

    /// <param name="location">Where the "redirect" mode sends the client.</param>
    public LoopbackServer(string mode, string location = "")
    {
        this.mode = mode;
        this.location = location;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>Requests served so far.</summary>
    public int Requests => requests;

    /// <summary>
    /// Raised with Interlocked because connections are served in parallel. A client that hangs up
    /// before its headers are complete is not counted.
    /// </summary>
    private int requests;

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/notice.json";

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection held open by a mode such as "silent" does not keep
                // the next one from being accepted.
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            var buffer = new byte[4096];
            // Read up to the blank line that ends the request's headers; what it asks for does not matter here.
            var request = new StringBuilder();
            // The blank line may be split over two reads, so the whole text gathered so far is
            // searched and not just the last piece.
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref requests);
            // A mode with no case here sends nothing, and the connection is closed when the method
            // returns.
            switch (mode)
            {
                case "redirect":
                    await Send(stream, $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                    break;
                case "ok":
                    // Content-Length counts bytes: the body has 44 characters, and "é" takes two
                    // bytes in UTF-8, which makes 45.
                    await Send(stream, "HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: 45\r\nConnection: close\r\n\r\n{\"version\":2,\"isMessage\":true,\"message\":\"é\"}");
                    break;
                case "notfound":
                    await Send(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 4\r\nConnection: close\r\n\r\nnope");
                    break;
                case "silent":
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    break;
                case "endless":
                    // Without a Content-Length the body ends only when the connection closes, so
                    // the client keeps receiving one byte about every 20 ms.
                    await Send(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
                    while (true)
                    {
                        await Send(stream, "{");
                        await Task.Delay(20, stop.Token);
                    }
                case "flood":
                    await Send(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
                    var chunk = Encoding.ASCII.GetBytes(new string('x', 8192));
                    while (true) await stream.WriteAsync(chunk, stop.Token);
                case "declared":
                    // Announces 100,000,000 bytes and then sends none, so a client can judge the
                    // size from the header alone.
                    await Send(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100000000\r\nConnection: close\r\n\r\n");
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    break;
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    private Task Send(NetworkStream stream, string text) => stream.WriteAsync(Encoding.UTF8.GetBytes(text), stop.Token).AsTask();

    public void Dispose()
    {
        // Cancelling first lets the pending accept and the running connections end through their
        // cancellation catch blocks.
        stop.Cancel();
        listener.Stop();
    }
}
