using System.Text;

namespace Platform;

/// <summary>
/// Writes every log entry as a line to a file, flushed after each entry so that a crash loses nothing.
/// The file is started afresh when the sink is created. Thread-safe; other programs may read the file
/// while it is written.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;
    private bool disposed;

    /// <param name="path">Full path of the file; its directory must exist.</param>
    public FileLogSink(string path)
    {
        Path = path;
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
    }

    public string Path { get; }

    public void Write(in LogEntry entry)
    {
        string line = LogFormat.Line(entry);
        lock (gate)
        {
            if (disposed) return;
            try
            {
                writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the program down with it; the console sink still reports.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            writer.Dispose();
        }
    }
}
