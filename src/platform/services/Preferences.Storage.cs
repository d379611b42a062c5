namespace Platform;

public sealed partial class Preferences
{
    /// <summary>Largest preferences file read, bytes; the game's keys take well under one kilobyte.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Writes every key to the file, replacing it atomically; a failure is logged as an error
    /// and the values stay in memory for the next try. Returns whether the file was written.</summary>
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

    private void Load()
    {
        if (folder.KindOf(FileName) == FileKind.Missing) return;
        string text;
        try
        {
            // A FIFO or device in its place is refused unopened, so the start never hangs on it.
            text = folder.ReadAllText(FileName, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file '{FileName}' could not be read ({ex.Message}); starting with defaults");
            return;
        }
        if (!JsonRecords.TryFromJson<StoredPreferences>(text, out var stored, out var error))
        {
            log.Warning($"Preferences file '{FileName}' is damaged ({error}); starting with defaults");
            return;
        }
        if (stored.ints is not null) foreach (var (k, v) in stored.ints) ints[k] = v;
        if (stored.floats is not null) foreach (var (k, v) in stored.floats) floats[k] = v;
        if (stored.strings is not null)
        {
            foreach (var (k, v) in stored.strings)
            {
                if (v is not null) strings[k] = v;
            }
        }
    }

    /// <summary>The file's layout: one object per kind of value, keys in ordinal order.</summary>
    private sealed class StoredPreferences
    {
        public SortedDictionary<string, int>? ints;
        public SortedDictionary<string, float>? floats;
        public SortedDictionary<string, string>? strings;
    }
}
