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

    private static string? Find()
    {
        string? env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env)) return env;
        if (!OperatingSystem.IsLinux()) return null;
        string? exe = Tools.Find("Xvfb");
        if (exe is null) return null;
        if (File.Exists("/tmp/.X11-unix/X99")) return Virtual;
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
        for (int i = 0; i < 100 && !File.Exists("/tmp/.X11-unix/X99"); i++) Thread.Sleep(50);
        return File.Exists("/tmp/.X11-unix/X99") ? Virtual : null;
    }
}
