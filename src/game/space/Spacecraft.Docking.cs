using Platform;

namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>Deletes the files of stations this craft took over, now that its own file holds their parts;
    /// an id whose file is gone is forgotten. The craft's own id is forgotten without deleting its file.</summary>
    public void deleteAbsorbedFiles(StateSaver saver)
    {
        for (int i = absorbedIds.Count - 1; i >= 0; i--)
        {
            if (absorbedIds[i] == uniqueID || saver.removeFile(absorbedIds[i])) absorbedIds.RemoveAt(i);
        }
    }
}
