namespace Platform;

/// <summary>How a texture is sampled between texels.</summary>
public enum TextureFilter
{
    /// <summary>Nearest texel: hard pixels.</summary>
    Point,

    /// <summary>Linear between texels.</summary>
    Bilinear,

    /// <summary>Linear between texels and between mipmap levels.</summary>
    Trilinear,
}

/// <summary>What a texture coordinate outside [0, 1] reads.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

/// <summary>
/// Image data a renderer samples. The renderer uploads it when <see cref="Version"/> differs from what it
/// uploaded last. Shared, not copied, by copies of the objects that use it. Main thread only.
/// </summary>
public abstract class Texture
{
    private TextureFilter filter = TextureFilter.Bilinear;
    private TextureWrap wrap = TextureWrap.Repeat;

    protected Texture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 × 1");
        Width = width;
        Height = height;
    }

    /// <summary>A name for logs and look-ups.</summary>
    public string Name { get; set; } = "";

    /// <summary>Width in texels.</summary>
    public int Width { get; protected set; }

    /// <summary>Height in texels.</summary>
    public int Height { get; protected set; }

    public TextureFilter Filter
    {
        get => filter;
        set
        {
            filter = value;
            Touch();
        }
    }

    public TextureWrap Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            Touch();
        }
    }

    /// <summary>Bumped by every change that the GPU copy must follow.</summary>
    public int Version { get; private set; }

    /// <summary>Bumps <see cref="Version"/> after <see cref="Changing"/> has allowed the change.</summary>
    protected void Touch()
    {
        Changing();
        Version++;
    }

    /// <summary>Called before every change; throws when the texture may no longer change.</summary>
    protected virtual void Changing()
    {
    }

    public override string ToString() => $"{GetType().Name} '{Name}' {Width}×{Height}";
}
