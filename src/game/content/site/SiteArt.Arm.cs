using System.Numerics;
using Platform;

namespace Game;

public static partial class SiteArt
{
    /// <summary>
    /// A tower arm that clamps a rocket on the pad: a grey truss running from the origin (where it meets the
    /// rocket) 4.5 along +z (back toward its tower), with a dark rubber clamp pad at the origin. The arm
    /// object moves onto the rocket's skin, so the truss stays long enough to reach its tower either way.
    /// </summary>
    public static (Mesh Mesh, Material[] Materials) Arm()
    {
        const float length = 4.5f, side = 0.32f;
        var b = new MeshBuilder().Use(ArtMaterials.Metal);
        b.Tint = Palette.Steel;
        for (int k = 0; k < 4; k++)
        {
            float x = k % 2 == 0 ? -side / 2 : side / 2, y = k < 2 ? -side / 2 : side / 2;
            b.Beam(new Vector3(x, y, 0.1f), new Vector3(x, y, length), 0.06f);
        }
        b.Tint = Palette.Accent;
        for (float z = 0.1f; z < length - 0.3f; z += 0.5f)
        {
            b.Beam(new Vector3(-side / 2, side / 2, z), new Vector3(side / 2, -side / 2, z + 0.5f), 0.04f);
            b.Beam(new Vector3(-side / 2, -side / 2, z), new Vector3(-side / 2, side / 2, z + 0.5f), 0.04f);
            b.Beam(new Vector3(side / 2, side / 2, z), new Vector3(side / 2, -side / 2, z + 0.5f), 0.04f);
        }
        b.Use(ArtMaterials.Paint);
        b.Tint = Palette.Charcoal;
        b.Box(new Vector3(0, 0, 0.06f), new Vector3(0.5f, 0.45f, 0.12f));
        return b.Build("Tower Arm");
    }
}
