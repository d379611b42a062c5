using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The X display window tests draw on: $DISPLAY when set, otherwise a virtual one (Xvfb :99, started once
/// for the test run when the program exists). Without a display a window test is skipped, unless CI is
/// "true", where it fails instead.
/// </summary>
internal static class Display
{
    private const string Virtual = ":99";
    private static readonly Lazy<string?> name = new(Find);
    private static Process? xvfb;

    /// <summary>The display to use; skips (or fails under CI) when there is none.</summary>
    public static string Require()
    {
        string? d = name.Value;
        if (d is not null) return d;
        const string why = "no display: set DISPLAY or install Xvfb";
        if (Environment.GetEnvironmentVariable("CI") == "true") throw new InvalidOperationException(why + " (CI needs one)");
        Skip.If(true, why);
        return "";
    }

    /// <summary>Whether <paramref name="display"/> is served by Xvfb, whose OpenGL is always Mesa's software renderer.</summary>
    public static bool IsXvfb(string display)
    {
        if (!OperatingSystem.IsLinux()) return false;
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                var args = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
                if (args.Length > 1 && Path.GetFileName(args[0]) == "Xvfb" && args.Contains(display)) return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
        return false;
    }

    private static string? Find()
    {
        string? env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env)) return env;
        if (!OperatingSystem.IsLinux()) return null;
        string? exe = Tools.Find("Xvfb");
        if (exe is null) return null;
        if (Live()) return Virtual;
        xvfb = Process.Start(new ProcessStartInfo(exe, $"{Virtual} -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                xvfb?.Kill();
            }
            catch (InvalidOperationException)
            {
            }
        };
        for (int i = 0; i < 100 && !Live(); i++) Thread.Sleep(50);
        return Live() ? Virtual : null;
    }

    /// <summary>Whether an X server answers on the virtual display's socket (a stale socket file does not).</summary>
    private static bool Live()
    {
        const string socket = "/tmp/.X11-unix/X99";
        if (!File.Exists(socket)) return false;
        using var s = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        try
        {
            s.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }
}
