using System.Numerics;
using Platform;

namespace Game;

public static partial class SiteArt
{
    /// <summary>A radio telescope: a white dish 9 across tilted up on a yoke, with its feed on three struts,
    /// on a round concrete base; foot at the origin, about 10 tall. It turns about its vertical axis.</summary>
    public static (Mesh Mesh, Material[] Materials) Dish()
    {
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        var concrete = new Color(0.66f, 0.66f, 0.64f);
        b.Lathe([new(0, 0, concrete), new(2.2f, 0, concrete, true), new(2f, 0.6f, concrete, true), new(0, 0.6f, concrete)], 16);
        b.Tint = Palette.HullShade;
        b.Lathe([new(0, 0.6f, b.Tint), new(0.7f, 0.6f, b.Tint, true), new(0.5f, 5f, b.Tint, true), new(0, 5f, b.Tint)], 10);
        // The dish, turned on a lathe about its own axis, then tilted 40 degrees up toward -z.
        b.Placement = Matrix4x4.CreateRotationX(-50f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0, 5.6f, 0);
        var white = Palette.Hull;
        b.Tint = white;
        b.Lathe(
        [
            new(0, 0, white), new(1.2f, 0.1f, white), new(2.6f, 0.5f, white), new(3.8f, 1.15f, white), new(4.5f, 1.7f, white, true),
            new(4.4f, 1.75f, white, true), new(3.7f, 1.25f, white), new(2.5f, 0.62f, white), new(1.1f, 0.25f, white), new(0, 0.18f, white),
        ], 24);
        b.Tint = Palette.DarkSteel;
        for (int k = 0; k < 3; k++)
        {
            float a = MathF.Tau * k / 3f;
            b.Beam(new Vector3(MathF.Cos(a) * 4.2f, 1.6f, MathF.Sin(a) * 4.2f), new Vector3(0, 4.2f, 0), 0.12f);
        }
        b.Box(new Vector3(0, 4.3f, 0), new Vector3(0.6f, 0.6f, 0.6f));
        b.Placement = Matrix4x4.Identity;
        return b.Build("Radio Telescope");
    }
}
