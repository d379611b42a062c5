using System.Text;

namespace Platform;

/// <summary>
/// Writes every log entry as a line to a file, flushed after each entry so that a crash loses nothing.
/// The file is started afresh when the sink is created; the previous run's file is kept beside it as
/// <see cref="PreviousPath"/> ("orbivant.log" becomes "orbivant.previous.log"). A full or failing disk never
/// throws out of the sink, neither while writing nor when it is closed. Thread-safe; other programs may read
/// the file while it is written.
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
        PreviousPath = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".previous" + System.IO.Path.GetExtension(path));
        KeepPrevious();
        // Unbuffered below the writer: a line that the disk refused is dropped, not held to fail again at close.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0);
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

    /// <summary>Where the previous run's log is kept.</summary>
    public string PreviousPath { get; }

    /// <summary>Closes the file; a disk that fails now is ignored, as it is while writing.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The handle is closed all the same; whatever the disk refused is lost, the program is not.
            }
        }
    }

    /// <summary>Moves the last run's log aside; only a regular file, and a failure only costs that copy.</summary>
    private void KeepPrevious()
    {
        if (FileKinds.Of(Path) != FileKind.Regular) return;
        try
        {
            File.Move(Path, PreviousPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
