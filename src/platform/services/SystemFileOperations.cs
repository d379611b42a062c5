namespace Platform;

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
