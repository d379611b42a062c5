using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Every generated mesh of the launch site, made once per process: the land, the pad, tower, buildings,
/// trees, telescope, assembly hall and far coast. Making them takes a few hundred milliseconds, so the
/// loading scene calls <see cref="Prepare"/> to make them on a worker thread while its bar shows; the Earth
/// scene's builder takes <see cref="Current"/>, waiting only for what is not done yet. The set is read-only
/// once made and shared by every start of the scene.
/// </summary>
public sealed class SiteSet
{
    /// <summary>Trees around the site.</summary>
    public const int TreeCount = 26;

    private static readonly Lazy<SiteSet> Made = new(() => new SiteSet(), LazyThreadSafetyMode.ExecutionAndPublication);

    private SiteSet()
    {
        Land = SiteArt.Land(4000f, 0f, 128);
        Pad = SiteArt.Pad();
        Tower = SiteArt.Tower(30f);
        Mast = SiteArt.Tower(9f);
        Arm = SiteArt.Arm();
        Hangar = SiteArt.Building(new Vector3(24f, 10f, 14f), 1);
        ControlBuilding = SiteArt.Building(new Vector3(12f, 6f, 10f), 2);
        Hall = SiteArt.Hall();
        Dish = SiteArt.Dish();
        // The trees as one mesh: one draw per material for the whole wood.
        var wood = new MeshBuilder();
        for (int i = 0; i < TreeCount; i++)
        {
            var tree = SiteArt.Tree(i);
            wood.Append(tree.Mesh, tree.Materials, Matrix4x4.CreateTranslation(TreePosition(i)));
        }
        Trees = wood.Build("Trees");
        FarCoast = SiteArt.Ridge(2400f, 18f, 5, new Color(0.24f, 0.4f, 0.3f), new Color(0.4f, 0.56f, 0.42f));
        FartherCoast = SiteArt.Ridge(4200f, 34f, 9, new Color(0.4f, 0.5f, 0.62f), new Color(0.55f, 0.64f, 0.76f));
        Water = SiteArt.Water(6000f, 0f);
    }

    /// <summary>Where tree <paramref name="i"/> stands: loose groves to either side of the view over the pad,
    /// thinning toward the shore.</summary>
    public static Vector3 TreePosition(int i)
    {
        float side = i % 2 == 0 ? -1f : 1f;
        float x = side * (16f + 9f * (i / 2) + 6f * Noise.Hash01(41, i));
        return new Vector3(x, -0.5f, -20f - 120f * Noise.Hash01(42, i));
    }

    /// <summary>The set, made now on the calling thread unless a worker has made it or is making it.</summary>
    public static SiteSet Current => Made.Value;

    /// <summary>Starts making the set on a worker thread; returns at once. The shared materials are made
    /// first, on the calling thread (the main thread), since they are not thread-safe.</summary>
    public static void Prepare()
    {
        if (Made.IsValueCreated) return;
        _ = (ArtMaterials.Paint, ArtMaterials.Metal, ArtMaterials.Glow, ArtMaterials.Foil, ArtMaterials.Solar);
        Task.Run(() => Made.Value);
    }

    public (Mesh Mesh, Material[] Materials) Land { get; }
    public (Mesh Mesh, Material[] Materials) Pad { get; }
    public (Mesh Mesh, Material[] Materials) Tower { get; }
    public (Mesh Mesh, Material[] Materials) Mast { get; }
    public (Mesh Mesh, Material[] Materials) Arm { get; }
    public (Mesh Mesh, Material[] Materials) Hangar { get; }
    public (Mesh Mesh, Material[] Materials) ControlBuilding { get; }
    public (Mesh Mesh, Material[] Materials) Hall { get; }
    public (Mesh Mesh, Material[] Materials) Dish { get; }
    /// <summary>All the trees, in scene coordinates (their feet on the ground at y = -0.5).</summary>
    public (Mesh Mesh, Material[] Materials) Trees { get; }
    public (Mesh Mesh, Material[] Materials) FarCoast { get; }
    public (Mesh Mesh, Material[] Materials) FartherCoast { get; }
    public (Mesh Mesh, Material[] Materials) Water { get; }
}
