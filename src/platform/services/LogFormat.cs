using System.Globalization;

namespace Platform;

/// <summary>The one text form of a log entry in files and on the console: UTC time to the millisecond,
/// level, context and message, in the invariant culture.</summary>
public static class LogFormat
{
    public static string Line(in LogEntry entry) =>
        entry.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + entry;
}
