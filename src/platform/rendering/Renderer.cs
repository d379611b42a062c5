namespace Platform;

/// <summary>
/// A component that puts something visible into the <see cref="RenderWorld"/> while it is enabled on an
/// active object: meshes, lines, trails, particles. Its object's layer decides which cameras see it.
/// </summary>
public abstract class Renderer : Component
{
    [NotCopied]
    private Material? unique;

    /// <summary>Materials, one per sub-mesh (lines and particles use the first). Shared with copies of the object.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material, or null; setting it makes it the only one.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>The first material as this renderer's own copy, made on first use, so that changing it does not
    /// change other renderers that shared it.</summary>
    public Material UniqueMaterial
    {
        get
        {
            if (unique is not null && Material == unique) return unique;
            unique = Material is { } m ? new Material(m) : new Material();
            if (Materials.Length > 0)
            {
                var copy = (Material[])Materials.Clone();
                copy[0] = unique;
                Materials = copy;
            }
            else
            {
                Materials = [unique];
            }
            return unique;
        }
    }

    /// <summary>Whether it casts shadows onto lit surfaces (when the quality level draws shadows).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Among renderers of the same pass, lower values are drawn first (after <see cref="Material.RenderOrder"/>).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Its object's layer, 0 to 31.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The world box around what it draws, for culling.</summary>
    public abstract Bounds WorldBounds { get; }

    internal sealed override void PlatformEnable() => Register(Runtime.Rendering, true);

    internal sealed override void PlatformDisable() => Register(Runtime.Rendering, false);

    private protected abstract void Register(RenderWorld world, bool add);
}
