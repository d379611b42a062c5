namespace Platform;

/// <summary>
/// The primitive steps by which <see cref="DataFolder"/> writes files. The desktop and the headless host
/// use <see cref="SystemFileOperations"/>; a test can put another in <see cref="RuntimeOptions.FileOperations"/>
/// to make a chosen step fail and check that nothing is lost. Paths are full paths. Main thread only.
/// </summary>
public interface IFileOperations
{
    /// <summary>Creates (or truncates) a file for writing.</summary>
    Stream Create(string path);

    /// <summary>Writes bytes to a stream that <see cref="Create"/> opened.</summary>
    void Write(Stream stream, ReadOnlySpan<byte> bytes);

    /// <summary>Flushes a stream through the operating system's caches to the disk.</summary>
    void FlushToDisk(Stream stream);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Deletes a file; nothing when it does not exist.</summary>
    void Delete(string path);
}

/// <summary>The file system as it is.</summary>
public sealed class SystemFileOperations : IFileOperations
{
    public static readonly SystemFileOperations Instance = new();

    public Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);

    public void Write(Stream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream fs) fs.Flush(flushToDisk: true);
        else stream.Flush();
    }

    // A rename within one directory replaces the target atomically on POSIX systems and with
    // MoveFileEx(REPLACE_EXISTING) on Windows: a reader sees the old file or the new one, never a mix.
    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path)
    {
        // File.Delete ignores a missing file but not a missing directory.
        if (File.Exists(path)) File.Delete(path);
    }
}
