using Platform;

namespace Game;

/// <summary>
/// Fuel tanks: a cylinder with chamfered ends, painted in bands (vertex colours over the paint material).
/// 1: white with charcoal end rings and an orange stripe. 2: charcoal lower third. 3: three thin rings and a
/// broad orange band near the top.
/// </summary>
internal static class TankArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Fuel{s.Variant}", b => Tank(b, s))];

    private static void Tank(MeshBuilder b, PartShape s)
    {
        b.Use(ArtMaterials.Paint);
        float r = s.Radius, y0 = s.Bottom, y1 = s.Top, h = s.Height;
        float ch = MathF.Min(0.03f, r * 0.1f);
        var bands = Bands(s.Variant);
        var p = new List<ProfilePoint>
        {
            new(0, y0, Palette.DarkSteel),
            new(r - ch, y0, Palette.Charcoal, true),
        };
        float at = y0 + ch;
        foreach (var (top, color) in bands)
        {
            p.Add(new ProfilePoint(r, at, color, at == y0 + ch));
            at = y0 + ch + (h - 2 * ch) * top;
        }
        p.Add(new ProfilePoint(r, y1 - ch, Palette.Charcoal, true));
        p.Add(new ProfilePoint(r - ch, y1, Palette.DarkSteel, true));
        p.Add(new ProfilePoint(0, y1, Palette.DarkSteel));
        b.Lathe(p.ToArray(), s.Segments);
    }

    /// <summary>Bands up the wall: each (fraction of the wall height where the band ends, colour).</summary>
    private static (float Top, Color Color)[] Bands(int variant) => variant switch
    {
        1 => [(0.05f, Palette.Charcoal), (0.68f, Palette.Hull), (0.73f, Palette.Accent), (0.95f, Palette.Hull), (1f, Palette.Charcoal)],
        2 => [(0.33f, Palette.Charcoal), (0.35f, Palette.Accent), (0.97f, Palette.Hull), (1f, Palette.Charcoal)],
        _ => [(0.04f, Palette.Charcoal), (0.3f, Palette.Hull), (0.32f, Palette.Charcoal), (0.6f, Palette.Hull), (0.62f, Palette.Charcoal),
            (0.78f, Palette.Hull), (0.9f, Palette.Accent), (0.96f, Palette.Hull), (1f, Palette.Charcoal)],
    };
}
