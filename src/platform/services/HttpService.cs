namespace Platform;

/// <summary>
/// The runtime's HTTP client: GET requests with a time-out and a size cap, run on the thread pool so that
/// no frame waits for the network. Only http and https addresses are fetched, at every
/// redirect too. Start requests from the main
/// thread; each <see cref="HttpFetch"/> may be polled from any thread.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();

    /// <param name="timeout">Longest time a request may take from start to its last byte.</param>
    /// <param name="maxBytes">Largest body accepted, in bytes.</param>
    public HttpService(TimeSpan timeout, long maxBytes)
    {
        if (timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "The time-out must be positive");
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes), "The size cap must be positive");
        Timeout = timeout;
        MaxBytes = maxBytes;
        var handler = new SocketsHttpHandler
        {
            // Redirects are followed by the fetch itself, which checks every hop (HttpFetch.FollowAsync).
            AllowAutoRedirect = false,
            ConnectTimeout = timeout,
            AutomaticDecompression = System.Net.DecompressionMethods.All,
        };
        // Each request has its own deadline; the client's own would cut long polls of other callers.
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>Longest time a request may take.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>Largest body accepted, in bytes.</summary>
    public long MaxBytes { get; }

    /// <summary>Starts a GET of <paramref name="url"/> and returns at once. An address that is not an absolute
    /// http or https address gives a fetch that is already done with a network error.</summary>
    public HttpFetch Get(string? url)
    {
        if (!WebAddress.IsHttp(url, out var reason)) return HttpFetch.Refused(url ?? string.Empty, reason);
        var fetch = new HttpFetch(url!, shutdown.Token);
        _ = Task.Run(() => fetch.RunAsync(client, Timeout, MaxBytes));
        return fetch;
    }

    /// <summary>Aborts every running request.</summary>
    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
        shutdown.Dispose();
    }
}
