namespace Platform;

/// <summary>Packaged text resources by path, such as element-set files.</summary>
public sealed class TextResources
{
    private readonly Dictionary<string, Func<string>> texts = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => texts.Keys;

    public void Add(string path, string text) => texts[path] = () => text;

    /// <summary>Registers a text read lazily, for example from an embedded resource.</summary>
    public void Add(string path, Func<string> load) => texts[path] = load;

    /// <summary>The text at <paramref name="path"/>, or null when there is none.</summary>
    public string? Load(string path) => texts.TryGetValue(path, out var f) ? f() : null;
}
