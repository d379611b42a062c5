namespace Platform;

public sealed partial class Preferences
{
    /// <summary>Largest preferences file read, bytes; the game's keys take well under one kilobyte.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The file held something that was not loaded; the next save keeps it aside first.</summary>
    private bool damaged;

    /// <summary>Where a damaged file is kept: "preferences.json" becomes "preferences.damaged.json".</summary>
    public string DamagedFileName => Path.ChangeExtension(FileName, null) + ".damaged" + Path.GetExtension(FileName);

    /// <summary>Writes every key to the file, replacing it atomically; a failure is logged as an error
    /// and the values stay in memory for the next try. A file that did not load whole is first moved to
    /// <see cref="DamagedFileName"/>; should that fail, nothing is written. Returns whether the file was written.</summary>
    public bool Save()
    {
        var record = new StoredPreferences
        {
            ints = new SortedDictionary<string, int>(ints, StringComparer.Ordinal),
            floats = new SortedDictionary<string, float>(floats, StringComparer.Ordinal),
            strings = new SortedDictionary<string, string>(strings, StringComparer.Ordinal),
        };
        try
        {
            if (damaged)
            {
                // What could not be loaded stays readable beside the new file instead of being replaced.
                if (folder.KindOf(FileName) != FileKind.Missing)
                {
                    folder.Move(FileName, DamagedFileName);
                    log.Warning($"The damaged preferences file is kept as '{DamagedFileName}'");
                }
                damaged = false;
            }
            folder.WriteAllTextAtomic(FileName, JsonRecords.ToJson(record));
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be saved to '{FileName}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Saves when a value changed since the last load or save.</summary>
    internal void SaveIfChanged()
    {
        if (HasUnsavedChanges) Save();
    }

    /// <summary>The file's layout: one object per kind of value, keys in ordinal order.</summary>
    private sealed class StoredPreferences
    {
        public SortedDictionary<string, int>? ints;
        public SortedDictionary<string, float>? floats;
        public SortedDictionary<string, string>? strings;
    }
}
