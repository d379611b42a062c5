using System.Numerics;
using Platform;

namespace Game;

public static partial class SiteArt
{
    /// <summary>Distance of the shore behind the pad (towards -z), scene units.</summary>
    public const float ShoreZ = -230f;

    /// <summary>
    /// The land of the launch site, its top at <paramref name="y"/>: a flat field around the pad, a sand beach
    /// where it meets the sea behind the pad (near <see cref="ShoreZ"/>, wavering), the sea bed sloping away
    /// under the water, and rolling hills only to the sides and behind the camera, so that the view over the
    /// pad to the sea stays open. Grass varies by patch; near the pad it is mown shorter and paler.
    /// </summary>
    public static (Mesh Mesh, Material[] Materials) Land(float size = 2000f, float y = -0.5f, int cells = 96, int seed = 3)
    {
        var surface = new Material(ShaderKind.Lit, "Land") { MainTexture = GroundTextures.Land };
        surface.SetFloat("_Glossiness", 0.1f);
        var b = new MeshBuilder().Use(surface);
        // One repeat of the surface texture every 20 units.
        b.Grid(new Vector3(0, y, 0), new Vector2(size, size), cells, size / 20f, (x, z) => LandHeight(seed, x, z));
        var grass = new Color(0.36f, 0.56f, 0.25f);
        var dry = new Color(0.58f, 0.62f, 0.32f);
        var mown = new Color(0.48f, 0.66f, 0.32f);
        var sand = new Color(0.86f, 0.78f, 0.58f);
        var bed = new Color(0.55f, 0.62f, 0.55f);
        b.Recolour(0, b.VertexCount, p =>
        {
            float shore = Shore(seed, p.X);
            var c = Color.Lerp(grass, dry, 0.5f + 0.5f * Noise.Fractal(seed + 1, p / 140f, 3));
            float r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            c = Color.Lerp(mown, c, TextureMaker.Smooth(30f, 70f, r));
            c = Color.Lerp(c, sand, 1f - TextureMaker.Smooth(shore, shore + 28f, p.Z));
            return Color.Lerp(c, bed, 1f - TextureMaker.Smooth(shore - 20f, shore, p.Z));
        });
        return b.Build("Land");
    }

    /// <summary>Where the beach meets the water at <paramref name="x"/>: a gentle bay around <see cref="ShoreZ"/>.</summary>
    private static float Shore(int seed, float x) =>
        ShoreZ + 200f * TextureMaker.Smooth(160f, 700f, MathF.Abs(x)) + 22f * Noise.Fractal(seed + 7, new Vector3(x / 140f, 0.3f, 0.7f), 2);

    private static float LandHeight(int seed, float x, float z)
    {
        float shore = Shore(seed, x);
        // Below the water beyond the shore: the bed falls away so that no land shows through the sea.
        float bed = -4f * (1f - TextureMaker.Smooth(shore - 40f, shore + 5f, z));
        float open = TextureMaker.Smooth(140f, 320f, MathF.Abs(x)) + TextureMaker.Smooth(120f, 300f, z);
        float hills = (0.5f + 0.5f * Noise.Fractal(seed, new Vector3(x, 0, z) / 220f, 4)) * 26f * Math.Clamp(open, 0f, 1f);
        return bed + hills * TextureMaker.Smooth(shore + 10f, shore + 120f, z);
    }

    /// <summary>
    /// A far coast seen across the water: a ridge of hills <paramref name="width"/> wide along x, up to
    /// <paramref name="height"/> tall, as a skirt of vertical quads facing +z from y = -<paramref name="height"/>
    /// (well below the sea) to its jagged crest, shaded from <paramref name="foot"/> to <paramref name="crest"/>.
    /// Unlit: distance and fog give it its depth.
    /// </summary>
    public static (Mesh Mesh, Material[] Materials) Ridge(float width, float height, int seed, Color foot, Color crest, int steps = 240)
    {
        var m = new Material(ShaderKind.Unlit, "Ridge " + seed);
        var b = new MeshBuilder().Use(m);
        int prevTop = -1, prevFoot = -1;
        for (int i = 0; i <= steps; i++)
        {
            float x = (i / (float)steps - 0.5f) * width;
            // Broad hills with smaller ones on their flanks.
            float n = 0.5f + 0.5f * Noise.Fractal(seed, new Vector3(x / (width * 0.06f), 0.5f, 0.5f), 5, 0.55f);
            float edge = TextureMaker.Smooth(0.5f, 0.38f, MathF.Abs(i / (float)steps - 0.5f));
            float top = height * (0.25f + 0.75f * n * n) * (0.35f + 0.65f * edge);
            // One-sided, toward the site (+z): the ridge is only ever seen from the shore.
            b.Tint = foot;
            int f = b.Vertex(new Vector3(x, -height, 0), Vector3.UnitZ, new Vector2(i, 0));
            b.Tint = Color.Lerp(foot, crest, top / height);
            int t = b.Vertex(new Vector3(x, top, 0), Vector3.UnitZ, new Vector2(i, 1));
            if (i > 0) b.QuadFacing(prevFoot, f, t, prevTop);
            (prevTop, prevFoot) = (t, f);
        }
        return b.Build("Ridge");
    }
}
