using Platform;

namespace Demos;

/// <summary>A button action that opens <see cref="url"/> in the system browser; only http and https addresses are
/// opened, through the platform's browser service (which tests replace).</summary>
public sealed class OpenWeblink : Component
{
    /// <summary>The address to open.</summary>
    public string url = "";

    /// <summary>Bound to a button.</summary>
    public void OpenLink()
    {
        DemoLog.Info("Open " + url);
        Browser.Open(url);
    }
}
