using StbImageWriteSharp;

namespace Desktop;

/// <summary>Writes a frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Writes RGBA rows (top first) to <paramref name="path"/>, replacing the file whole.</summary>
    /// <exception cref="StartupException">The file cannot be written.</exception>
    public static void Write(string path, byte[] rgba, int width, int height)
    {
        string full = Path.GetFullPath(path);
        string temp = full + ".part";
        try
        {
            using (var stream = File.Create(temp))
            {
                new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The screenshot '{full}' cannot be written.");
        }
    }
}
