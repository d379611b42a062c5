namespace Platform;

/// <summary>
/// Object templates by resource path (for example "Orbit/SpaceObject"). A template is built on first use
/// by its builder, outside every scene: its objects never wake and no search finds them. Copies are made
/// with <see cref="SceneObject.Instantiate(SceneObject)"/>.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>Registers a builder that creates the template's root object (and its children) and returns the root.</summary>
    public void Add(string path, Func<SceneObject> build)
    {
        if (!builders.TryAdd(path, build)) throw new ArgumentException($"A template at '{path}' is registered already", nameof(path));
    }

    public bool Contains(string path) => builders.ContainsKey(path);

    internal Func<SceneObject>? Builder(string path) => builders.TryGetValue(path, out var b) ? b : null;
}
