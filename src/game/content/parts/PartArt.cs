using System.Collections.Concurrent;

namespace Game;

/// <summary>
/// The look of a rocket part: its pieces and its box. A part's box is <see cref="Width"/> wide and deep and
/// <see cref="Height"/> tall in build units (after the build area's 0.3 scaling), centred on the part's
/// origin; the meshes are in template units (build units / <see cref="BuildScale"/>) so they sit on a
/// template whose root has scale 1. Stacked parts touch: a part's bottom face is at -Height / 2 and its top
/// at +Height / 2. Made on first request and cached; main thread only (the cache itself is thread-safe).
/// </summary>
public sealed partial class PartArt
{
    /// <summary>The build area's scaling of templates; template lengths are build lengths divided by it.</summary>
    public const float BuildScale = 0.3f;

    private static readonly ConcurrentDictionary<(string, string), PartArt> Cache = new();

    private PartArt(string size, string name, float width, float height, IReadOnlyList<ArtPiece> pieces)
    {
        Size = size;
        Name = name;
        Width = width;
        Height = height;
        Pieces = pieces;
    }

    /// <summary>"Small", "Medium" or "Large".</summary>
    public string Size { get; }

    /// <summary>The template's name within its size, e.g. "Engine1".</summary>
    public string Name { get; }

    /// <summary>Box width and depth, build units.</summary>
    public float Width { get; }

    /// <summary>Box height, build units.</summary>
    public float Height { get; }

    /// <summary>Box width and depth in template units.</summary>
    public float TemplateWidth => Width / BuildScale;

    /// <summary>Box height in template units.</summary>
    public float TemplateHeight => Height / BuildScale;

    /// <summary>The part's drawable pieces.</summary>
    public IReadOnlyList<ArtPiece> Pieces { get; }

    /// <summary>The art of a part, e.g. <c>For("Small", "Engine1")</c>; throws for a name not in <see cref="All"/>.</summary>
    public static PartArt For(string size, string name)
    {
        if (!Catalog.TryGetValue((size, name), out var entry))
            throw new ArgumentException($"No part '{name}' of size '{size}'", nameof(name));
        return Cache.GetOrAdd((size, name), _ => Make(size, name, entry));
    }

    /// <summary>The art for a template path such as "Rocket Build Parts/Small/Engine1".</summary>
    public static PartArt ForPath(string path)
    {
        var bits = path.Split('/');
        if (bits.Length != 3 || bits[0] != PathPrefix) throw new ArgumentException($"Not a part path: '{path}'", nameof(path));
        return For(bits[1], bits[2]);
    }

    /// <summary>The folder that part templates live in.</summary>
    public const string PathPrefix = "Rocket Build Parts";

    /// <summary>Every part's size and name, in catalogue order: 47 in all.</summary>
    public static IEnumerable<(string Size, string Name)> All => Catalog.Keys;

    /// <summary>Box width of a size, build units: 0.5, 0.8 or 1.1.</summary>
    public static float WidthOf(string size) => size switch
    {
        "Small" => 0.5f,
        "Medium" => 0.8f,
        "Large" => 1.1f,
        _ => throw new ArgumentException($"Unknown size '{size}'", nameof(size)),
    };

    private static PartArt Make(string size, string name, PartEntry entry)
    {
        float w = WidthOf(size);
        var shape = new PartShape(size, w, entry.Height, entry.Variant, entry.TopWidth ?? w);
        var pieces = entry.Build(shape);
        return new PartArt(size, name, w, entry.Height, pieces);
    }

    public override string ToString() => $"{Size}/{Name} {Width}×{Height}";
}
