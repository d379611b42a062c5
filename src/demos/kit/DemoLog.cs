using Platform;

namespace Demos;

/// <summary>The demonstrations' way into the runtime's log (thread-safe); without a running runtime entries are dropped.</summary>
internal static class DemoLog
{
    public static void Info(string message) => Runtime.Current?.Log.Info(message);

    public static void Warning(string message) => Runtime.Current?.Log.Warning(message);

    public static void Error(string message) => Runtime.Current?.Log.Error(message);
}
