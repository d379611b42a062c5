using Platform;

namespace Game;

/// <summary>
/// The shared looks of rocket parts. Colour comes mostly from vertex colours, so a handful of materials
/// serve every part and batch well. Made once per process on first use; main thread only. A renderer that
/// must change one takes <see cref="Renderer.UniqueMaterial"/> rather than editing these.
/// </summary>
public static class ArtMaterials
{
    private static Material? paint;
    private static Material? metal;
    private static Material? foil;
    private static Material? solar;
    private static Material? window;

    /// <summary>Painted hull: white, satin highlight; tinted by vertex colours.</summary>
    public static Material Paint => paint ??= Lit("Paint", Color.White, 0.55f);

    /// <summary>Bare metal (nozzles, rings, trusses): a sharp highlight.</summary>
    public static Material Metal => metal ??= Lit("Metal", Color.White, 0.85f);

    /// <summary>Gold insulation foil on satellites: very glossy.</summary>
    public static Material Foil => foil ??= Lit("Foil", Color.White, 0.95f);

    /// <summary>Solar cells: the cell texture, glossy glass.</summary>
    public static Material Solar => solar ??= Textured("Solar", SpriteTextures.SolarCells, 0.9f);

    /// <summary>Lit windows and port lights, unaffected by light.</summary>
    public static Material Glow => window ??= new Material(ShaderKind.Unlit, "Glow") { Color = new Color(1f, 0.93f, 0.70f) };

    private static Material Lit(string name, Color c, float gloss)
    {
        var m = new Material(ShaderKind.Lit, name) { Color = c };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static Material Textured(string name, Texture2D tex, float gloss)
    {
        var m = Lit(name, Color.White, gloss);
        m.MainTexture = tex;
        return m;
    }
}
