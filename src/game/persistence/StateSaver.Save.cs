using System.Globalization;
using System.Text;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class StateSaver
{
    /// <summary>
    /// Writes one file per active craft. A craft without an id gets one that no craft and no file of the
    /// folder has. Goes on after a failure; true when every craft was written.
    /// </summary>
    public bool saveSpaceObjects()
    {
        var crafts = SceneObject.FindAllWithTag(Tags.SpaceObject);
        spaceObjects.Clear();
        spaceObjectSturct.Clear();
        var earthPosition = planetEarth is { IsDestroyed: false } ? planetEarth.Transform.Position : System.Numerics.Vector3.Zero;
        foreach (var craft in crafts)
        {
            var sc = craft.GetComponent<Spacecraft>();
            if (sc is null || !craft.ActiveInHierarchy) continue;
            spaceObjects.Add(craft);
        }
        var taken = TakenIds();
        foreach (var craft in spaceObjects)
        {
            var sc = craft.GetComponent<Spacecraft>()!;
            if (sc.uniqueID < 1 || sc.uniqueID > SpaceObjectStruct.MaxId) sc.uniqueID = NewId(taken);
            taken.Add(sc.uniqueID);
            spaceObjectSturct.Add(RecordOf(craft, sc, earthPosition));
        }
        return saveOutputFile();
    }

    /// <summary>Writes the records of the last collection; true when all were written.</summary>
    public bool saveOutputFile()
    {
        Log.Info("Saving spaceObjects");
        bool all = true;
        for (int i = 0; i < spaceObjectSturct.Count; i++)
        {
            if (!WriteRecord(spaceObjectSturct[i])) all = false;
            else spaceObjects[i].GetComponent<Spacecraft>()?.deleteAbsorbedFiles(this);
        }
        return all;
    }

    /// <summary>Saves one craft alone (after a docking); true when its file was written.</summary>
    public bool saveSpaceObject(SceneObject craft)
    {
        var sc = craft.GetComponent<Spacecraft>();
        if (sc is null) return false;
        var taken = TakenIds();
        if (sc.uniqueID < 1 || sc.uniqueID > SpaceObjectStruct.MaxId) sc.uniqueID = NewId(taken);
        var earth = planetEarth is { IsDestroyed: false } ? planetEarth.Transform.Position : System.Numerics.Vector3.Zero;
        if (!WriteRecord(RecordOf(craft, sc, earth))) return false;
        sc.deleteAbsorbedFiles(this);
        return true;
    }

    private bool WriteRecord(SpaceObjectStruct record)
    {
        // The bytes to be written pass the very checks of a restore (size cap included): a record the
        // reader would refuse must not replace a good file.
        byte[] bytes = Encoding.UTF8.GetBytes(JsonRecords.ToJson(record));
        if (!SpaceObjectStruct.TryRead(bytes, IsPartTemplate, out _, out var reason))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Craft {0} not saved: {1}", record.id, reason));
            return false;
        }
        try
        {
            Files.WriteAllBytesAtomic(FileOf(record.id), bytes);
            claimedIds.Add(record.id);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Saving craft {0} failed: {1}", record.id, ex.Message));
            return false;
        }
    }

    /// <summary>The record of a craft as it stands now.</summary>
    public static SpaceObjectStruct RecordOf(SceneObject craft, Spacecraft sc, System.Numerics.Vector3 earthPosition)
    {
        var holder = craft.Transform.GetChild(1);
        int n = holder.ChildCount;
        var paths = new string[n];
        var positions = new SerializableVector3[n];
        var sizes = new SerializableVector3[n];
        var rotations = new SerializableQuaternion[n];
        for (int i = 0; i < n; i++)
        {
            var part = holder.GetChild(i);
            paths[i] = part.SceneObject.GetComponent<RocketPart>()?.path ?? string.Empty;
            positions[i] = part.LocalPosition;
            sizes[i] = part.LocalScale;
            rotations[i] = part.LocalRotation;
        }
        var nbody = craft.GetComponent<NBody>();
        var record = new SpaceObjectStruct(sc.uniqueID, sc.fuel_capacity, sc.current_fuel, sc.electricity,
            craft.Transform.Position - earthPosition, nbody?.vel_phys ?? default, holder.LocalRotation,
            paths, positions, sizes, rotations)
        {
            absorbed = [.. sc.absorbedIds.Where(a => a != sc.uniqueID)],
        };
        return record;
    }

    /// <summary>Ids a new craft must not take: every craft's, every absorbed one's, every file name's.</summary>
    private HashSet<int> TakenIds()
    {
        var taken = new HashSet<int>(claimedIds);
        foreach (var craft in SceneObject.FindAllWithTag(Tags.SpaceObject))
        {
            if (craft.GetComponent<Spacecraft>() is not { } sc) continue;
            taken.Add(sc.uniqueID);
            foreach (var a in sc.absorbedIds) taken.Add(a);
        }
        // A FIFO or link named like a save is no craft of ours, but a new craft must not replace it either.
        var others = new List<string>();
        foreach (var file in ListFolder(others).Concat(others))
        {
            if (IdOfName(file) is { } id) taken.Add(id);
        }
        return taken;
    }

    private int NewId(HashSet<int> taken)
    {
        var random = Runtime.Random;
        for (int attempt = 0; attempt < 1_000_000; attempt++)
        {
            int id = random.Range(1, SpaceObjectStruct.MaxId + 1);
            if (!taken.Contains(id)) return id;
        }
        // Every id is taken: fall back to the first free one in order, or fail loudly.
        for (int id = 1; id <= SpaceObjectStruct.MaxId; id++)
        {
            if (!taken.Contains(id)) return id;
        }
        throw new InvalidOperationException("Every craft id is taken");
    }

    /// <summary>The number before the first '.' of a file name, when it is one.</summary>
    private static int? IdOfName(string file)
    {
        string name = Path.GetFileName(file);
        int dot = name.IndexOf('.', StringComparison.Ordinal);
        string stem = dot >= 0 ? name[..dot] : name;
        return int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    /// <summary>The folder's regular files; other entries (FIFOs, devices, links) go to <paramref name="others"/>.</summary>
    private IReadOnlyList<string> ListFolder(List<string>? others = null)
    {
        try
        {
            return Files.ListFiles(FolderPath, others);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Listing saved craft failed: " + ex.Message);
            return [];
        }
    }

    private bool IsStationPartTemplate(string p) =>
        IsPartTemplate(p) && Runtime.LoadTemplate(p)!.GetComponent<RocketPart>()!.isSpaceStationPart;

    private bool IsPartTemplate(string p)
    {
        if (!Runtime.Content.Templates.Contains(p)) return false;
        return Runtime.LoadTemplate(p)?.GetComponent<RocketPart>() is not null;
    }
}
