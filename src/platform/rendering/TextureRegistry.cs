using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>
/// Textures by name, for what names a texture rather than holding one: widgets (<see cref="Image.Texture"/>
/// and the <see cref="DrawItem.Texture"/> it hands the renderer). A name stays registered for the life of
/// the runtime, across scenes, until it is registered again or removed. Names are compared exactly. Main
/// thread only.
/// </summary>
public sealed class TextureRegistry
{
    private readonly Dictionary<string, Texture> byName = new(StringComparer.Ordinal);

    /// <summary>How many names are registered.</summary>
    public int Count => byName.Count;

    /// <summary>Registers <paramref name="texture"/> under <paramref name="name"/>, replacing what that name had.</summary>
    public void Register(string name, Texture texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(texture);
        byName[name] = texture;
    }

    /// <summary>Registers <paramref name="texture"/> under its own <see cref="Texture.Name"/>.</summary>
    public void Register(Texture texture) => Register(texture.Name, texture);

    /// <summary>Removes a name; false when it was not registered.</summary>
    public bool Remove(string name) => byName.Remove(name);

    /// <summary>The texture of <paramref name="name"/>; false (and null) for null or an unknown name.</summary>
    public bool TryGet(string? name, [NotNullWhen(true)] out Texture? texture)
    {
        if (name is null)
        {
            texture = null;
            return false;
        }
        return byName.TryGetValue(name, out texture);
    }
}
