namespace Platform;

/// <summary>Opens web addresses in the system browser through the current runtime's <see cref="IUrlOpener"/>;
/// main thread only.</summary>
public static class Browser
{
    /// <summary>
    /// Opens <paramref name="url"/> when it is an absolute http or https address; anything else is refused
    /// with a warning in the log and nothing is started. Returns whether the address was handed on.
    /// </summary>
    public static bool Open(string? url)
    {
        var runtime = Runtime.Require();
        if (!WebAddress.IsHttp(url, out var reason))
        {
            runtime.Log.Warning($"Address not opened: {reason}");
            return false;
        }
        if (runtime.UrlOpener.Open(url, out var error)) return true;
        runtime.Log.Warning($"Could not open '{url}': {error}");
        return false;
    }
}
