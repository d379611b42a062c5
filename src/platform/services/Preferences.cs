namespace Platform;

/// <summary>
/// Saved key-value preferences: each key holds an integer, a float or a string. They live in memory and
/// are written as one JSON file in the data folder (replaced atomically) by <see cref="Save"/> and, when
/// anything changed, on the application's pause event. The file is read key by key: a bad value is dropped
/// with a warning and the others load; a file that cannot be read at all gives empty preferences and a
/// warning. Such a file stays untouched until the next save, which moves it to <see cref="DamagedFileName"/>
/// before writing the new one. Main thread only.
/// </summary>
public sealed partial class Preferences
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly DataFolder folder;
    private readonly Log log;

    /// <param name="folder">Where the file lives.</param>
    /// <param name="fileName">The file's path relative to the folder.</param>
    /// <param name="log">Receives the warning about a damaged file and errors of saving.</param>
    public Preferences(DataFolder folder, string fileName, Log log)
    {
        this.folder = folder;
        this.log = log;
        FileName = fileName;
        Load();
    }

    /// <summary>The file's path relative to the data folder.</summary>
    public string FileName { get; }

    /// <summary>True when a value changed since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>The key's integer, or <paramref name="defaultValue"/> when it is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The key's float, or <paramref name="defaultValue"/> when it is absent or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The key's string, or <paramref name="defaultValue"/> when it is absent or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Forget(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Forget(key);
        floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Forget(key);
        strings[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key) => Forget(key);

    /// <summary>Removes every key (the file changes at the next save).</summary>
    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        HasUnsavedChanges = true;
    }

    private void Forget(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
        HasUnsavedChanges = true;
    }
}
