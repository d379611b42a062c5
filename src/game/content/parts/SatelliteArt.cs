using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Satellites: a bus with a dish, and two solar panels as hinged pieces that fold flat against the bus to fit
/// the box and open out sideways in space. 1: an octagonal gold-foil bus with a dish on a mast. 2: a white
/// box bus with a side dish and a whip antenna.
/// </summary>
internal static class SatelliteArt
{
    public static IReadOnlyList<ArtPiece> Build(PartShape s)
    {
        float w = s.Width, h = s.Height;
        float busR = w * 0.3f;
        float busBottom = s.Bottom, busTop = s.Bottom + h * 0.62f;
        var body = PieceMaker.Make($"{s.Size} Satellite{s.Variant}", b =>
        {
            if (s.Variant == 1) OctagonBus(b, s, busR, busBottom, busTop);
            else BoxBus(b, s, busR, busBottom, busTop);
        });
        // Each panel hangs from a hinge at the top edge of the bus; modelled open (reaching out along x),
        // folded it points straight down beside the bus.
        float panelLen = h * 0.58f;
        float panelW = w * 0.34f;
        float hingeX = busR + w * 0.04f;
        var right = PieceMaker.Make("Panel Right", b => Panel(b, panelLen, panelW, 1f), new Vector3(hingeX, busTop - h * 0.02f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f));
        var left = PieceMaker.Make("Panel Left", b => Panel(b, panelLen, panelW, -1f), new Vector3(-hingeX, busTop - h * 0.02f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        return [body, right, left];
    }

    private static void OctagonBus(MeshBuilder b, PartShape s, float r, float y0, float y1)
    {
        b.Use(ArtMaterials.Foil);
        // Eight flat sides: a lathe of eight steps, with sharp corners from the flat profile.
        b.Lathe([new(0, y0, Palette.Gold), new(r, y0, Palette.Gold, true), new(r, y1, Palette.Gold, true), new(0, y1, Palette.Gold)], 8);
        b.Use(ArtMaterials.Metal);
        float top = s.Top;
        float mast = r * 0.08f;
        PieceMaker.Cylinder(b, mast, y1, top - s.Height * 0.12f, 12, Palette.Steel);
        Dish(b, r * 1.05f, top - s.Height * 0.16f, top, s.Segments);
    }

    private static void BoxBus(MeshBuilder b, PartShape s, float r, float y0, float y1)
    {
        b.Use(ArtMaterials.Paint);
        b.Tint = Palette.Hull;
        b.Box(new Vector3(0, (y0 + y1) * 0.5f, 0), new Vector3(r * 1.6f, y1 - y0, r * 1.6f));
        b.Use(ArtMaterials.Foil);
        b.Tint = Palette.Gold;
        b.Box(new Vector3(0, y1 + s.Height * 0.03f, 0), new Vector3(r * 1.3f, s.Height * 0.06f, r * 1.3f));
        b.Use(ArtMaterials.Metal);
        b.Tint = Palette.Steel;
        b.Beam(new Vector3(r * 0.4f, y1 + s.Height * 0.06f, r * 0.4f), new Vector3(r * 0.4f, s.Top, r * 0.4f), r * 0.06f);
        b.Tint = Color.White;
        var saved = b.Placement;
        // A dish on the +z face, looking out along +z.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, (y0 + y1) * 0.5f, r * 0.8f) * saved;
        Dish(b, r * 0.7f, 0, r * 0.18f, s.Segments);
        b.Placement = saved;
    }

    /// <summary>A shallow parabolic dish opening upward from <paramref name="y0"/> to <paramref name="y1"/>, with a feed horn; closed.</summary>
    private static void Dish(MeshBuilder b, float r, float y0, float y1, int seg)
    {
        b.Use(ArtMaterials.Metal);
        float depth = y1 - y0;
        float wall = depth * 0.12f;
        const int steps = 8;
        var p = new List<ProfilePoint> { new(0, y0, Palette.Steel) };
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps;
            p.Add(new ProfilePoint(r * t, y0 + depth * 0.6f * t * t + wall, Palette.Steel, i == steps));
        }
        p.Add(new ProfilePoint(r, y0 + depth * 0.6f + wall * 1.5f, Palette.Hull, true));
        for (int i = steps - 1; i >= 0; i--)
        {
            float t = (float)i / steps;
            p.Add(new ProfilePoint(r * t * 0.96f, y0 + depth * 0.6f * t * t + wall * 1.6f, Palette.Hull, i == steps - 1));
        }
        b.Lathe(p.ToArray(), seg);
        PieceMaker.Cylinder(b, r * 0.05f, y0 + wall, y1, 8, Palette.DarkSteel);
    }

    /// <summary>A panel reaching from its hinge along <paramref name="side"/> × x: a thin slab with cells on
    /// both faces and a metal frame.</summary>
    private static void Panel(MeshBuilder b, float length, float width, float side)
    {
        float t = length * 0.025f;
        b.Use(ArtMaterials.Metal);
        b.Tint = Palette.DarkSteel;
        b.Box(new Vector3(side * length * 0.04f, 0, 0), new Vector3(length * 0.08f, t * 1.4f, width * 0.2f));
        b.Use(ArtMaterials.Solar);
        b.Tint = Color.White;
        b.Box(new Vector3(side * length * 0.55f, 0, 0), new Vector3(length * 0.9f, t, width));
    }
}
