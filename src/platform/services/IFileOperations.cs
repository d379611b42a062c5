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
