using Platform;

namespace Game;

/// <summary>
/// The saved spacecraft on the object "StateSaver": one JSON file per craft in <see cref="FolderPath"/> under
/// the data folder. On Earth only the reset of all saved data is used. Main thread.
/// </summary>
public sealed partial class StateSaver : Component
{
    /// <summary>Directory under the data folder that holds the saver's folder.</summary>
    public const string BaseDirectory = "assets";

    /// <summary>The base directory, relative to the data folder.</summary>
    public string path = BaseDirectory;

    /// <summary>The saver's folder inside <see cref="path"/>, with its trailing separator.</summary>
    public string folder = "folderPath/";

    /// <summary>The folder of the files, relative to the data folder, without a trailing separator.</summary>
    public string FolderPath => path + "/" + folder.TrimEnd('/', '\\');

    /// <summary>Deletes the saver's folder with every file; a missing folder is success. True on success.</summary>
    public bool removeAll()
    {
        try
        {
            Runtime.Files.DeleteDirectory(FolderPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning("Removing saved craft failed: " + ex.Message);
            return false;
        }
    }
}
