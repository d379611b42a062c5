namespace Desktop.Tests;

/// <summary>Finds programs on PATH.</summary>
internal static class Tools
{
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>A program window tests drive the window with; skips (or fails under CI) without it.</summary>
    public static string Require(string name)
    {
        string? p = Find(name);
        if (p is not null) return p;
        if (Environment.GetEnvironmentVariable("CI") == "true") throw new InvalidOperationException($"{name} is needed (CI installs it)");
        Skip.If(true, $"{name} is not installed");
        return "";
    }
}
