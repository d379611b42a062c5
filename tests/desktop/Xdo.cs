using System.Diagnostics;
using System.Globalization;

namespace Desktop.Tests;

/// <summary>Drives the program's window with xdotool, as a person with a mouse and keyboard would.</summary>
internal sealed class Xdo
{
    private readonly string display;
    private readonly string exe;

    private Xdo(string display, string exe, string window)
    {
        this.display = display;
        this.exe = exe;
        Window = window;
    }

    public string Window { get; }

    /// <summary>Finds the window titled "Orbivant" (waiting up to <paramref name="seconds"/>) and gives it the keyboard.</summary>
    public static Xdo Find(string display, int seconds = 30)
    {
        string exe = Tools.Require("xdotool");
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            var (code, output) = Run(display, exe, "search", "--name", "^Orbivant$");
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id is not null)
            {
                var x = new Xdo(display, exe, id.Trim());
                x.Do("windowfocus", "--sync", x.Window);
                return x;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("The Orbivant window did not appear");
    }

    /// <summary>Moves the pointer to (x, y) pixels from the window's top left.</summary>
    public void MoveTo(float x, float y) =>
        Do("mousemove", "--window", Window, ((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture));

    /// <summary>Clicks the left button <paramref name="times"/> times, <paramref name="delayMs"/> apart.</summary>
    public void Click(int times = 1, int delayMs = 10) =>
        Do("click", "--repeat", times.ToString(CultureInfo.InvariantCulture), "--delay", delayMs.ToString(CultureInfo.InvariantCulture), "1");

    /// <summary>Holds the left button down for <paramref name="ms"/> milliseconds: a press that lasts several frames.</summary>
    public void Hold(int ms)
    {
        Do("mousedown", "1");
        Thread.Sleep(ms);
        Do("mouseup", "1");
    }

    /// <summary>Turns the wheel <paramref name="notches"/> notches, away from the user when positive (X buttons 4 and 5).</summary>
    public void Wheel(int notches) =>
        Do("click", "--repeat", Math.Abs(notches).ToString(CultureInfo.InvariantCulture), "--delay", "40", notches > 0 ? "4" : "5");

    public void Type(string text) => Do("type", "--delay", "30", text);

    /// <summary>Presses and releases a key by its X name ("Escape", "Return", ...).</summary>
    public void Key(string name) => Do("key", name);

    /// <summary>Resizes the window, as dragging its border would.</summary>
    public void Resize(int width, int height) =>
        Do("windowsize", "--sync", Window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>Hides the window (unmaps it), as minimising does, or shows it again.</summary>
    public void Hide(bool hidden) => Do(hidden ? "windowunmap" : "windowmap", "--sync", Window);

    private void Do(params string[] args)
    {
        var (code, output) = Run(display, exe, args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {output}");
    }

    private static (int Code, string Output) Run(string display, string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(20_000))
        {
            p.Kill();
            return (-1, "timed out");
        }
        return (p.ExitCode, output);
    }
}
