using Platform;

namespace Game;

/// <summary>
/// Noses: hollow fairings open at the bottom, so that a nose that falls over its payload visibly encloses it.
/// A short skirt, then the ogive. 1: tangent ogive with a charcoal tip. 2: orange-capped. 3: blunt with a
/// probe spike. The shell is one closed surface: outside up to the tip, inside back down.
/// </summary>
internal static class NoseArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Nose{s.Variant}", b => Nose(b, s))];

    private static void Nose(MeshBuilder b, PartShape s)
    {
        b.Use(ArtMaterials.Paint);
        float r = s.Radius, y0 = s.Bottom, y1 = s.Top;
        float skirt = s.Height * 0.09f;
        float wall = r * 0.06f;
        float spike = s.Variant == 3 ? s.Height * 0.12f : 0f;
        float len = s.Height - skirt - spike;
        const int steps = 16;
        var outer = new List<ProfilePoint>
        {
            new(r - wall, y0, Palette.Charcoal, true),
            new(r, y0, Palette.Charcoal, true),
            new(r, y0 + skirt * 0.4f, Palette.Hull),
        };
        var inner = new List<ProfilePoint>();
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float rr = Radius(s.Variant, r, len, t);
            float y = y0 + skirt + len * t;
            outer.Add(new ProfilePoint(rr, y, Shade(s.Variant, t), i == 0));
            // The inside follows the outside at the wall's depth, closing a little below the tip.
            float ri = rr - wall;
            if (ri > wall * 0.5f) inner.Add(new ProfilePoint(ri, y, Palette.DarkSteel, i == 0));
        }
        if (spike > 0)
        {
            float rs = r * 0.035f;
            outer.Add(new ProfilePoint(rs, y1 - spike, Palette.Steel, true));
            outer.Add(new ProfilePoint(rs, y1 - rs, Palette.Steel, true));
        }
        outer.Add(new ProfilePoint(0, y1, Palette.Charcoal));
        var p = new List<ProfilePoint>(outer);
        float closeY = inner.Count > 0 ? inner[^1].Y + wall : y1 - wall;
        p.Add(new ProfilePoint(0, closeY, Palette.DarkSteel));
        for (int i = inner.Count - 1; i >= 0; i--) p.Add(inner[i]);
        p.Add(new ProfilePoint(r - wall, y0 + skirt, Palette.DarkSteel, true));
        p.Add(new ProfilePoint(r - wall, y0, Palette.DarkSteel, true));
        b.Lathe(p.ToArray(), s.Segments);
    }

    /// <summary>Radius at fraction <paramref name="t"/> of the ogive's length from its base.</summary>
    private static float Radius(int variant, float r, float len, float t)
    {
        if (variant == 3)
        {
            // A blunt power-law body ending in a small flat for the spike.
            float x = 1f - t;
            return MathF.Max(r * MathF.Pow(x, 0.55f), r * 0.07f);
        }
        float h = len * t;
        float rho = (r * r + len * len) / (2f * r);
        return MathF.Max(0f, MathF.Sqrt(MathF.Max(0f, rho * rho - h * h)) + r - rho);
    }

    private static Color Shade(int variant, float t) => variant switch
    {
        1 => t > 0.86f ? Palette.Charcoal : Palette.Hull,
        2 => t > 0.7f ? Palette.Accent : t > 0.66f ? Palette.Charcoal : Palette.Hull,
        _ => t > 0.9f ? Palette.Charcoal : t < 0.08f ? Palette.Accent : Palette.Hull,
    };
}
