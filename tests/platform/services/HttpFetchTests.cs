/*
 * Checks HTTP fetches that run beside the frame loop, against loopback servers whose mode sets how
 * they answer. Run starts a fetch and steps the headless host until it is done, timing the start
 * and each frame, so a blocking call fails the test even if the answer is right. The tests then
 * read the fetch's flags, status, text and error. The last one waits for a fetch from inside a
 * timed task.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Platform.Tests.Services;

public class HttpFetchTests
{
    /// <summary>
    /// The short time-out and the 64 KiB limit let the silent, endless and oversized answers end
    /// quickly.
    /// </summary>
    private static HeadlessHost Host(double timeoutSeconds = 1) =>
        new(new RuntimeOptions { HttpTimeoutSeconds = timeoutSeconds, HttpMaxBytes = 64 * 1024, LogFile = null });

    // A frame that waited on the network would last as long as the time-out (1 s); an empty headless frame
    // takes microseconds, so half a second separates the two even on a busy machine.
    private const int StallMilliseconds = 500;

    /// <summary>Steps frames until the fetch is done, failing if any frame (or the start) takes long.</summary>
    private static HttpFetch Run(HeadlessHost host, string url)
    {
        var watch = Stopwatch.StartNew();
        var fetch = host.Runtime.Http.Get(url);
        Assert.True(watch.ElapsedMilliseconds < StallMilliseconds, $"starting the request took {watch.ElapsedMilliseconds} ms");
        // Bounds the whole request, so a fetch that never finishes fails the test instead of
        // hanging it.
        var total = Stopwatch.StartNew();
        while (!fetch.IsDone)
        {
            watch.Restart();
            host.Step();
            Assert.True(watch.ElapsedMilliseconds < StallMilliseconds, $"a frame took {watch.ElapsedMilliseconds} ms");
            Assert.True(total.Elapsed < TimeSpan.FromSeconds(10), "the request never ended");
            // Gives the network real time to progress. The watch restarts before each step, so
            // this pause is not counted as frame time.
            Thread.Sleep(5);
        }
        return fetch;
    }

    [Fact]
    public void An_answer_arrives_as_text_without_error()
    {
        using var server = new LoopbackServer("ok");
        using var host = Host();
        var f = Run(host, server.Url);
        Assert.False(f.Failed, f.Error);
        Assert.Equal(200, f.StatusCode);
        // The accented letter shows that the body was decoded with the right encoding, which plain
        // ASCII would not.
        Assert.Equal("é", JsonRecords.FromJson<JsonRecordsTests.Notice>(f.Text).message);
    }

    /// <summary>
    /// A 404 is a complete answer and sets only the HTTP flag. No answer in time, or one past the
    /// size limit, sets only the network flag.
    /// </summary>
    [Theory]
    [InlineData("notfound", false, "404")]
    [InlineData("silent", true, "timed out")]
    [InlineData("endless", true, "timed out")]
    [InlineData("flood", true, "limit")]
    [InlineData("declared", true, "limit")]
    public void A_bad_answer_ends_in_an_error_flag_without_stalling_a_frame(string mode, bool network, string error)
    {
        using var server = new LoopbackServer(mode);
        using var host = Host();
        var watch = Stopwatch.StartNew();
        var f = Run(host, server.Url);
        Assert.Equal(network, f.IsNetworkError);
        Assert.Equal(!network, f.IsHttpError);
        Assert.Contains(error, f.Error, StringComparison.Ordinal);
        // The time-out is 1 s: nothing may end before it unless the answer itself was wrong, nor much after.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(4), $"took {watch.Elapsed}");
    }

    [Fact]
    public void An_aborted_request_ends_at_once()
    {
        using var server = new LoopbackServer("silent");
        // The time-out is far longer than the limits below, so a prompt end can come only from the
        // abort.
        using var host = Host(timeoutSeconds: 30);
        var f = host.Runtime.Http.Get(server.Url);
        host.Step();
        f.Abort();
        var watch = Stopwatch.StartNew();
        // The 20 s escape makes the predicate true even if the abort has no effect, so the next
        // assertion fails instead of the loop running on.
        Assert.True(host.StepUntil(() => f.IsDone || watch.Elapsed > TimeSpan.FromSeconds(20)));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the abort waited for the 30 s time-out");
        Assert.True(f.IsNetworkError);
        Assert.Contains("aborted", f.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        // Port 0 asks the system for a free port. Closing the listener again leaves a port where
        // nothing should be listening, so the connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var host = Host();
        var f = Run(host, $"http://127.0.0.1:{port}/");
        Assert.True(f.IsNetworkError);
        // No answer came, so there is no status.
        Assert.Equal(0, f.StatusCode);
        Assert.NotEmpty(f.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/notice.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("127.0.0.1/notice.json")]
    [InlineData("")]
    [InlineData(null)]
    public void An_address_that_is_not_http_fails_at_once(string? url)
    {
        using var host = Host();
        // No frame is stepped here: the fetch must come back already done, and null is accepted
        // like any other bad address.
        var f = host.Runtime.Http.Get(url);
        Assert.True(f.IsDone);
        Assert.True(f.IsNetworkError);
        Assert.NotEmpty(f.Error);
    }

    [Fact]
    public void A_redirect_is_followed_only_to_an_http_address()
    {
        // A listener of our own stands where the refused hops point, so that any connection to it shows.
        var trap = new TcpListener(IPAddress.Loopback, 0);
        trap.Start();
        int port = ((IPEndPoint)trap.LocalEndpoint).Port;
        try
        {
            using var target = new LoopbackServer("ok");
            using var host = Host();
            using (var hop = new LoopbackServer("redirect", target.Url))
            {
                var f = Run(host, hop.Url);
                Assert.False(f.Failed, f.Error);
                // The text comes from the target server, which shows the redirect was followed.
                Assert.Contains("\"version\":2", f.Text, StringComparison.Ordinal);
            }
            foreach (var refused in new[] { $"ftp://127.0.0.1:{port}/", $"file:///etc/passwd", $"gopher://127.0.0.1:{port}/" })
            {
                using var hop = new LoopbackServer("redirect", refused);
                var f = Run(host, hop.Url);
                Assert.True(f.IsNetworkError, refused);
                Assert.Contains("Redirect refused", f.Error, StringComparison.Ordinal);
            }
            // A connection made to the listener would still be waiting in its queue, since nothing
            // accepts it.
            Assert.False(trap.Pending(), "a refused redirect reached its port");

            // A relative target on the same server, which answers with a redirect again, so the
            // chain has no end.
            using var loop = new LoopbackServer("redirect", "/again");
            var endless = Run(host, loop.Url);
            Assert.True(endless.IsNetworkError);
            Assert.Contains("redirects", endless.Error, StringComparison.Ordinal);
            // The first request plus one for each redirect followed; the next redirect is not
            // requested.
            Assert.Equal(HttpFetch.MaxRedirects + 1, loop.Requests);
        }
        finally
        {
            trap.Stop();
        }
    }

    private sealed class Fetcher : Component
    {
        public string url = "";
        public string? text;

        protected internal override void Start() => StartTask(Fetch());

        private System.Collections.IEnumerator Fetch()
        {
            var f = Runtime.Http.Get(url);
            // Yielding the fetch itself suspends the task until the fetch is done.
            yield return f;
            // A failure leaves text null, so the test waiting on it runs to its 5 s limit and then
            // fails.
            text = f.Failed ? null : f.Text;
        }
    }

    [Fact]
    public void A_timed_task_can_wait_for_a_fetch()
    {
        using var server = new LoopbackServer("ok");
        using var host = Host();
        // The callback sets url before Start reads it.
        var fetcher = new SceneObject("ServerData").AddComponent<Fetcher>(c => c.url = server.Url);
        var total = Stopwatch.StartNew();
        Assert.True(host.StepUntil(() =>
        {
            // Empty frames pass in microseconds, so without a pause the loop would spin through
            // many of them before the server could answer.
            Thread.Sleep(2);
            return fetcher.text is not null || total.Elapsed > TimeSpan.FromSeconds(5);
        }));
        Assert.Contains("\"version\":2", fetcher.text, StringComparison.Ordinal);
    }
}
