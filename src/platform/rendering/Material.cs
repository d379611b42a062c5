using System.Numerics;

namespace Platform;

/// <summary>
/// A look: a <see cref="ShaderKind"/> and named colour, float, vector and texture properties
/// (see <see cref="ShaderKind"/> for the names the renderer reads). Shared by the renderers that hold it,
/// copies of objects included; <see cref="Renderer.UniqueMaterial"/> gives one renderer its own.
/// Setting an existing property allocates nothing. Main thread only.
/// </summary>
public sealed class Material
{
    /// <summary>The main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The main texture.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>On a <see cref="ShaderKind.Transparent"/> material, 1 shades it by the scene's lights as
    /// <see cref="ShaderKind.Lit"/> is (a cloud shell with a night side), keeping its alpha.</summary>
    public const string LitProperty = "_Lit";

    /// <summary>Whether the scene's lights shade this material: lit ones, and transparent ones marked
    /// <see cref="LitProperty"/>.</summary>
    public bool IsLit => kind == ShaderKind.Lit || (kind == ShaderKind.Transparent && GetFloat(LitProperty) > 0.5f);

    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private ShaderKind kind;

    public Material(ShaderKind kind = ShaderKind.Lit, string name = "")
    {
        this.kind = kind;
        Name = name;
        colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy with the same kind and properties (textures shared).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        kind = source.kind;
        Name = source.Name;
        RenderOrder = source.RenderOrder;
        foreach (var p in source.colors) colors[p.Key] = p.Value;
        foreach (var p in source.floats) floats[p.Key] = p.Value;
        foreach (var p in source.vectors) vectors[p.Key] = p.Value;
        foreach (var p in source.textures) textures[p.Key] = p.Value;
    }

    public string Name { get; set; }

    public ShaderKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Version++;
        }
    }

    /// <summary>Among materials of the same pass, lower values are drawn first.</summary>
    public int RenderOrder { get; set; }

    /// <summary>Bumped by every change, so that a renderer can cache what it derived.</summary>
    public int Version { get; private set; }

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    /// <summary>Whether a property of any type has this name.</summary>
    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetColor(string name, Color value) => Set(colors, name, value);

    /// <summary>The colour, or opaque white when unset.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetFloat(string name, float value) => Set(floats, name, value);

    /// <summary>The value, or 0 when unset.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetVector(string name, Vector4 value) => Set(vectors, name, value);

    /// <summary>The vector, or zero when unset.</summary>
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture? value) => Set(textures, name, value);

    /// <summary>The texture, or null when unset.</summary>
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    private void Set<T>(Dictionary<string, T> map, string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        map[name] = value;
        Version++;
    }

    public override string ToString() => $"Material '{Name}' ({kind})";
}
