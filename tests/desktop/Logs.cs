using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Reads the running program's log file, which it keeps open for writing.</summary>
internal static class Logs
{
    /// <summary>Waits up to <paramref name="seconds"/> for a line containing <paramref name="text"/>; fails with the log when it does not come.</summary>
    public static void WaitFor(string log, string text, Exe exe, int seconds = 30)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            if (File.Exists(log) && RunTests.ReadShared(log).Contains(text, StringComparison.Ordinal)) return;
            if (exe.HasExited) break;
            Thread.Sleep(50);
        }
        string seen = File.Exists(log) ? RunTests.ReadShared(log) : "(no log)";
        throw new TimeoutException($"'{text}' did not appear in the log:\n{seen}\nstderr: {exe.Stderr}");
    }

    public static int Count(string log, string text) => Regex.Count(RunTests.ReadShared(log), Regex.Escape(text));
}
