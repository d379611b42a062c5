using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Rendezvous in low Earth orbit (ORBITAL units: km, km/h, hours; a physics unit of length is 10 km): a target at
/// 6778 km, chaser A 40 km lower and 0.8 degrees behind flying a trigger-angle rendezvous with its sextant, and
/// chaser B 2 km lower and 0.1 degrees behind with a two-burn transfer that starts at once. The camera follows the
/// target; a panel carried by the camera shows both chasers in the target's frame (radial to the right, along-track
/// up).
/// </summary>
public static class RendezvousScene
{
    public const string Name = "rendezvous";

    /// <summary>Earth, 1E24 kg and km.</summary>
    public const float EarthMass = 5.972f, EarthRadiusKm = 6371f;

    /// <summary>Physics (and scene) units per km.</summary>
    public const float LengthScale = 0.1f;

    /// <summary>Time scale of the unit system: with 360, one physics unit of time is ten world seconds.</summary>
    public const float TimeScale = 360f;

    /// <summary>
    /// The Earth's sphere. The camera rides 30 units from the target, so the limb is always about 230 units away,
    /// where a pixel of a 1080-line window spans 0.25 units; a facet of 360/160 degrees departs from the true
    /// circle by 637 (1 - cos 1.125°) = 0.12 units, under half a pixel, with 25,600 triangles where 256 segments
    /// drew 65,536.
    /// </summary>
    private static readonly Lazy<Mesh> EarthMesh = new(() => SphereMesh.Build(160, 80));

    private static readonly Color TargetColor = new(1f, 0.8f, 0.35f);
    private static readonly Color ColorA = Widgets.Accent;
    private static readonly Color ColorB = new(1f, 0.45f, 0.75f);

    public static void Build() => Build(null);

    /// <summary>The scene with chaser A's settings changed by <paramref name="configureA"/> before it wakes.</summary>
    public static void Build(Action<TPIBurn>? configureA)
    {
        Kit.Engine(ov => (ov.units, ov.lengthScale, ov.timeScale) = (GravityScaler.Units.ORBITAL, LengthScale, TimeScale));
        // Sunlight from the right, on the side of the Earth the camera sees.
        Kit.Sunlight().Transform.Rotation = Platform.Rotations.LookRotation(new Vector3(-1f, -0.3f, 0.6f), Vector3.UnitY);
        var earth = Kit.Planet("Earth", EarthMass, Vector3.Zero, radius: EarthRadiusKm * LengthScale, color: new Color(0.12f, 0.3f, 0.62f));
        earth.SceneObject.AddComponent<FixedObject>();
        // Seen from 30 units, the shared sphere's facets would show on a limb 6371 km round.
        earth.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh = EarthMesh.Value;
        var target = FlightKit.OrbitingShip("Target", earth, 6778f, color: TargetColor);
        var a = FlightKit.OrbitingShip("ChaserA", earth, 6738f, phase: -0.8, color: ColorA);
        var b = FlightKit.OrbitingShip("ChaserB", earth, 6776f, phase: -0.1, color: ColorB);

        var sextant = new SceneObject("Sextant");
        sextant.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (0.15f, Kit.LineMaterial(ColorA.WithAlpha(0.8f))));
        var arms = sextant.AddComponent<HorizonSextant>(s => (s.radius, s.ship, s.planet) = (10f, a, earth));
        a.SceneObject.AddComponent<TPIBurn>(t =>
        {
            (t.ship, t.target, t.planet, t.sextant) = (a, target, earth, arms);
            configureA?.Invoke(t);
        });
        b.SceneObject.AddComponent<RelativeXferController>(r => (r.ship, r.target, r.planet) = (b, target, earth));

        var spin = Kit.Camera(30f);
        spin.Transform.SetParent(target.Transform, false);
        var panel = LvlhPanel.Build(spin.GetComponentInChildren<Platform.Camera>()!.SceneObject, TargetColor);
        panel.Viewer("A", a, target, earth, ColorA);
        panel.Viewer("B", b, target, earth, ColorB);
        Kit.Label(target.SceneObject, "Target", TargetColor);
        Kit.Label(a.SceneObject, "A", ColorA);
        Kit.Label(b.SceneObject, "B", ColorB);

        Kit.Panel("Rendezvous", "A fires when its sextant arm meets the target, corrects twice and brakes; B burns at once.",
            KeyBinding.Arrows, KeyBinding.Zoom, KeyBinding.ShortTimeKeys);
        Kit.TimeText(3, KeyBinding.ShortTimeTable);
        new SceneObject("RendezvousStatus").AddComponent<RendezvousStatus>(s =>
            (s.tpi, s.xfer, s.text) = (a.GetComponent<TPIBurn>(), b.GetComponent<RelativeXferController>(), Kit.StatusText("Status")));
    }
}
