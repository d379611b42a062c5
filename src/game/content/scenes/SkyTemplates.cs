using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The sky objects that the sky spawner copies above the rising camera: three cloud banks [clouds] and five
/// star fields, each a root with a <see cref="SkyObject"/> and soft sprites, no collider.
/// </summary>
public static class SkyTemplates
{
    public const string Folder = "Earth Templates/";

    public static readonly string[] CloudNames = ["clouds_v1", "clouds_v2", "clouds_v3"];
    public static readonly string[] StarNames = ["stars_lvl1", "stars_lvl1_1", "stars_lvl1_2", "stars_lvl2", "stars_lvl3"];

    public static void Register(ContentCatalog content)
    {
        for (int i = 0; i < CloudNames.Length; i++)
        {
            int seed = i;
            content.Templates.Add(Folder + CloudNames[i], () => Clouds(CloudNames[seed], seed));
        }
        for (int i = 0; i < StarNames.Length; i++)
        {
            int level = i < 3 ? 1 : i - 1;
            string name = StarNames[i];
            content.Templates.Add(Folder + name, () => Stars(name, level, i));
        }
    }

    private static SceneObject Clouds(string name, int seed)
    {
        var root = new SceneObject(name) { Tag = Tags.Clouds };
        root.AddComponent<SkyObject>();
        var material = new Material(ShaderKind.Transparent, "Cloud " + seed) { MainTexture = SpriteTextures.Smoke, Color = new Color(1f, 1f, 1f, 0.8f) };
        var quad = Quad();
        for (int k = 0; k < 7; k++)
        {
            float u = Noise.Hash01(seed, k), v = Noise.Hash01(seed, k, 1);
            var puff = new SceneObject("Puff " + k);
            puff.Transform.SetParent(root.Transform, false);
            puff.Transform.LocalPosition = new Vector3((u - 0.5f) * 14f, (v - 0.5f) * 3f, -2f - k * 0.3f);
            puff.Transform.LocalScale = Vector3.One * (4f + 3f * v);
            puff.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (quad, material));
        }
        return root;
    }

    private static SceneObject Stars(string name, int level, int seed)
    {
        var root = new SceneObject(name);
        root.AddComponent<SkyObject>();
        var material = new Material(ShaderKind.Additive, "Star " + level) { MainTexture = SpriteTextures.Spark, Color = new Color(1f, 1f, 1f, 0.3f * level) };
        var quad = Quad();
        int count = 12 * level;
        for (int k = 0; k < count; k++)
        {
            float u = Noise.Hash01(seed + 10, k), v = Noise.Hash01(seed + 10, k, 1);
            var star = new SceneObject("Star " + k);
            star.Transform.SetParent(root.Transform, false);
            star.Transform.LocalPosition = new Vector3((u - 0.5f) * 40f, (v - 0.5f) * 24f, -5f);
            star.Transform.LocalScale = Vector3.One * (0.2f + 0.3f * Noise.Hash01(seed, k, 2));
            star.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (quad, material));
        }
        return root;
    }

    private static Mesh? quad;

    /// <summary>A unit quad in the x-y plane facing -z, toward the camera.</summary>
    private static Mesh Quad()
    {
        if (quad is not null) return quad;
        var b = new MeshBuilder().Use(new Material());
        var n = -Vector3.UnitZ;
        int v0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(0f, 0f));
        int v1 = b.Vertex(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(1f, 0f));
        int v2 = b.Vertex(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(1f, 1f));
        int v3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(0f, 1f));
        b.QuadFacing(v0, v1, v2, v3);
        var m = b.Build("Sky Quad").Mesh;
        return quad = m;
    }
}
