namespace Platform;

/// <summary>Writes entries of at least <see cref="MinimumLevel"/> (warnings by default) to standard error,
/// or to the writer given. Thread-safe.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();
    private readonly TextWriter? writer;

    /// <param name="writer">Where to write; standard error as it is at each entry when null.</param>
    public ConsoleLogSink(TextWriter? writer = null) => this.writer = writer;

    /// <summary>Entries below this level are not written.</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Warning;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        string line = entry.ToString();
        lock (gate)
        {
            var target = writer ?? Console.Error;
            target.WriteLine(line);
            target.Flush();
        }
    }
}
