using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// The X display window tests draw on: $DISPLAY when set, otherwise a virtual one of this test run's own
/// (Xvfb picks a free display number and reports it), started once when the program exists, so that test
/// runs side by side never see each other's windows or input. Without a display a window test is
/// skipped, unless CI is "true", where it fails instead.
/// </summary>
internal static class Display
{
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
                if (args.Length > 1 && Path.GetFileName(args[0]) == "Xvfb" && (args.Contains(display) || dir == OwnServerDir(display))) return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
            }
        }
        return false;
    }

    /// <summary>The /proc folder of the Xvfb this run started, when <paramref name="display"/> is its display.</summary>
    private static string? OwnServerDir(string display) =>
        xvfb is { HasExited: false } p && name.IsValueCreated && name.Value == display ? Path.Combine("/proc", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)) : null;

    private static string? Find()
    {
        string? env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env)) return env;
        if (!OperatingSystem.IsLinux()) return null;
        string? exe = Tools.Find("Xvfb");
        if (exe is null) return null;
        // -displayfd: the server takes the first free display number and writes it to standard output
        // once it accepts connections.
        xvfb = Process.Start(new ProcessStartInfo(exe, "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (xvfb is null) return null;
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
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number)) return null;
        return ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
