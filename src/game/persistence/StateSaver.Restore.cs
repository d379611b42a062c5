using System.Globalization;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class StateSaver
{
    /// <summary>Called by the engine as the last step of its start-up: restores every saved craft.</summary>
    public void initializeStateSaver()
    {
        orbivant = Orbivant.Instance();
        getDataFromJson();
    }

    /// <summary>Reads, checks and restores the folder's files. A file that fails is logged and left untouched.</summary>
    public void getDataFromJson()
    {
        path = BaseDirectory;
        spaceObjects.Clear();
        spaceObjectSturct.Clear();
        if (!Files.DirectoryExists(FolderPath)) return;
        var found = ReadAll();
        Log.Info("SpaceObjects Found!");
        if (found.Count == 0) return;
        loadSpaceObjects(found);
    }

    /// <summary>
    /// Builds and adds the craft of checked records; files under another name are renamed first. A file listed
    /// in another record's <see cref="SpaceObjectStruct.absorbed"/> is deleted only when that record holds its
    /// station parts (a docking whose last step was cut short), with a warning naming both craft; a bare listing
    /// deletes nothing and is dropped, and a record never absorbs itself.
    /// </summary>
    private void loadSpaceObjects(List<(string File, SpaceObjectStruct Record, byte[] Bytes)> found)
    {
        var claims = new Dictionary<int, List<SpaceObjectStruct>>();
        foreach (var f in found)
        {
            foreach (int a in f.Record.absorbed.Distinct())
            {
                if (a == f.Record.id) continue;
                if (!claims.TryGetValue(a, out var list)) claims[a] = list = [];
                list.Add(f.Record);
            }
        }
        // Per absorber, the stations whose file it holds but which could not be deleted: its next save retries.
        var pending = new Dictionary<SpaceObjectStruct, List<int>>(ReferenceEqualityComparer.Instance);
        var others = new List<string>();
        var names = new HashSet<string>(ListFolder(others), StringComparer.Ordinal);
        names.UnionWith(others);
        var loaded = new HashSet<int>();
        var records = new List<SpaceObjectStruct>();
        // Files named by their id come first, so that a stray copy never wins over the original.
        foreach (var (file, record, bytes) in found.OrderBy(f => IsOwnName(f.File, f.Record.id) ? 0 : 1))
        {
            if (claims.TryGetValue(record.id, out var claimants))
            {
                var absorber = claimants.Find(c => c.Contains(record, IsStationPartTemplate));
                if (absorber is not null)
                {
                    if (IsOwnName(file, record.id) && !FinishDocking(file, record.id, absorber.id))
                    {
                        if (!pending.TryGetValue(absorber, out var ids)) pending[absorber] = ids = [];
                        ids.Add(record.id);
                    }
                    continue;
                }
                foreach (var c in claimants)
                {
                    Log.Warning(string.Format(CultureInfo.InvariantCulture,
                        "Saved craft {0} lists craft {1} as docked into it but does not hold its station parts; {2} is kept",
                        c.id, record.id, file));
                }
                claims.Remove(record.id);
            }
            if (!loaded.Add(record.id))
            {
                Skip(file, "a craft with id " + record.id + " was already restored");
                continue;
            }
            if (!IsOwnName(file, record.id))
            {
                string own = FileOf(record.id);
                if (names.Contains(own) || !MoveToOwnName(file, own, bytes))
                {
                    loaded.Remove(record.id);
                    Skip(file, "it is not named by its id and " + own + " cannot take it");
                    continue;
                }
                names.Add(own);
            }
            claimedIds.Add(record.id);
            records.Add(record);
        }
        foreach (var record in records) record.absorbed = pending.TryGetValue(record, out var ids) ? [.. ids] : [];
        spaceObjectSturct.AddRange(records);
        spaceObjects.AddRange(spaceObjectStructToSceneObject(records));
    }

    /// <summary>Builds the craft of each record and adds it to the engine; returns the new objects.</summary>
    public List<SceneObject> spaceObjectStructToSceneObject(List<SpaceObjectStruct> records)
    {
        var earth = planetEarth is { IsDestroyed: false } ? planetEarth.Transform.Position : System.Numerics.Vector3.Zero;
        var made = new List<SceneObject>(records.Count);
        foreach (var record in records)
        {
            var craft = record.toSceneObject(earth);
            if (craft is null) continue;
            (orbivant ?? Orbivant.Instance())?.AddBody(craft);
            made.Add(craft);
        }
        return made;
    }

    private List<(string File, SpaceObjectStruct Record, byte[] Bytes)> ReadAll()
    {
        var result = new List<(string, SpaceObjectStruct, byte[])>();
        var others = new List<string>();
        foreach (var file in ListFolder(others))
        {
            byte[] bytes;
            try
            {
                bytes = Files.ReadAllBytes(file, SpaceObjectStruct.MaxFileBytes);
            }
            catch (FileTooLargeException)
            {
                Skip(file, "larger than 1 MB");
                continue;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Skip(file, ex.Message);
                continue;
            }
            if (SpaceObjectStruct.TryRead(bytes, IsPartTemplate, out var record, out var reason)) result.Add((file, record, bytes));
            else Skip(file, reason);
        }
        // FIFOs, devices, sockets and links are never opened: one could block the start, another read without end.
        foreach (var other in others) Skip(other, "not a regular file");
        return result;
    }

    private bool IsOwnName(string file, int id) => string.Equals(file, FileOf(id), StringComparison.Ordinal);

    /// <summary>Writes the file under its own name, then removes the old name; false when the write failed.</summary>
    private bool MoveToOwnName(string file, string own, byte[] bytes)
    {
        try
        {
            Files.WriteAllBytesAtomic(own, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Renaming " + file + " failed: " + ex.Message);
            return false;
        }
        try
        {
            Files.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The copy under its own name is the one restored; the old name reads as a duplicate next time.
            Log.Warning("Removing " + file + " after its rename failed: " + ex.Message);
        }
        Log.Info("Renamed " + file + " to " + own);
        return true;
    }

    /// <summary>A station's file outlived the save of the craft that took it over: delete it now. False when
    /// the file is still there.</summary>
    private bool FinishDocking(string file, int station, int absorber)
    {
        try
        {
            Files.Delete(file);
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Removed {0}: craft {1} holds the station parts of craft {2}, docked into it", file, absorber, station));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Removing the docked station " + file + " failed: " + ex.Message);
            return false;
        }
    }

    private void Skip(string file, string reason) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Saved craft {0} skipped: {1}", file, reason));
}
