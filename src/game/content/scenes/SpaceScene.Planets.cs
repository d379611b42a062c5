using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public static partial class SpaceScene
{
    /// <summary>A body of the scene: its camera zoom Z sets the model's scale (Z / 6) and mass (Z² / 60).</summary>
    private sealed record Body(string Name, float X, float Z, string? Around = null, float Spin = 2f);

    /// <summary>
    /// The 24 bodies, positions (x, z) in scene units with y = 0. The pulls of Sun and Moon cancel at Earth, as
    /// do those of Jupiter and Saturn, so that an orbit of Earth stays circular for hundreds of turns. Moons
    /// without a place of their own stand 15000, 30000, ... along +x from their planet, in this order.
    /// </summary>
    private static readonly Body[] Bodies =
    [
        new("Sun", 750_000f, 0f, Spin: 0.5f),
        new("Mercury", 600_000f, 100_000f),
        new("Venus", 300_000f, -150_000f, Spin: -0.5f),
        new("Earth", 0f, 0f, Spin: 3f),
        new("Moon", -20_000f, 0f, Spin: 0.3f),
        new("Mars", -200_000f, 200_000f),
        new("Jupiter", 0f, 1_200_000f, Spin: 6f),
        new("Io", 0f, 0f, "Jupiter"),
        new("Europa", 0f, 0f, "Jupiter"),
        new("Ganymede", 0f, 0f, "Jupiter"),
        new("Callisto", 0f, 0f, "Jupiter"),
        new("Saturn", 0f, -1_200_000f, Spin: 5f),
        new("Mimas", 0f, 0f, "Saturn"),
        new("Enceladus", 0f, 0f, "Saturn"),
        new("Titan", 0f, 0f, "Saturn"),
        new("Iapetus", 0f, 0f, "Saturn"),
        new("Uranus", -1_500_000f, 600_000f, Spin: -4f),
        new("Miranda", 0f, 0f, "Uranus"),
        new("Ariel", 0f, 0f, "Uranus"),
        new("Umbriel", 0f, 0f, "Uranus"),
        new("Titania", 0f, 0f, "Uranus"),
        new("Oberon", 0f, 0f, "Uranus"),
        new("Neptune", -1_800_000f, -600_000f, Spin: 4f),
        new("Pluto", -2_200_000f, 0f),
    ];

    /// <summary>Spacing of moons along +x from their planet, units.</summary>
    private const float MoonSpacing = 15_000f;

    /// <summary>Every body name in scene order.</summary>
    public static IEnumerable<string> BodyNames => Bodies.Select(b => b.Name);

    private static Dictionary<string, SceneObject> BuildPlanets()
    {
        PrepareWorlds();
        var made = new Dictionary<string, SceneObject>();
        var moonsOf = new Dictionary<string, int>();
        foreach (var b in Bodies)
        {
            var at = new Vector3(b.X, 0f, b.Z);
            if (b.Around is { } planet)
            {
                int n = moonsOf.GetValueOrDefault(planet) + 1;
                moonsOf[planet] = n;
                at = made[planet].Transform.Position + new Vector3(MoonSpacing * n, 0f, 0f);
            }
            made[b.Name] = BuildBody(b, at);
        }
        return made;
    }

    private static SceneObject BuildBody(Body b, Vector3 at)
    {
        float zoom = CameraScript.ZoomFor(b.Name);
        var root = new SceneObject(b.Name) { Tag = SpaceTags.Planet };
        root.Transform.Position = at;
        root.AddComponent<NBody>(n => (n.mass, n.initialPos, n.automaticParticleCapture) = (zoom * zoom / 60f, at, false));
        root.AddComponent<FixedObject>();
        var model = new SceneObject(b.Name == "Earth" ? "Earth_3D" : b.Name + "_3D") { Tag = Tags.PlanetChild, Layer = PlanetLayer };
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalScale = new Vector3(zoom / 6f);
        model.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var surface = new SceneObject(b.Name + " Surface") { Layer = PlanetLayer };
        surface.Transform.SetParent(model.Transform, false);
        if (Dress is { } dress) dress(surface, b.Name);
        model.AddComponent<Planet>(p => (p.rotation_speed, p.rotateWay) = (b.Spin, Vector3.UnitY));
        return root;
    }

    /// <summary>Queues the worlds' maps on the worker, Earth's and the Moon's first (the bodies show swatches
    /// till then), when the worlds are dressed with them; returns at once. Main thread.</summary>
    public static void PrepareWorlds()
    {
        if (Dress == DressWorld) WorldMaps.Prepare(BodyNames);
    }

    /// <summary>Draws a world's surface on the given object (sphere mesh and material); null draws nothing,
    /// which keeps headless tests from generating planet maps.</summary>
    public static Action<SceneObject, string>? Dress { get; set; } = DressWorld;

    internal static void DressWorld(SceneObject surface, string world)
    {
        var sphere = WorldMeshes.Sphere();
        var material = world == "Earth" ? WorldMaterials.Earth() : WorldMaterials.Planet(world);
        surface.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (sphere, material));
        if (world == "Saturn")
        {
            var ring = new SceneObject("Saturn Ring") { Layer = PlanetLayer };
            ring.Transform.SetParent(surface.Transform, false);
            ring.Transform.LocalScale = new Vector3(2.4f);
            ring.Transform.LocalRotation = Rotations.Euler(12f, 0f, 0f);
            ring.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (WorldMeshes.Ring(), WorldMaterials.SaturnRing()));
        }
        if (world == "Earth")
        {
            var clouds = new SceneObject("Clouds") { Layer = PlanetLayer };
            clouds.Transform.SetParent(surface.Transform, false);
            clouds.Transform.LocalScale = new Vector3(1.015f);
            clouds.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (sphere, WorldMaterials.EarthClouds()));
        }
    }
}
