using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The real window under a display: a counted run, and closing by signal.</summary>
public partial class RunTests
{
    [SkippableFact]
    public void A_counted_run_ends_with_its_figures_and_succeeds()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string shot = Path.Combine(data, "check.png");
        var (code, output, err) = Exe.Run(display, "--scene", "platform-check", "--frames", "90", "--size", "1280x720", "--data-dir", data, "--screenshot", shot);
        Assert.True(code == 0, err);
        var png = Png.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The rocket's white paint, lit, right of centre; the button's slate on the panel at the left; stars in the sky.
        var (r, g, b) = png.At(812, 400);
        Assert.True(r > 170 && g > 170 && b > 170, $"rocket pixel {(r, g, b)}");
        var button = png.At(90, 215);
        Assert.True(button.R is > 22 and < 55 && button.G is > 30 and < 62 && button.B is > 45 and < 80, $"button pixel {button}");
        // The flame's additive particles below the nozzle, and the orbit line's cyan at its right end.
        Assert.True(Any(png, 780, 840, 580, 640, p => p.R > 220 && p.G > 120 && p.B < 170), "no flame below the nozzle");
        Assert.True(Any(png, 1040, 1075, 305, 340, p => p.G > 150 && p.B > 180 && p.R < 150), "no orbit line at its right end");
        int stars = 0;
        for (int y = 420; y < 720; y += 1)
        {
            for (int x = 900; x < 1280; x++)
            {
                if (png.At(x, y).R > 120) stars++;
            }
        }
        Assert.InRange(stars, 5, 5000);
        var m = FiguresLine().Match(output);
        Assert.True(m.Success, output);
        Assert.Equal("90", m.Groups[1].Value);
        Assert.Equal("0", m.Groups[2].Value);
        Assert.True(File.Exists(Path.Combine(data, "orbivant.log")));
    }

    [SkippableFact]
    public void Sigterm_delivers_the_pause_event_before_the_exit()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--scene", "platform-check", "--data-dir", data);
        var sw = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'platform-check' loaded")) && sw.Elapsed.TotalSeconds < 60) Thread.Sleep(100);
        Thread.Sleep(500);
        Assert.False(exe.HasExited, exe.Stderr);
        Process.Start("kill", ["-TERM", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
        Assert.Contains("platform-check: pause event received", ReadShared(log));
    }

    [SkippableFact]
    public void Frames_are_capped_at_the_target_rate()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--scene", "depth-check", "--size", "320x180", "--data-dir", data);
        var sw = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'depth-check' loaded")) && sw.Elapsed.TotalSeconds < 60) Thread.Sleep(100);
        Thread.Sleep(2500);
        Process.Start("kill", ["-TERM", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
        var m = Rate().Match(ReadShared(log));
        Assert.True(m.Success, ReadShared(log));
        double rate = double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // A small, simple view draws far faster than 60 a second even in software, so without the cap the
        // rate would be in the hundreds. How far below 60 it falls depends on what else the machine runs
        // (other test assemblies run beside this one), so only the cap itself is checked.
        Assert.InRange(rate, 1, 61.5);
    }

    [GeneratedRegex(@"Shown \d+ frames in [\d.]+ s: ([\d.]+) a second")]
    private static partial Regex Rate();

    private static bool Any(Png png, int x0, int x1, int y0, int y1, Func<(int R, int G, int B), bool> test)
    {
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (test(png.At(x, y))) return true;
            }
        }
        return false;
    }

    internal static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd();
    }

    [GeneratedRegex(@"^frames=(\d+) errors=(\d+) logic_ms=\d+\.\d\d draw_ms=\d+\.\d alloc_bytes=\d+ first_frame_ms=\d+$", RegexOptions.Multiline)]
    private static partial Regex FiguresLine();
}
