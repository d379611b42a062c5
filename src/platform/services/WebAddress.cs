using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>The one check of an address before it is fetched or opened: absolute, http or https, with a host.</summary>
public static class WebAddress
{
    /// <summary>True when <paramref name="url"/> may be fetched or opened; otherwise the reason.</summary>
    public static bool IsHttp([NotNullWhen(true)] string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "No address given";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = $"'{url}' is not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"'{url}' is not an http or https address";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = $"'{url}' names no host";
            return false;
        }
        reason = string.Empty;
        return true;
    }
}
