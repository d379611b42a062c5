namespace Game;

/// <summary>What a part builder is asked to make: a box <see cref="Width"/> by <see cref="Height"/> (build units)
/// for a size, a design <see cref="Variant"/> (1, 2, 3 for Engine1..3 and so on), and for adapters the
/// width of what stands on top.</summary>
internal readonly record struct PartShape(string Size, float Width, float Height, int Variant, float TopWidth)
{
    public float Radius => Width * 0.5f;

    public float Bottom => -Height * 0.5f;

    public float Top => Height * 0.5f;

    /// <summary>Steps around a lathe: more for wider parts, so silhouettes stay round.</summary>
    public int Segments => Size == "Large" ? 40 : Size == "Medium" ? 36 : 32;
}
