namespace Platform;

/// <summary>A scene that can be loaded: its name, a one-line description and the function that builds it.</summary>
/// <param name="Name">Unique name, as given on the command line.</param>
/// <param name="Description">What the scene shows, in one line.</param>
/// <param name="Build">Creates the scene's objects; runs with the new scene as the creation target, and
/// nothing wakes until it returns.</param>
/// <param name="BuildIndex">Position in the catalog.</param>
public sealed record SceneEntry(string Name, string Description, Action Build, int BuildIndex);

/// <summary>The scenes a program can load, by build index (order of registration) or by name.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneEntry> entries = new();

    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>Registers a scene; its build index is the number of scenes registered before it.</summary>
    public SceneEntry Add(string name, string description, Action build)
    {
        if (Find(name) is not null) throw new ArgumentException($"A scene named '{name}' is registered already", nameof(name));
        var e = new SceneEntry(name, description, build, entries.Count);
        entries.Add(e);
        return e;
    }

    public SceneEntry? Find(string name)
    {
        foreach (var e in entries)
        {
            if (string.Equals(e.Name, name, StringComparison.Ordinal)) return e;
        }
        return null;
    }

    public SceneEntry? Find(int buildIndex) => buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null;
}
