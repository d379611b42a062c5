using Platform;

namespace Desktop;

/// <summary>Writes warnings and errors to standard error, one line each. Thread-safe (the log calls sinks under its lock).</summary>
internal sealed class StandardErrorSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;
        Console.Error.WriteLine(entry.ToString());
    }
}

/// <summary>Appends every entry, with its UTC time, to a file; flushed after each warning or error so that a
/// crash keeps them. Thread-safe (the log calls sinks under its lock).</summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
    }

    public void Write(in LogEntry entry)
    {
        writer.Write(entry.Time.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.WriteLine(entry.ToString());
        if (entry.Level != LogLevel.Info) writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
