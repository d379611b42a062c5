using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Builders the transfer demonstrations share: the fixed planet at the origin, ships and targets on universal
/// orbits with their predictors, script-fed marker bodies, and the still camera that looks along +z (mouse phases
/// are measured on that side). Scene units equal physics units. Main thread.
/// </summary>
internal static class XferKit
{
    /// <summary>Mass of the demonstrations' planet (physics units).</summary>
    public const float PlanetMass = 1000f;

    /// <summary>Radius of the planet's sphere (scene units).</summary>
    public const float PlanetRadius = 5f;

    /// <summary>Colour of targets and their orbits.</summary>
    public static readonly Color TargetColor = new(1f, 0.55f, 0.3f);

    /// <summary>Colour of previews: planned orbits and markers.</summary>
    public static readonly Color PreviewColor = new(0.5f, 1f, 0.45f, 0.8f);

    /// <summary>A planet of mass 1000 and radius 5 held fixed at the origin.</summary>
    public static NBody Planet(string name = "Planet")
    {
        var planet = Kit.Planet(name, PlanetMass, Vector3.Zero, radius: PlanetRadius, color: new Color(0.3f, 0.55f, 0.95f));
        planet.SceneObject.AddComponent<FixedObject>();
        // Without a light the lit planet and ships are flat dark discs.
        Kit.Sunlight();
        return planet;
    }

    /// <summary>
    /// A massless ship on the orbit of semi-major axis <paramref name="a"/> (angles in degrees) about
    /// <paramref name="planet"/>, integrated unless <paramref name="onRails"/>, with a child predictor.
    /// </summary>
    public static NBody Ship(string name, NBody planet, double a, double ecc = 0, double phase = 0, double omega = 0,
        double inclination = 0, bool onRails = false, Color? color = null, bool predictor = true)
    {
        var ship = Kit.Ship(name, Vector3.Zero, size: 0.8f, color: color);
        Kit.Orbit(ship, planet, a * (1 - ecc * ecc), ecc, inclination, phase, onRails, u => u.omega_lc = omega);
        if (predictor) Kit.Predictor(ship, planet.SceneObject, (color ?? Widgets.Accent).WithAlpha(0.55f));
        return ship;
    }

    /// <summary>A massless target on rails, drawn in the target colour, with a child predictor.</summary>
    public static NBody Target(string name, NBody planet, double a, double ecc = 0, double phase = 0, double omega = 0,
        double inclination = 0, bool predictor = true) =>
        Ship(name, planet, a, ecc, phase, omega, inclination, onRails: true, color: TargetColor, predictor: predictor);

    /// <summary>An orbit drawn by an orbit renderer on an object of its own (no body), about <paramref name="planet"/>.</summary>
    public static OrbitUniversal DrawnOrbit(string name, NBody planet, double a, double ecc = 0, double omega = 0,
        double inclination = 0, Color? color = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(planet.Transform, false);
        var orbit = o.AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = planet;
            (u.p_inspector, u.eccentricity, u.inclination, u.omega_lc) = (a * (1 - ecc * ecc), ecc, inclination, omega);
        });
        o.AddComponent<DrawnOrbit>();
        var line = new SceneObject("Line");
        line.Transform.SetParent(o.Transform, false);
        line.AddComponent<Polyline>(l =>
        {
            l.Loop = true;
            l.WidthMultiplier = 0.08f;
            l.Material = Kit.LineMaterial(color ?? TargetColor.WithAlpha(0.6f));
        });
        line.AddComponent<OrbitRenderer>();
        return orbit;
    }

    /// <summary>
    /// A massless marker body with a script-fed predictor drawing the orbit after a burn; inactive until shown. With
    /// <paramref name="fixedInPlace"/> it carries a <see cref="FixedObject"/> and never moves.
    /// </summary>
    public static SceneObject Marker(string name, NBody planet, bool fixedInPlace = true, Color? color = null)
    {
        var body = Kit.Ship(name, Vector3.Zero, size: 0.6f, color: color ?? PreviewColor);
        if (fixedInPlace) body.SceneObject.AddComponent<FixedObject>();
        var p = Kit.Predictor(body, planet.SceneObject, color ?? PreviewColor);
        p.velocityFromScript = true;
        body.SceneObject.SetActive(false);
        return body.SceneObject;
    }

    /// <summary>A plain object drawn as a small sphere (no body): burn marks and target points.</summary>
    public static SceneObject Dot(string name, Vector3 position, float radius = 0.6f, Color? color = null) =>
        Kit.Sphere(name, position, radius, Kit.Glow(color ?? PreviewColor));

    /// <summary>Resource path of a burn arrow: a shaft (polyline) and a cone head, in the preview colour.</summary>
    public const string ArrowTemplate = "demos/transfers/burn-arrow";

    public static SceneObject BurnArrow()
    {
        var arrow = new SceneObject("BurnArrow");
        var shaft = new SceneObject("Shaft");
        shaft.Transform.SetParent(arrow.Transform, false);
        shaft.AddComponent<Polyline>(l => (l.Material, l.MinPixelWidth) = (Kit.LineMaterial(PreviewColor), 2f));
        var head = new SceneObject("Head");
        head.Transform.SetParent(arrow.Transform, false);
        head.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (ConeMesh.Forward, Kit.Glow(PreviewColor)));
        return arrow;
    }

    /// <summary>
    /// Arrows at the planned burns, on <paramref name="host"/> (the controllers look for them on their own object): each
    /// as long as <paramref name="lengthPerVelocity"/> times its velocity change.
    /// </summary>
    public static ManeuverRenderer BurnArrows(SceneObject host, float lengthPerVelocity = 6f) =>
        host.AddComponent<ManeuverRenderer>(r =>
        {
            r.maneuverArrowTemplate = Runtime.Require().LoadTemplate(ArrowTemplate);
            (r.lineLengthScale, r.lineWidthScale, r.coneScale) = (lengthPerVelocity, 0.25f, 0.25f * lengthPerVelocity);
        });

    /// <summary>The main camera at (0, 0, -<paramref name="distance"/>) looking along +z; it does not move, and keeps its width in
    /// windows narrower than 16:9.</summary>
    public static Camera StillCamera(float distance = 120f)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -distance);
        var c = cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = distance * 1e-3f;
            c.FarClip = distance * 1e3f;
            c.BackgroundColor = new Color(0.02f, 0.03f, 0.06f);
            c.ClearFlags = CameraClearFlags.SolidColor;
        });
        cam.AddComponent<KeepWidth>();
        return c;
    }

    /// <summary>Names <paramref name="o"/> on screen in its colour: which dot is the ship, the target or the plan.</summary>
    public static ScreenLabel Name(Component o, string name, Color color) => Kit.Label(o.SceneObject, name, color.WithAlpha(0.95f));

    /// <summary>Names <paramref name="o"/> on screen in its colour (an object without a body, such as a ghost).</summary>
    public static ScreenLabel Name(SceneObject o, string name, Color color) => Kit.Label(o, name, color.WithAlpha(0.95f));

    /// <summary>The engine in DIMENSIONLESS units with orbits in the x-y plane.</summary>
    public static Orbivant Engine(Action<Orbivant>? configure = null) => Kit.Engine(ov =>
    {
        ov.units = GravityScaler.Units.DIMENSIONLESS;
        ov.xzOrbits = false;
        configure?.Invoke(ov);
    });

    /// <summary>The space bar of a scene that starts paused.</summary>
    public static SpaceToPause PausedAtStart() => new SceneObject("SpaceToPause").AddComponent<SpaceToPause>(s => s.pauseAfterInit = true);
}
