using System.Diagnostics;
using Platform;

namespace Game;

/// <summary>Times the steps of a scene build and writes each to the log as an information line, so that a
/// slow start can be traced to its step. Main thread.</summary>
internal static class LoadSteps
{
    private static long last;

    /// <summary>Starts timing a build.</summary>
    public static void Begin() => last = Stopwatch.GetTimestamp();

    /// <summary>Logs the time since the previous mark, or since <see cref="Begin"/>, under <paramref name="step"/>.</summary>
    public static void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        Runtime.Current?.Log.Info($"Built {step} in {Stopwatch.GetElapsedTime(last, now).TotalMilliseconds:0} ms");
        last = now;
    }
}
