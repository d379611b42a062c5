using System.Numerics;
using Platform;

namespace Game;

public static partial class SiteArt
{
    /// <summary>A low-poly tree from a seed: a conifer (stacked cones) or a broadleaf (a faceted crown of
    /// lumps), with height, lean, shade and facet count varying. Foot at the origin, about 4 to 9 tall.</summary>
    public static (Mesh Mesh, Material[] Materials) Tree(int seed)
    {
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        float h = 4f + 5f * Noise.Hash01(seed, 1);
        bool conifer = Noise.Hash01(seed, 2) < 0.5f;
        int facets = 6 + (int)(Noise.Hash01(seed, 3) * 3f);
        var green = Color.Lerp(new Color(0.14f, 0.36f, 0.16f), new Color(0.36f, 0.5f, 0.18f), Noise.Hash01(seed, 4));
        var bark = new Color(0.38f, 0.26f, 0.16f);
        b.Lathe([new(0, 0, bark), new(h * 0.04f, 0, bark, true), new(h * 0.03f, h * 0.45f, bark, true), new(0, h * 0.45f, bark)], 6);
        if (conifer)
        {
            for (int k = 0; k < 3; k++)
            {
                float y0 = h * (0.25f + 0.22f * k), r = h * (0.3f - 0.07f * k);
                b.Lathe([new(0, y0, green * 0.85f), new(r, y0, green, true), new(0, y0 + h * 0.38f, green * 1.1f)], facets);
            }
        }
        else
        {
            for (int k = 0; k < 3; k++)
            {
                var at = new Vector3((Noise.Hash01(seed, 10 + k) - 0.5f) * h * 0.3f, h * (0.6f + 0.12f * k), (Noise.Hash01(seed, 20 + k) - 0.5f) * h * 0.3f);
                float r = h * (0.24f - 0.03f * k);
                var saved = b.Placement;
                b.Placement = Matrix4x4.CreateTranslation(at) * saved;
                b.Tint = green * (0.9f + 0.1f * k);
                b.Sphere(r, facets, 4);
                b.Placement = saved;
            }
        }
        return b.Build("Tree " + seed);
    }
}
