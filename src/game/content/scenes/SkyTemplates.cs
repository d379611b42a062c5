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

    /// <summary>The puffs of the cloud layer that follows the climbing rocket (it turns them upside down at
    /// random, so they are round rather than flat-bottomed).</summary>
    public const string LayerPath = "Earth Templates/cloud_layer";

    /// <summary>How far the pad camera stands in front of the rocket's axis (along the rig's +z), units.</summary>
    public const float EyeDistance = 130f;

    /// <summary>Depth factor of the cloud banks: the spawner places a bank 20 units above the camera and lets
    /// it go once the rocket is 21 to 100 units past it, so twice as deep a bank enters the view from above
    /// and leaves it below within that life.</summary>
    private const float BankDepth = 2f;

    /// <summary>Depth factor of the cloud layer, which jumps 100 units ahead of the rocket each time it is
    /// 100 behind: seen from eight times as deep, it passes down the view within the jump.</summary>
    private const float LayerDepth = 8f;

    /// <summary>
    /// A sprite at <paramref name="local"/> with size <paramref name="scale"/>, taken back along the line from
    /// the pad camera's eye by <paramref name="depth"/>: from the eye it looks just as it did, but it stands
    /// behind the rocket and, as the camera climbs, passes by <paramref name="depth"/> times slower. At the
    /// rocket's depth the pad camera sees a window only seven units high, which a climbing rocket crosses in a
    /// few frames.
    /// </summary>
    private static void PlaceDeep(Transform t, Vector3 local, Vector3 scale, float depth)
    {
        t.LocalPosition = new Vector3(local.X * depth, local.Y * depth, EyeDistance + (local.Z - EyeDistance) * depth);
        t.LocalScale = scale * depth;
    }

    public static void Register(ContentCatalog content)
    {
        for (int i = 0; i < CloudNames.Length; i++)
        {
            int seed = i;
            content.Templates.Add(Folder + CloudNames[i], () => Clouds(CloudNames[seed], seed));
        }
        content.Templates.Add(LayerPath, Layer);
        for (int i = 0; i < StarNames.Length; i++)
        {
            int level = i < 3 ? 1 : i - 1;
            string name = StarNames[i];
            content.Templates.Add(Folder + name, () => Stars(name, level, i));
        }
    }

    /// <summary>A cloud bank: three to five cumulus billboards of the three shapes, all behind the rocket's path
    /// (the nearer one or two seen as passing close by), so that nothing covers the rocket.</summary>
    private static SceneObject Clouds(string name, int seed)
    {
        var root = new SceneObject(name) { Tag = Tags.Clouds };
        root.AddComponent<SkyObject>();
        int count = 3 + seed % 3;
        for (int k = 0; k < count; k++)
        {
            float u = Noise.Hash01(seed, k), v = Noise.Hash01(seed, k, 1);
            var puff = new SceneObject("Cloud " + k);
            puff.Transform.SetParent(root.Transform, false);
            bool front = k == 1 || k == 4;
            float width = front ? 9f + 4f * v : 14f + 10f * v;
            PlaceDeep(puff.Transform, new Vector3((u - 0.5f) * 22f, (v - 0.5f) * 5f, front ? 12f + 6f * u : -6f - 10f * v), new Vector3(width, width * 0.5f, 1f), BankDepth);
            var material = CloudMaterial((seed + k) % 3, front ? 0.85f : 0.95f);
            puff.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.CastShadows) = (Quad(), material, false));
        }
        return root;
    }

    private static readonly Material?[] CloudMaterials = new Material?[6];

    /// <summary>The shared transparent material of a cumulus shape (0 to 2) at one of two opacities.</summary>
    private static Material CloudMaterial(int shape, float alpha)
    {
        int slot = shape * 2 + (alpha > 0.9f ? 1 : 0);
        return CloudMaterials[slot] ??= new Material(ShaderKind.Transparent, "Cumulus " + slot)
        {
            MainTexture = SkyTextures.Cloud(shape),
            Color = new Color(1f, 1f, 1f, alpha),
        };
    }

    /// <summary>The cloud layer's puffs: soft round blobs, brighter on top, in a loose flat cluster.</summary>
    private static SceneObject Layer()
    {
        var root = new SceneObject("cloud_layer");
        var lit = new Material(ShaderKind.Transparent, "Cloud Puff") { MainTexture = SpriteTextures.Smoke, Color = new Color(1f, 1f, 1f, 0.9f) };
        var shade = new Material(ShaderKind.Transparent, "Cloud Puff Shade") { MainTexture = SpriteTextures.Smoke, Color = new Color(0.82f, 0.85f, 0.9f, 0.8f) };
        for (int k = 0; k < 9; k++)
        {
            float u = Noise.Hash01(7, k), v = Noise.Hash01(7, k, 1);
            var puff = new SceneObject("Puff " + k);
            puff.Transform.SetParent(root.Transform, false);
            PlaceDeep(puff.Transform, new Vector3((u - 0.5f) * 18f, (v - 0.5f) * 3f, -2f - k * 0.3f), Vector3.One * (5f + 4f * v), LayerDepth);
            var m = k % 3 == 0 ? shade : lit;
            puff.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material, r.CastShadows) = (Quad(), m, false));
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

    /// <summary>The unit quad in the x-y plane that sky sprites use.</summary>
    public static Mesh QuadMesh => Quad();

    /// <summary>A unit quad in the x-y plane facing +z: toward the pad and control-room cameras, which stand
    /// on the +z side looking along -z (faces turned away are culled, so a quad facing -z would never show).</summary>
    private static Mesh Quad()
    {
        if (quad is not null) return quad;
        var b = new MeshBuilder().Use(new Material());
        var n = Vector3.UnitZ;
        int v0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(0f, 0f));
        int v1 = b.Vertex(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(1f, 0f));
        int v2 = b.Vertex(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(1f, 1f));
        int v3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(0f, 1f));
        b.QuadFacing(v0, v1, v2, v3);
        var m = b.Build("Sky Quad").Mesh;
        return quad = m;
    }
}
