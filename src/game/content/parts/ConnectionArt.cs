using Platform;

namespace Game;

/// <summary>
/// Connections: short interstage rings with metal rims, or for adapters a cone from the part's own width at
/// the bottom to the next size's at the top (<see cref="PartShape.TopWidth"/>). The variant picks the paint:
/// 1 charcoal, 2 charcoal with an orange waist, 3 white with a raised ring.
/// </summary>
internal static class ConnectionArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Connection{s.Variant}", b => Ring(b, s))];

    private static void Ring(MeshBuilder b, PartShape s)
    {
        b.Use(ArtMaterials.Paint);
        float r0 = s.Radius, r1 = s.TopWidth * 0.5f, y0 = s.Bottom, y1 = s.Top, h = s.Height;
        float rim = h * 0.14f;
        var body = s.Variant == 3 ? Palette.Hull : Palette.Charcoal;
        var waist = s.Variant == 2 ? Palette.Accent : s.Variant == 3 ? Palette.HullShade : Palette.DarkSteel;
        bool adapter = r1 < r0 - 1e-4f;
        // Straight rings pinch in slightly at the waist; adapters run straight from one width to the other.
        float Mid(float t) => adapter ? r0 + (r1 - r0) * t : r0 * (s.Variant == 3 ? 1f : 0.94f);
        b.Lathe(
        [
            new(0, y0, Palette.DarkSteel), new(r0, y0, Palette.Steel, true), new(r0, y0 + rim, body, true),
            new(Mid(0.25f), y0 + h * 0.3f, waist), new(Mid(0.75f), y0 + h * 0.7f, body),
            new(r1, y1 - rim, Palette.Steel, true), new(r1, y1, Palette.Steel, true), new(0, y1, Palette.DarkSteel),
        ], s.Segments);
        if (s.Variant == 3 && !adapter)
        {
            b.Use(ArtMaterials.Metal);
            PieceMaker.Cylinder(b, r0 * 0.999f, y0 + h * 0.42f, y0 + h * 0.58f, s.Segments, Palette.Steel);
        }
    }
}
