using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// Keeps every craft of the space scene in a JSON file of its own under the data folder, named by the craft's
/// id ("4711.json"). Restores them when the engine has started, writes them on the return to Earth and on
/// every pause and resume, deletes one when its craft is destroyed or docked away. No save is ever lost:
/// each file is replaced atomically, a failure leaves the old file whole and the others are still written,
/// and a file that cannot be restored is skipped with a warning and left as it is. Main thread.
/// </summary>
public sealed partial class StateSaver : Component, IStateSaverHook
{
    /// <summary>Directory under the data folder that holds the saver's folder.</summary>
    public const string BaseDirectory = "assets";

    /// <summary>Resource path of the craft template.</summary>
    public const string CraftTemplate = "Orbit/SpaceObject";

    /// <summary>Name of every craft made from <see cref="CraftTemplate"/>.</summary>
    public const string CraftInstanceName = "SpaceObject(Clone)";

    /// <summary>The craft objects of the last save or restore.</summary>
    public List<SceneObject> spaceObjects = [];

    /// <summary>The records of the last save or restore.</summary>
    public List<SpaceObjectStruct> spaceObjectSturct = [];

    /// <summary>The engine, taken at restore.</summary>
    public Orbivant? orbivant;

    /// <summary>The base directory, relative to the data folder; set at start.</summary>
    public string path = BaseDirectory;

    /// <summary>The saver's folder inside <see cref="path"/>, with its trailing separator.</summary>
    public string folder = "folderPath/";

    /// <summary>The scene object "Earth"; saved positions are relative to it. Absent outside the space scene.</summary>
    public SceneObject? planetEarth;

    /// <summary>Files whose craft this visit restored; a save never touches the others.</summary>
    private readonly HashSet<int> claimedIds = [];

    protected override void Wake() => planetEarth = SceneObject.Find("Earth");

    protected override void Start()
    {
        path = BaseDirectory;
        planetEarth ??= SceneObject.Find("Earth");
    }

    /// <summary>The folder of the files, relative to the data folder, without a trailing separator.</summary>
    public string FolderPath => path + "/" + folder.TrimEnd('/', '\\');

    /// <summary>The file of the craft with id <paramref name="id"/>, relative to the data folder. Ids are
    /// checked to lie in 1..99999, so a file name is digits only and cannot leave the folder.</summary>
    public string FileOf(int id)
    {
        if (id < 1 || id > SpaceObjectStruct.MaxId) throw new ArgumentOutOfRangeException(nameof(id), id, "craft ids run from 1 to 99999");
        return FolderPath + "/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json";
    }

    /// <summary>Saves when the application is paused or resumed in the space scene.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (SceneObject.Find("Earth") is not null) saveSpaceObjects();
    }

    private DataFolder Files => Runtime.Files;

    private Log Log => Runtime.Log;
}
