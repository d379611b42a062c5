using System.Runtime.InteropServices;

namespace Platform;

/// <summary>What a directory entry is, found from the entry itself without opening it.</summary>
public enum FileKind
{
    /// <summary>Nothing of that name.</summary>
    Missing,

    /// <summary>A regular file: opening it never blocks and reading it ends.</summary>
    Regular,

    Directory,

    /// <summary>A symbolic link, FIFO, device or socket.</summary>
    Other,
}

/// <summary>
/// Tells a regular file from everything else by the entry itself (lstat; statx on Linux). Opening a FIFO
/// for reading blocks until a writer comes, and a device such as /dev/zero reads without end, so the data
/// folder lists and opens regular files only. A symbolic link counts as <see cref="FileKind.Other"/>: its
/// target may lie outside the folder. Any thread.
/// </summary>
internal static unsafe partial class FileKinds
{
    private const int AtFdCwd = -100, AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000;

    public static FileKind Of(string fullPath)
    {
        if (OperatingSystem.IsWindows()) return ByAttributes(fullPath);
        try
        {
            int mode = OperatingSystem.IsLinux() ? LinuxMode(fullPath)
                : OperatingSystem.IsMacOS() ? DarwinMode(fullPath)
                : -2;
            if (mode >= 0)
            {
                return (mode & TypeMask) switch
                {
                    TypeRegular => FileKind.Regular,
                    TypeDirectory => FileKind.Directory,
                    _ => FileKind.Other,
                };
            }
            if (mode == -1) return File.Exists(fullPath) || Directory.Exists(fullPath) ? FileKind.Other : FileKind.Missing;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return ByLength(fullPath);
    }

    /// <summary>The entry's st_mode, or -1 when it cannot be had.</summary>
    private static int LinuxMode(string path)
    {
        // struct statx has one layout on every Linux architecture; stx_mode is the 16 bits at offset 28.
        byte* buffer = stackalloc byte[256];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0) return -1;
        return *(ushort*)(buffer + 28);
    }

    private static int DarwinMode(string path)
    {
        // 64-bit struct stat: st_dev (int32), then st_mode (uint16) at offset 4.
        byte* buffer = stackalloc byte[256];
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? DarwinLstatX64(path, buffer) : DarwinLstat(path, buffer);
        return result != 0 ? -1 : *(ushort*)(buffer + 4);
    }

    private static FileKind ByAttributes(string path)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return (info.Attributes & FileAttributes.ReparsePoint) != 0 ? FileKind.Other : FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return (info.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Device)) != 0 ? FileKind.Other : FileKind.Regular;
    }

    /// <summary>Without the system call: links are Other, and so is a file of length 0, which is what a FIFO,
    /// socket or device reports (an empty regular file holds nothing to read anyway).</summary>
    private static FileKind ByLength(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.Other;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return info.Length > 0 ? FileKind.Regular : FileKind.Other;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libSystem.dylib", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstat(string path, byte* buffer);

    [LibraryImport("libSystem.dylib", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int DarwinLstatX64(string path, byte* buffer);
}
