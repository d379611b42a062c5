namespace Desktop.Tests;

/// <summary>Fresh folders for a test's data and screenshots, under the system's temporary folder.</summary>
internal static class Temp
{
    public static string Folder()
    {
        string d = Path.Combine(Path.GetTempPath(), "orbivant-desktop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
