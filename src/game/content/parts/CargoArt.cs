/*
 * Draws a cargo part as one mesh: a lathed drum, then for variant 2 four box pods, each in a frame
 * turned about the axis. Build hands Deck to PieceMaker as a callback that fills the builder. Deck
 * resets Tint and Placement after each pod, since both affect later vertices.
 */
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Cargo decks: a short drum with a recessed deck on top for the payload. 1 (Cargo): white with a charcoal
/// base. 2 (CargoControlled): an orange band and four manoeuvring-thruster pods around the waist.
/// </summary>
internal static class CargoArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Cargo{(s.Variant == 2 ? "Controlled" : "")}", b => Deck(b, s))];

    private static void Deck(MeshBuilder b, PartShape s)
    {
        b.Use(ArtMaterials.Paint);
        float r = s.Radius, y0 = s.Bottom, y1 = s.Top, h = s.Height;
        bool controlled = s.Variant == 2;
        // Narrower with pods, so that they stand out from the drum yet end at r.
        float body = controlled ? r * 0.86f : r;
        float recess = h * 0.12f;
        var mid = controlled ? Palette.Accent : Palette.Hull;
        // Starting and ending on the axis closes the drum; between, the profile goes up the side,
        // over the rim and down into the recess.
        b.Lathe(
        [
            new(0, y0, Palette.DarkSteel), new(body, y0, Palette.Charcoal, true), new(body, y0 + h * 0.3f, mid),
            new(body, y0 + h * 0.55f, Palette.Hull), new(body, y1, Palette.Charcoal, true), new(body * 0.9f, y1, Palette.DarkSteel, true),
            new(body * 0.9f, y1 - recess, Palette.DarkSteel, true), new(0, y1 - recess, Palette.DarkSteel),
        ], s.Segments);
        if (!controlled) return;
        float podW = r * 0.22f;
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X);
            var saved = b.Placement;
            // Local x points outward from the axis and z runs along the waist.
            b.Placement = new Matrix4x4(
                dir.X, 0, dir.Z, 0,
                0, 1, 0, 0,
                side.X, 0, side.Z, 0,
                0, y0 + h * 0.5f, 0, 1) * saved;
            b.Use(ArtMaterials.Paint);
            b.Tint = Palette.Hull;
            // Spans 0.82 r to r (0.91 r ± 0.09 r), so the inner end sinks 0.04 r into the drum.
            b.Box(new Vector3((body + r) * 0.5f - r * 0.02f, 0, 0), new Vector3(r - body + r * 0.04f, h * 0.5f, podW));
            b.Use(ArtMaterials.Metal);
            b.Tint = Palette.DarkSteel;
            b.Box(new Vector3(r * 0.965f, h * 0.2f, 0), new Vector3(r * 0.07f, h * 0.12f, podW * 0.3f));
            b.Box(new Vector3(r * 0.965f, -h * 0.2f, 0), new Vector3(r * 0.07f, h * 0.12f, podW * 0.3f));
            b.Tint = Color.White;
            b.Placement = saved;
        }
    }
}
