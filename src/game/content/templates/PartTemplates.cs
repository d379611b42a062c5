/*
 * Turns each PartSpec of the catalogue into a tree of scene objects. Register stores a factory per
 * spec, and the tree is made only when that factory runs Build. Build puts the common components
 * on the root, adds those of the spec's kind, then hands the root to SpacePartFittings.Fit and
 * last to Dress. Lengths from the spec are divided by PartCatalog.BuildScale on the way in.
 */
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Builds the part templates: a root at scale 1 on the layer "Spacecraft" with its kind's tag, a
/// <see cref="RocketPart"/>, a dynamic rigid body, one centred solid box, the kind's components and effect
/// children. Meshes and sounds are attached through <see cref="Dress"/>, the seam to the art library.
/// </summary>
public static class PartTemplates
{
    /// <summary>The project prefix of <see cref="RocketPart.setPath"/>: 17 characters.</summary>
    public const string ProjectPrefix = "ProjectTemplates/";

    /// <summary>Layer index of the rocket parts.</summary>
    public const int SpacecraftLayer = 17;

    /// <summary>Attaches art (meshes, materials, clips) to a freshly built part template; set by the art library.</summary>
    public static Action<SceneObject, PartSpec>? Dress { get; set; }

    /// <summary>Registers every part template under its resource path.</summary>
    public static void Register(ContentCatalog content)
    {
        // An existing layer name is kept, so a repeated call does not rename the layer.
        if (Layers.LayerToName(SpacecraftLayer).Length == 0) Layers.SetName(SpacecraftLayer, "Spacecraft");
        // Dress is read when the factory runs, so it may be set after Register but must be set
        // before the first build that needs art.
        foreach (var spec in PartCatalog.All) content.Templates.Add(spec.Path, () => Build(spec));
    }

    public static SceneObject Build(PartSpec spec)
    {
        var root = new SceneObject(spec.Name) { Tag = spec.Tag, Layer = SpacecraftLayer };
        // Cancels the scaling done when a part is placed: a height of 4 is stored as 4 /
        // BuildScale and comes out as 4 again.
        float k = 1f / PartCatalog.BuildScale;
        root.AddComponent<RocketPart>(p =>
        {
            // The path ends at the folder with a slash and leaves out the part's name: folder "X"
            // gives "ProjectTemplates/Rocket Build Parts/X/".
            p.setPath = ProjectPrefix + "Rocket Build Parts/" + spec.Folder + "/";
            p.weight = spec.Weight;
            p.size = spec.Size;
            p.connection = spec.Adapter;
            p.isSatellite = spec.Kind == PartKind.Satellite;
            p.isSpaceStationPart = spec.Kind == PartKind.StationPart;
        });
        root.AddComponent<RigidBody>(b => b.Mass = spec.Weight);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(spec.Width, spec.Height, spec.Width) * k);
        var sound = Child(root, "Connection Sound");
        var detach = sound.AddComponent<AudioSource>();
        sound.AddComponent<ConnectionSound>(c => c.audio = detach);
        // A kind without a case keeps just the common components.
        switch (spec.Kind)
        {
            case PartKind.Engine:
                root.AddComponent<ConstantForce>();
                root.AddComponent<Engine>(e => (e.power, e.fuel_consumption) = (spec.Power, spec.FuelConsumption));
                AddEngineEffects(root, spec, smoke: true);
                break;
            case PartKind.CargoControlled:
                root.AddComponent<ConstantForce>();
                // Unlike an engine, this part carries its own fuel, filled from Capacity.
                root.AddComponent<Cargo_Controlled>(e => (e.power, e.fuel, e.fuel_consumption) = (spec.Power, spec.Capacity, spec.FuelConsumption));
                AddEngineEffects(root, spec, smoke: false);
                break;
            case PartKind.Fuel:
                root.AddComponent<Fuel>(f => f.capacity = spec.Capacity);
                break;
            case PartKind.Nose:
                root.AddComponent<ConstantForce>();
                root.AddComponent<Nose>(n => n.size_compatibility = spec.SizeCompatibility);
                Child(root, "Sound Barrier Effect").AddComponent<ParticleSystem>(p => (p.PlayOnAwake, p.Looping) = (false, false));
                Child(root, "Gas Effect").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
                break;
            case PartKind.Satellite:
                root.AddComponent<Satellite>(s => s.size = spec.Size);
                break;
            case PartKind.StationPart:
                root.AddComponent<SpaceStationPart>(s => s.size = spec.Size);
                // Matched by name, as in SpacePartFittings: renaming the spec would lose this
                // tank, the SpaceEngine and the thrusters.
                if (spec.Name == "StationCore") root.AddComponent<Fuel>(f => f.capacity = 400f);
                break;
        }
        // Runs before Dress, so the art hook sees the ports and thrusters too.
        SpacePartFittings.Fit(root, spec);
        Dress?.Invoke(root, spec);
        return root;
    }

    private static void AddEngineEffects(SceneObject root, PartSpec spec, bool smoke)
    {
        float k = 1f / PartCatalog.BuildScale;
        // Centre of the bottom face, as the box is centred on the root: height 4 gives y = -2k.
        var nozzle = new Vector3(0f, -spec.Height * 0.5f * k, 0f);
        var flame = Child(root, "Flame", nozzle);
        flame.Tag = Tags.EngineParticleEffect;
        flame.AddComponent<ParticleSystem>(p => (p.PlayOnAwake, p.EmissionEnabled) = (false, false));
        Child(root, "Flare", nozzle).AddComponent<Flare>();
        // Reaches the Flare as the root's last child, so no other child may be added between these
        // two lines.
        root.Transform.GetChild(root.Transform.ChildCount - 1).SceneObject.AddComponent<LensFlareController>();
        var sound = Child(root, "Engine Sound");
        foreach (var n in new[] { "Start", "Run", "Stop" }) Child(sound, n).AddComponent<AudioSource>();
        sound.AddComponent<EngineSound>();
        if (!smoke) return;
        Child(root, "Smoke", nozzle).AddComponent<ParticleSystem>(p => (p.PlayOnAwake, p.EmissionEnabled) = (false, false));
        Child(root, "Engine Light", nozzle).AddComponent<Light>();
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        // False keeps the local pose, not the world one.
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = position;
        return o;
    }
}
