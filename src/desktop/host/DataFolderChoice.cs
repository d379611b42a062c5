namespace Desktop;

/// <summary>Chooses and checks the folder for saves, preferences and the log.</summary>
internal static class DataFolderChoice
{
    /// <summary>The user's application-data folder for this program (on Linux ~/.config/Orbivant).</summary>
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Orbivant");

    /// <summary>Creates the folder if needed and proves that it takes a file.</summary>
    /// <exception cref="StartupException">The folder cannot be created or written.</exception>
    public static string Prepare(string? requested)
    {
        string dir = Path.GetFullPath(requested ?? Default);
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId);
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return dir;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartupException($"The data folder '{dir}' cannot be written.");
        }
    }
}
