/*
 * Launches the program through `dotnet` as a child process and collects what it prints while it
 * runs. `Start` builds the environment and hands back a live instance that a test can poll and
 * must dispose. `Run` wraps start, wait and dispose for a program that ends by itself. Output
 * arrives on background threads, so the two buffers are only touched under their own locks.
 */
using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>Runs the real program (the built orbivant.dll beside the tests) as a separate process.</summary>
internal sealed class Exe : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new(), stderr = new();

    private Exe(Process p)
    {
        process = p;
        // Null data marks the end of the stream and is dropped. Reading both pipes continuously
        // keeps the child from blocking on a full one.
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Stdout
    {
        get { lock (stdout) return stdout.ToString(); }
    }

    public string Stderr
    {
        get { lock (stderr) return stderr.ToString(); }
    }

    /// <summary>Starts the program with <paramref name="args"/>; <paramref name="display"/> null removes DISPLAY.</summary>
    public static Exe Start(string? display, IDictionary<string, string>? env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "orbivant.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Without this the child could pick a Wayland session inherited from the tests instead of
        // the X display chosen here.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        psi.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (env is not null)
        {
            // Applied last, so a caller's values win over the defaults above, for example
            // `SDL_AUDIO_DRIVER` set to "disk" by `Recording.Env`.
            foreach (var (k, v) in env) psi.Environment[k] = v;
        }
        return new Exe(Process.Start(psi)!);
    }

    /// <summary>Runs to the end (at most <paramref name="timeoutSeconds"/>) and returns the exit code.</summary>
    public static (int Code, string Out, string Err) Run(string? display, params string[] args) => Run(display, null, args);

    public static (int Code, string Out, string Err) Run(string? display, IDictionary<string, string>? env, params string[] args)
    {
        using var exe = Start(display, env, args);
        int code = exe.Wait(120);
        return (code, exe.Stdout, exe.Stderr);
    }

    public int Wait(int timeoutSeconds)
    {
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill();
            throw new TimeoutException($"orbivant did not exit within {timeoutSeconds} s; stderr: {Stderr}");
        }
        // The timed overload can return before the redirected output has been fully delivered;
        // this one also waits for that, so `Stdout` and `Stderr` are complete afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        // A test that fails midway still ends its child here, so no window outlives it.
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
