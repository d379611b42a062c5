using System.Numerics;
using Platform;

namespace Game;

/// <summary>Builds a piece in build units and hands it over in template units.</summary>
internal static class PieceMaker
{
    public static ArtPiece Make(string name, Action<MeshBuilder> build, Vector3 position = default, Quaternion? folded = null)
    {
        var b = new MeshBuilder();
        build(b);
        var (mesh, materials) = b.Build(name, 1f / PartArt.BuildScale);
        return new ArtPiece(name, mesh, materials, position / PartArt.BuildScale, folded);
    }

    /// <summary>A closed cylinder from <paramref name="y0"/> to <paramref name="y1"/> with flat caps.</summary>
    public static void Cylinder(MeshBuilder b, float r, float y0, float y1, int segments, Color? c = null)
    {
        var col = c ?? Color.White;
        b.Lathe([new(0, y0, col), new(r, y0, col, true), new(r, y1, col, true), new(0, y1, col)], segments);
    }

    /// <summary>A docking ring of outer radius <paramref name="r"/> whose flat face lies at <paramref name="face"/>,
    /// <paramref name="depth"/> deep towards <paramref name="inward"/> (+1 up, -1 down); closed.</summary>
    public static void DockingRing(MeshBuilder b, float r, float face, float depth, float inward, int segments)
    {
        b.Use(ArtMaterials.Metal);
        float y0 = face, y1 = face + inward * depth;
        float lo = MathF.Min(y0, y1), hi = MathF.Max(y0, y1);
        float mid = lo + (hi - lo) * 0.5f;
        var steel = Palette.Steel;
        var dark = Palette.DarkSteel;
        b.Lathe(
        [
            new(0, lo, dark), new(r * 0.72f, lo, dark, true), new(r, lo + (hi - lo) * 0.15f, steel, true),
            new(r, mid, dark, true), new(r * 0.9f, mid, steel, true), new(r * 0.9f, hi, steel, true), new(0, hi, steel),
        ], segments);
    }
}
