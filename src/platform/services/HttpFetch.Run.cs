using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Platform;

public sealed partial class HttpFetch
{
    /// <summary>Runs the request on the thread pool: headers, then the body in chunks up to the cap.</summary>
    internal async Task RunAsync(HttpClient client, TimeSpan timeout, long maxBytes)
    {
        try
        {
            cancel.CancelAfter(timeout);
            using var response = await FollowAsync(client).ConfigureAwait(false);
            if (response is null) return;
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                FinishNetworkError(string.Format(CultureInfo.InvariantCulture, "The answer of {0} bytes is over the limit of {1}", declared, maxBytes));
                return;
            }
            byte[]? body = await ReadCappedAsync(response.Content, maxBytes).ConfigureAwait(false);
            if (body is null)
            {
                FinishNetworkError(string.Format(CultureInfo.InvariantCulture, "The answer is over the limit of {0} bytes", maxBytes));
                return;
            }
            StatusCode = status;
            Text = Decode(body, response.Content.Headers.ContentType);
            if (status >= 400)
            {
                IsHttpError = true;
                Error = string.Format(CultureInfo.InvariantCulture, "HTTP {0} {1}", status, response.ReasonPhrase);
            }
            Finish();
        }
        catch (OperationCanceledException)
        {
            FinishNetworkError(aborted ? "The request was aborted"
                : shutdown.IsCancellationRequested ? "The program is closing"
                : string.Format(CultureInfo.InvariantCulture, "The request timed out after {0:0.###} s", timeout.TotalSeconds));
        }
        catch (HttpRequestException ex)
        {
            FinishNetworkError(ex.InnerException is { } inner ? $"{ex.Message} ({inner.Message})" : ex.Message);
        }
        catch (IOException ex)
        {
            FinishNetworkError(ex.Message);
        }
        catch (Exception ex)
        {
            // Nothing may escape a pool thread; whatever it was, the request failed.
            FinishNetworkError($"{ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>
    /// Sends the request and follows redirects by hand, so that every address on the way passes the same check
    /// as the first (an automatic redirect would follow a server to any scheme and port). Returns the last
    /// answer, or null when a hop was refused (the fetch has then finished with the reason).
    /// </summary>
    private async Task<HttpResponseMessage?> FollowAsync(HttpClient client)
    {
        var address = new Uri(Url);
        for (int hop = 0; ; hop++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return response;
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(address, location);
            if (hop >= MaxRedirects)
            {
                FinishNetworkError(string.Format(CultureInfo.InvariantCulture, "More than {0} redirects", MaxRedirects));
                return null;
            }
            if (!WebAddress.IsHttp(next.AbsoluteUri, out var reason))
            {
                FinishNetworkError("Redirect refused: " + reason);
                return null;
            }
            if (address.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
            {
                FinishNetworkError($"Redirect refused: '{next.AbsoluteUri}' leaves https for http");
                return null;
            }
            address = next;
        }
    }

    /// <summary>Most redirects followed for one request.</summary>
    public const int MaxRedirects = 5;

    private static bool IsRedirect(System.Net.HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    /// <summary>The whole body, or null as soon as it grows past <paramref name="maxBytes"/>.</summary>
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, long maxBytes)
    {
        using var stream = await content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private static string Decode(byte[] body, MediaTypeHeaderValue? type)
    {
        Encoding encoding = Encoding.UTF8;
        if (type?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
            }
        }
        return encoding.GetString(body).TrimStart('\uFEFF');
    }
}
