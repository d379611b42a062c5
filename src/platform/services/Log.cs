using System.Collections.Concurrent;

namespace Platform;

/// <summary>Severity of a log entry.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One entry of the log.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Message">The text, already formatted.</param>
/// <param name="Context">Name of the scene object the entry concerns, or null.</param>
/// <param name="Time">Wall-clock time of the entry (UTC).</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, DateTime Time)
{
    public override string ToString() =>
        Context is null ? $"[{Level}] {Message}" : $"[{Level}] {Context}: {Message}";
}

/// <summary>
/// The runtime's log. Accepts entries from any thread; sinks are called under a lock, in order.
/// Keeps counts per level so that a host can fail a run on any logged error.
/// </summary>
public sealed class Log
{
    private readonly object gate = new();
    private readonly List<ILogSink> sinks = new();
    private readonly ConcurrentQueue<LogEntry> recent = new();
    private int warningCount;
    private int errorCount;

    /// <summary>How many entries <see cref="Recent"/> keeps.</summary>
    public int RecentCapacity { get; set; } = 256;

    /// <summary>Errors logged since creation or the last <see cref="ResetCounts"/>.</summary>
    public int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>Warnings logged since creation or the last <see cref="ResetCounts"/>.</summary>
    public int WarningCount => Volatile.Read(ref warningCount);

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Recent => recent.ToArray();

    /// <summary>Raised after each entry, on the logging thread.</summary>
    public event Action<LogEntry>? Logged;

    public void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Info(string message, string? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, string? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, string? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception as an error, with its type, message and stack.</summary>
    public void Exception(Exception ex, string? context = null) =>
        Write(LogLevel.Error, $"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}", context);

    public void ResetCounts()
    {
        Interlocked.Exchange(ref errorCount, 0);
        Interlocked.Exchange(ref warningCount, 0);
    }

    public void Write(LogLevel level, string message, string? context = null)
    {
        var entry = new LogEntry(level, message, context, DateTime.UtcNow);
        if (level == LogLevel.Error) Interlocked.Increment(ref errorCount);
        else if (level == LogLevel.Warning) Interlocked.Increment(ref warningCount);
        recent.Enqueue(entry);
        while (recent.Count > RecentCapacity && recent.TryDequeue(out _)) { }
        lock (gate)
        {
            foreach (var sink in sinks) sink.Write(entry);
        }
        Logged?.Invoke(entry);
    }
}
