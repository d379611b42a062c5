using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Station parts: a pressurised drum with docking rings centred on its top and bottom faces (and, for the
/// module, on both x faces), a row of lit windows and radiator bands. The rings reach the box's faces
/// exactly, where the docking ports sit.
/// </summary>
internal static class StationArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Station{(s.Variant == 1 ? "Core" : "Module")}", b => Drum(b, s))];

    private static void Drum(MeshBuilder b, PartShape s)
    {
        bool module = s.Variant == 2;
        float r = s.Radius * (module ? 0.72f : 0.86f), h = s.Height;
        float ring = h * 0.09f, ringR = s.Radius * 0.42f;
        float y0 = s.Bottom + ring, y1 = s.Top - ring;
        float shoulder = (y1 - y0) * 0.12f;
        b.Use(ArtMaterials.Paint);
        b.Lathe(
        [
            new(0, y0, Palette.DarkSteel), new(ringR * 1.15f, y0, Palette.DarkSteel, true), new(r, y0 + shoulder, Palette.HullShade, true),
            new(r, y0 + shoulder * 1.5f, Palette.Charcoal), new(r, y0 + shoulder * 2f, Palette.Hull),
            new(r, y1 - shoulder * 2f, Palette.Charcoal), new(r, y1 - shoulder * 1.5f, Palette.Hull),
            new(r, y1 - shoulder, Palette.HullShade, true), new(ringR * 1.15f, y1, Palette.DarkSteel, true), new(0, y1, Palette.DarkSteel),
        ], s.Segments);
        PieceMaker.DockingRing(b, ringR, s.Bottom, ring * 1.05f, 1f, s.Segments);
        PieceMaker.DockingRing(b, ringR, s.Top, ring * 1.05f, -1f, s.Segments);
        Windows(b, r, (y0 + y1) * 0.5f + shoulder, module ? 4 : 6);
        if (!module) return;
        var saved = b.Placement;
        foreach (float side in new[] { 1f, -1f })
        {
            // A side port: a tube along x from inside the drum out to the box's x face.
            b.Placement = Matrix4x4.CreateRotationZ(-side * MathF.PI / 2f) * saved;
            b.Use(ArtMaterials.Paint);
            PieceMaker.Cylinder(b, ringR * 1.1f, r * 0.8f, s.Radius - ring, s.Segments, Palette.HullShade);
            PieceMaker.DockingRing(b, ringR, s.Radius, ring * 1.05f, -1f, s.Segments);
        }
        b.Placement = saved;
    }

    private static void Windows(MeshBuilder b, float r, float y, int count)
    {
        b.Use(ArtMaterials.Glow);
        float size = r * 0.16f;
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * (k + 0.5f) / count;
            var saved = b.Placement;
            b.Placement = Matrix4x4.CreateRotationY(-a) * saved;
            b.Box(new Vector3(r * 0.99f, y, 0), new Vector3(size * 0.2f, size, size));
            b.Placement = saved;
        }
    }
}
