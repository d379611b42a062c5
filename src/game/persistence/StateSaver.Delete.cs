using Platform;

namespace Game;

public sealed partial class StateSaver
{
    /// <summary>Deletes the file of a craft (destroyed or docked away); true when no file remains.</summary>
    public bool removeSpaceObjectFile(SceneObject spaceObject)
    {
        Log.Info("Removing SpaceObject!");
        int id = spaceObject.GetComponent<Spacecraft>()?.uniqueID ?? 0;
        return removeFile(id);
    }

    /// <summary>Deletes the file of the craft with id <paramref name="id"/>; true when no file remains.</summary>
    public bool removeFile(int id)
    {
        if (id < 1 || id > SpaceObjectStruct.MaxId) return true;
        try
        {
            Files.Delete(FileOf(id));
            claimedIds.Remove(id);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Removing saved craft " + id + " failed: " + ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Commits a docking: <paramref name="merged"/> records <paramref name="station"/>'s id as absorbed and is
    /// saved first; the station's file is deleted only once that save succeeded. Should the save fail, the
    /// deletion waits for the next successful save of the merged craft; should the deletion fail, the next
    /// restore finishes it. Either way a restore sees the craft before the docking or after it.
    /// </summary>
    public void replaceAfterDocking(SceneObject merged, SceneObject station)
    {
        var sc = merged.GetComponent<Spacecraft>();
        int stationId = station.GetComponent<Spacecraft>()?.uniqueID ?? 0;
        if (sc is null) return;
        if (stationId >= 1 && stationId <= SpaceObjectStruct.MaxId && stationId != sc.uniqueID && !sc.absorbedIds.Contains(stationId)) sc.absorbedIds.Add(stationId);
        if (sc.absorbedIds.Count == 0) return;
        saveSpaceObject(merged);
    }

    /// <summary>Deletes the saver's folder with every file (the settings' reset); true on success.</summary>
    public bool removeAll()
    {
        try
        {
            Files.DeleteDirectory(FolderPath);
            claimedIds.Clear();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Removing saved craft failed: " + ex.Message);
            return false;
        }
    }
}
