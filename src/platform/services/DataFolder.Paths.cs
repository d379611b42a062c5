namespace Platform;

public sealed partial class DataFolder
{
    /// <summary>
    /// The full path of a path relative to the folder. Refuses (ArgumentException) rooted paths, drive
    /// letters, ".." parts and NUL characters; "." and empty parts are ignored, "" is the folder itself.
    /// </summary>
    public string FullPath(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        if (relative.Contains('\0')) throw new ArgumentException("A path cannot hold a NUL character", nameof(relative));
        if (Path.IsPathRooted(relative) || relative.StartsWith('/') || relative.StartsWith('\\') ||
            (relative.Length >= 2 && relative[1] == ':'))
        {
            throw new ArgumentException($"'{relative}' is rooted; data paths are relative to the data folder", nameof(relative));
        }
        string result = Root;
        foreach (var part in relative.Split('/', '\\'))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..") throw new ArgumentException($"'{relative}' leaves the data folder", nameof(relative));
            result = Path.Combine(result, part);
        }
        // A last line of defence against anything the checks above did not foresee.
        string full = Path.GetFullPath(result);
        string prefix = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        if (full != Root && !full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relative}' leaves the data folder", nameof(relative));
        }
        return full;
    }
}
