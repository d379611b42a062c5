using Platform;

namespace Mechanics;

/// <summary>
/// The library's way into the runtime's log (thread-safe). With no runtime running, as in a bare computation
/// on a worker or in a benchmark, entries are dropped.
/// </summary>
internal static class MechLog
{
    public static void Info(string message) => Runtime.Current?.Log.Info(message);

    public static void Warning(string message) => Runtime.Current?.Log.Warning(message);

    public static void Error(string message) => Runtime.Current?.Log.Error(message);
}
