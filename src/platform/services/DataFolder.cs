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

    /// <summary>Cap of a read when the caller names none, bytes: the largest array of bytes there is.</summary>
    public const int MaxReadBytes = 0x7FFFFFC7 - 1;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];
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
    /// The regular files directly in <paramref name="directory"/> (the folder itself when empty), as paths
    /// relative to the folder with '/' separators, in ordinal order so that every platform lists them alike;
    /// empty when the directory does not exist. Half-written files of an interrupted atomic write are left
    /// out, and so are links, FIFOs, devices and sockets (<see cref="FileKind.Other"/>): those go to
    /// <paramref name="others"/>, when given, for the caller to report.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string directory = "", List<string>? others = null)
    {
        string full = FullPath(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        var list = new List<string>();
        foreach (var file in Directory.EnumerateFiles(full))
        {
            if (file.EndsWith(TemporarySuffix, StringComparison.Ordinal)) continue;
            switch (FileKinds.Of(file))
            {
                case FileKind.Regular:
                    list.Add(Relative(file));
                    break;
                case FileKind.Other:
                    others?.Add(Relative(file));
                    break;
            }
        }
        list.Sort(StringComparer.Ordinal);
        others?.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>What the entry is, without opening it; a link is <see cref="FileKind.Other"/>.</summary>
    public FileKind KindOf(string path) => FileKinds.Of(FullPath(path));

    /// <summary>The directories directly in <paramref name="directory"/>, like <see cref="ListFiles"/>.</summary>
    public IReadOnlyList<string> ListDirectories(string directory = "")
    {
        string full = FullPath(directory);
        if (!Directory.Exists(full)) return Array.Empty<string>();
        var list = Directory.EnumerateDirectories(full).Select(Relative).ToList();
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>The text of a regular file, as <see cref="ReadAllBytes"/> reads it; a byte-order mark is dropped and invalid UTF-8 becomes U+FFFD.</summary>
    public string ReadAllText(string path, int maxBytes = MaxReadBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        int bom = bytes.AsSpan().StartsWith(Bom) ? Bom.Length : 0;
        return Utf8.GetString(bytes, bom, bytes.Length - bom);
    }

    /// <summary>
    /// The bytes of a regular file. Never blocks and never reads without end: anything but a regular file
    /// (a link, FIFO, device or socket) is refused unopened with an <see cref="IOException"/>, and a file that
    /// holds more than <paramref name="maxBytes"/> throws <see cref="FileTooLargeException"/> having read at
    /// most one byte past the cap. A missing file throws <see cref="FileNotFoundException"/>.
    /// </summary>
    public byte[] ReadAllBytes(string path, int maxBytes = MaxReadBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        string full = FullPath(path);
        switch (FileKinds.Of(full))
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"'{path}' does not exist", full);
            case FileKind.Regular:
                break;
            default:
                throw new IOException($"'{path}' is not a regular file");
        }
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        if (stream.Length > maxBytes) throw new FileTooLargeException(path, maxBytes);
        // The length is a hint only: the file may grow while it is read.
        var buffer = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) throw new FileTooLargeException(path, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, Math.Max(4096L, 2L * total)));
            }
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        if (total > maxBytes) throw new FileTooLargeException(path, maxBytes);
        Array.Resize(ref buffer, total);
        return buffer;
    }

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

    /// <summary>Renames an entry of any kind (it is not opened), replacing <paramref name="to"/> in one step.</summary>
    public void Move(string from, string to) => ops.Replace(FullPath(from), PrepareWrite(to));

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
