using System.Diagnostics;

namespace Platform;

/// <summary>Opens a web address outside the program. Called on the main thread with an address that
/// <see cref="WebAddress.IsHttp"/> has accepted.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; false (with a reason) when that failed.</summary>
    bool Open(string url, out string error);
}

/// <summary>
/// The system browser, through the platform's opener program given the address as its single argument
/// (xdg-open on Linux and the BSDs, open on macOS, rundll32's URL handler on Windows), never through a
/// shell, so that no character of the address is interpreted.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url, out string error)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            error = string.Empty;
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            error = ex.Message;
            return false;
        }
    }
}

/// <summary>Opens nothing and remembers every address it was asked to open: the headless host's opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    /// <summary>The addresses asked for, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url, out string error)
    {
        opened.Add(url);
        error = string.Empty;
        return true;
    }
}
