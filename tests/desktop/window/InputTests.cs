/*
 * Drives the check scene in a real window with xdotool and judges the outcome from the program's
 * log, not from pixels. Each test starts the program on a fresh data folder, waits for the scene's
 * loaded line before looking for the window, then alternates an input with a wait for the line it
 * should cause. At turns canvas positions into window pixels for the pointer, and WaitFor keeps
 * each step behind the one before.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The check scene driven with xdotool: quick clicks, typing, and clicks after a resize.</summary>
public partial class InputTests
{
    [SkippableFact]
    public void Quick_clicks_typed_text_clicks_after_a_resize_and_a_key_all_arrive()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--scene", "platform-check", "--size", "1280x720", "--data-dir", data);
        WaitFor(log, "Scene 'platform-check' loaded", exe);
        var x = Xdo.Find(display);
        Thread.Sleep(500);

        // 20 clicks 10 ms apart: several fall within one frame, and each must count.
        var button = At(PlatformCheck.RowCentre(PlatformCheck.ButtonTop, PlatformCheck.ButtonHeight), 720);
        x.MoveTo(button.X, button.Y);
        x.Click(20, 10);
        WaitFor(log, "platform-check: clicks=20", exe);

        var field = At(PlatformCheck.RowCentre(PlatformCheck.FieldTop, PlatformCheck.FieldHeight), 720);
        x.MoveTo(field.X, field.Y);
        x.Click();
        Thread.Sleep(200);
        x.Type("Ada");
        WaitFor(log, "platform-check: name='Ada'", exe);

        x.Resize(1600, 900);
        Thread.Sleep(700);
        // The button has to be located again, since its pixel position scales with the height:
        // canvas y 540 is pixel 360 at height 720 but 450 at height 900.
        var moved = At(PlatformCheck.RowCentre(PlatformCheck.ButtonTop, PlatformCheck.ButtonHeight), 900);
        x.MoveTo(moved.X, moved.Y);
        x.Click(3, 60);
        WaitFor(log, "platform-check: clicks=23", exe);

        // Counts log lines rather than reading the last total, so a click that was merged with
        // another or logged twice fails even if the total reaches 23.
        Assert.Equal(20 + 3, ClickCounts().Matches(RunTests.ReadShared(log)).Count);

        // Escape quits the check scene once the name field has let the keyboard go.
        x.MoveTo(moved.X, moved.Y + 400);
        x.Click();
        Thread.Sleep(200);
        x.Key("Escape");
        Assert.Equal(0, exe.Wait(30));
    }

    [SkippableFact]
    public void Hiding_the_window_pauses_the_game_and_showing_it_resumes()
    {
        string display = Display.Require();
        string data = Temp.Folder();
        string log = Path.Combine(data, "orbivant.log");
        using var exe = Exe.Start(display, null, "--scene", "platform-check", "--data-dir", data);
        WaitFor(log, "Scene 'platform-check' loaded", exe);
        var x = Xdo.Find(display);
        Thread.Sleep(300);
        x.Hide(true);
        WaitFor(log, "platform-check: pause event received", exe);
        x.Hide(false);
        WaitFor(log, "platform-check: resume event received", exe);
        Process.Start("kill", ["-INT", exe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, exe.Wait(30));
        var text = RunTests.ReadShared(log);
        // Hiding the window gives the first pause and closing by SIGINT the second.
        Assert.Equal(2, Regex.Count(text, "platform-check: pause event received"));
    }

    /// <summary>Canvas units (1920 × 1080 from the top left, scaled by the window's height) to window pixels.</summary>
    private static Vector2 At(Vector2 canvas, int windowHeight) => canvas * (windowHeight / 1080f);

    /// <summary>
    /// Polls the log every 50 ms for up to 30 s. The whole log is searched, so the awaited text
    /// must not have appeared earlier. If the program exits first the wait ends early, and the
    /// exception carries the log and standard error.
    /// </summary>
    private static void WaitFor(string log, string line, Exe exe)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 30)
        {
            if (File.Exists(log) && RunTests.ReadShared(log).Contains(line, StringComparison.Ordinal)) return;
            if (exe.HasExited) break;
            Thread.Sleep(50);
        }
        string seen = File.Exists(log) ? RunTests.ReadShared(log) : "(no log)";
        throw new TimeoutException($"'{line}' did not appear in the log:\n{seen}\nstderr: {exe.Stderr}");
    }

    [GeneratedRegex(@"platform-check: clicks=\d+")]
    private static partial Regex ClickCounts();
}
