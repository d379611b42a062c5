namespace Platform;

/// <summary>
/// One HTTP GET with a text answer, started by <see cref="HttpService.Get"/> and run on the thread pool.
/// The main thread polls <see cref="IsDone"/> (or a timed task yields the fetch itself, which waits until
/// it is done); the other members are meaningful once it is done. Completion is published with a release
/// write of the done flag, so a main thread that saw <see cref="IsDone"/> sees every result.
/// </summary>
public sealed partial class HttpFetch : WaitInstruction
{
    private readonly CancellationTokenSource cancel;
    private readonly CancellationToken shutdown;
    private volatile bool done;
    private volatile bool aborted;

    internal HttpFetch(string url, CancellationToken shutdown)
    {
        Url = url;
        this.shutdown = shutdown;
        cancel = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the request has ended, in success or failure. Safe on any thread.</summary>
    public bool IsDone => done;

    /// <summary>The request failed before a whole answer arrived: a refused or broken connection, a
    /// time-out, an answer over the size cap, an abort, or an address that is not http or https.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status of 400 or more; <see cref="Text"/> holds its body.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>Either kind of error.</summary>
    public bool Failed => IsNetworkError || IsHttpError;

    /// <summary>The HTTP status (0 when no answer arrived).</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, for the log; empty without an error.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>The answer's body, decoded by its declared character set (UTF-8 when none); empty on a network error.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>Ends the request early; it finishes with a network error. Safe on any thread.</summary>
    public void Abort()
    {
        aborted = true;
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    internal override bool IsOver(GameClock clock) => done;

    private void FinishNetworkError(string error)
    {
        IsNetworkError = true;
        Error = error;
        Text = string.Empty;
        Finish();
    }

    private void Finish()
    {
        cancel.Dispose();
        done = true;
    }

    /// <summary>A fetch that has failed already, for an address that cannot be fetched.</summary>
    internal static HttpFetch Refused(string url, string error)
    {
        var f = new HttpFetch(url, CancellationToken.None);
        f.FinishNetworkError(error);
        return f;
    }
}
