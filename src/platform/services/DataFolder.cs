using System.Text;

namespace Platform;

/// <summary>
/// The program's persistent data folder: saves, preferences and the log file. Every path that game code
/// gives is relative to <see cref="Root"/>, with '/' or '\' between its parts; a rooted path or a path
/// with a ".." part is refused with an <see cref="ArgumentException"/>, so no path can reach outside the
/// folder. Text is UTF-8 without a byte-order mark. I/O failures surface as <see cref="IOException"/> (or
/// <see cref="UnauthorizedAccessException"/>) for the caller to handle. Main thread only.
/// </summary>
public sealed partial class DataFolder
{
    /// <summary>Suffix of the file an atomic write fills before renaming it into place; listings skip it.</summary>
    public const string TemporarySuffix = ".~tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly IFileOperations ops;

    /// <param name="root">The folder; created when it does not exist.</param>
    /// <param name="operations">The write steps; the real file system when null.</param>
    public DataFolder(string root, IFileOperations? operations = null)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        ops = operations ?? SystemFileOperations.Instance;
    }

    /// <summary>Full path of the folder.</summary>
    public string Root { get; }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public bool DirectoryExists(string path) => Directory.Exists(FullPath(path));

    /// <summary>Creates a directory and its parents; nothing when it exists.</summary>
    public void CreateDirectory(string path) => Directory.CreateDirectory(FullPath(path));

    /// <summary>
    /// The files directly in <paramref name="directory"/> (the folder itself when empty), as paths relative
    /// to the folder with '/' separators, in ordinal order so that every platform lists them alike; empty
    /// when the directory does not exist. Half-written files of an interrupted atomic write are left out.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string directory = "")
    {
        string full = FullPath(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        var list = new List<string>();
        foreach (var file in Directory.EnumerateFiles(full))
        {
            if (file.EndsWith(TemporarySuffix, StringComparison.Ordinal)) continue;
            list.Add(Relative(file));
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>The directories directly in <paramref name="directory"/>, like <see cref="ListFiles"/>.</summary>
    public IReadOnlyList<string> ListDirectories(string directory = "")
    {
        string full = FullPath(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        var list = Directory.EnumerateDirectories(full).Select(Relative).ToList();
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    public string ReadAllText(string path) => File.ReadAllText(FullPath(path), Utf8);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>Writes a file in place, creating its directory; a failure can leave it half-written.
    /// Use <see cref="WriteAllTextAtomic"/> for files that must survive a crash.</summary>
    public void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <inheritdoc cref="WriteAllText"/>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = PrepareWrite(path);
        using var stream = ops.Create(full);
        ops.Write(stream, bytes);
    }

    /// <summary>Deletes a file; nothing when it does not exist.</summary>
    public void Delete(string path) => ops.Delete(FullPath(path));

    /// <summary>Deletes a directory with everything in it; nothing when it does not exist.</summary>
    public void DeleteDirectory(string path)
    {
        string full = FullPath(path);
        if (full == Root) throw new ArgumentException("The data folder itself cannot be deleted", nameof(path));
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
    }

    private string PrepareWrite(string path)
    {
        string full = FullPath(path);
        if (full == Root) throw new ArgumentException("A file path is needed", nameof(path));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    private string Relative(string full) => Path.GetRelativePath(Root, full).Replace('\\', '/');
}
