using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Engines: a painted mount on top and metal bell nozzles below, the bells' insides sooty.
/// 1: one bell under a banded mount. 2: a longer bell with four fins. 3: a cluster of four small bells.
/// </summary>
internal static class EngineArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s) =>
        [PieceMaker.Make($"{s.Size} Engine{s.Variant}", b => Engine(b, s))];

    private static void Engine(MeshBuilder b, PartShape s)
    {
        float r = s.Radius, h = s.Height, top = s.Top;
        int seg = s.Segments;
        float mountH = h * (s.Variant == 2 ? 0.14f : 0.18f);
        float mountR = s.Variant == 2 ? r * 0.72f : r;
        Mount(b, mountR, top - mountH, top, seg, s.Variant);
        float nozzleTop = top - mountH;
        switch (s.Variant)
        {
            case 1:
                Bell(b, Vector3.Zero, throat: r * 0.26f, exit: r * 0.82f, s.Bottom, nozzleTop, collar: r * 0.55f, seg);
                break;
            case 2:
                Bell(b, Vector3.Zero, throat: r * 0.24f, exit: r * 0.7f, s.Bottom, nozzleTop, collar: r * 0.5f, seg);
                Fins(b, s, nozzleTop, mountR);
                break;
            default:
                for (int k = 0; k < 4; k++)
                {
                    float a = MathF.Tau * (k + 0.5f) / 4f;
                    var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (r * 0.5f);
                    Bell(b, at, throat: r * 0.13f, exit: r * 0.4f, s.Bottom, nozzleTop, collar: r * 0.22f, seg * 3 / 4);
                }
                Bell(b, Vector3.Zero, throat: r * 0.1f, exit: r * 0.2f, s.Bottom + h * 0.35f, nozzleTop, collar: r * 0.18f, seg / 2);
                break;
        }
    }

    /// <summary>The painted drum that the tank above stands on, with the engine's colour band.</summary>
    private static void Mount(MeshBuilder b, float r, float y0, float y1, int seg, int variant)
    {
        b.Use(ArtMaterials.Paint);
        float h = y1 - y0;
        var band = variant == 3 ? Palette.Charcoal : Palette.Accent;
        b.Lathe(
        [
            new(0, y0, Palette.DarkSteel), new(r * 0.96f, y0, Palette.Charcoal, true), new(r, y0 + h * 0.12f, Palette.Charcoal, true),
            new(r, y0 + h * 0.35f, band), new(r, y0 + h * 0.65f, Palette.Hull), new(r, y1, Palette.Hull, true), new(0, y1, Palette.Hull),
        ], seg);
    }

    /// <summary>
    /// A bell nozzle as one closed shell: the injector dome inside, the sooty inner bell flaring to the exit,
    /// the lip, the outer bell back up to the throat, and a thrust cone (the collar) up to the mount.
    /// </summary>
    private static void Bell(MeshBuilder b, Vector3 at, float throat, float exit, float bottom, float top, float collar, int seg)
    {
        var saved = b.Placement;
        b.Placement = Matrix4x4.CreateTranslation(at) * saved;
        b.Use(ArtMaterials.Metal);
        float len = top - bottom;
        float throatY = top - len * 0.32f;
        float wall = MathF.Max(exit * 0.05f, 0.004f);
        const int steps = 10;
        var p = new List<ProfilePoint> { new(0, throatY + len * 0.06f, Palette.Soot) };
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            p.Add(new ProfilePoint(Flare(throat, exit, t), throatY - t * (throatY - bottom), Palette.Soot, i == steps));
        }
        var outer = Palette.Copper;
        p.Add(new ProfilePoint(exit + wall, bottom, Palette.Steel, true));
        for (int i = steps; i >= 0; i--)
        {
            float t = (float)i / steps;
            var c = Color.Lerp(Palette.Steel, outer, 1f - t);
            p.Add(new ProfilePoint(Flare(throat, exit, t) + wall, throatY - t * (throatY - bottom), c, i == 0));
        }
        p.Add(new ProfilePoint(collar, top - len * 0.04f, Palette.DarkSteel, true));
        p.Add(new ProfilePoint(collar, top, Palette.DarkSteel, true));
        p.Add(new ProfilePoint(0, top, Palette.DarkSteel));
        b.Lathe(p.ToArray(), seg);
        b.Placement = saved;
    }

    /// <summary>A bell's radius at fraction <paramref name="t"/> from throat (0) to exit (1): steep near the throat,
    /// nearly straight at the exit, like a real contoured nozzle.</summary>
    private static float Flare(float throat, float exit, float t) => throat + (exit - throat) * (1f - MathF.Pow(1f - t, 1.9f));

    private static void Fins(MeshBuilder b, PartShape s, float top, float mountR)
    {
        b.Use(ArtMaterials.Paint);
        float r = s.Radius, h = s.Height;
        var saved = b.Placement;
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4f + MathF.PI / 4f;
            // Outline in the fin's own plane: x outward from the axis, y up; the root hugs the mount.
            Vector2[] outline =
            [
                new(mountR * 0.8f, top + h * 0.12f), new(r * 0.99f, top - h * 0.18f),
                new(r * 0.99f, s.Bottom + h * 0.02f), new(mountR * 0.8f, s.Bottom + h * 0.3f),
            ];
            b.Tint = k % 2 == 0 ? Palette.Accent : Palette.Hull;
            b.Placement = Matrix4x4.CreateRotationY(-a) * saved;
            b.Extrude(outline, r * 0.06f);
        }
        b.Tint = Color.White;
        b.Placement = saved;
    }
}
