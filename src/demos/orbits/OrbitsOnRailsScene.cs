using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Three bodies on rails round a fixed sun in solar units: an ellipse of 1 AU, a hyperbola, and a Kepler sequence
/// set from ephemeris text with its apses and nodes marked. A time slider or a date moves every body at once.
/// </summary>
public static partial class OrbitsOnRailsScene
{
    public const string Name = "orbits-on-rails";

    /// <summary>Elements of the sequence body: a Mars-like ellipse (AU and degrees).</summary>
    public const string Ephemeris = "EC= 0.093 IN= 1.85 OM= 49.6 W= 286.5 TA= 0 A= 1.524";

    public static void Build()
    {
        var engine = Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.SOLAR;
            (ov.lengthScale, ov.timeScale, ov.useTransform) = (10f, 10f, true);
        });
        // The camera rides on the scaled root (its anchors are the sun and a body), so the lines' widths follow the scale.
        engine.SceneObject.AddComponent<LineScaler>();
        // Below a tenth the orbits shrink into the sun and their lines fold onto themselves.
        engine.SceneObject.AddComponent<UniverseSpin>(u => (u.minZoom, u.maxZoom) = (0.1f, 4f));
        var sun = Kit.Star("Sun", 1989000f, Vector3.Zero, 0.8f);
        sun.Transform.SetParent(engine.Transform, false);
        sun.SceneObject.AddComponent<FixedObject>();

        var ellipse = Body("Ellipse", sun, new Color(0.4f, 0.9f, 0.5f));
        ellipse.SceneObject.AddComponent<OrbitEllipse>(e =>
        {
            (e.evolveMode, e.centerObject, e.a, e.ecc) = (OrbitEllipse.evolveType.KEPLERS_EQN, sun.SceneObject, 1f, 0.2f);
        });
        OrbitLine(ellipse, sun, new Color(0.4f, 0.9f, 0.5f, 0.6f));

        var hyper = Body("Hyperbola", sun, new Color(1f, 0.55f, 0.35f));
        hyper.SceneObject.AddComponent<OrbitHyper>(h =>
        {
            (h.evolveMode, h.centerObject) = (OrbitHyper.EvolveType.KEPLERS_EQN, sun.SceneObject);
            (h.ecc, h.perihelion, h.r_initial) = (1.5f, 0.8f, 0.8f);
        });
        OrbitLine(hyper, sun, new Color(1f, 0.55f, 0.35f, 0.6f));

        var sequence = Body("Sequence", sun, new Color(0.45f, 0.65f, 1f));
        sequence.SceneObject.AddComponent<OrbitUniversal>(u =>
        {
            (u.centerNbody, u.evolveMode) = (sun, OrbitUniversal.EvolveMode.KEPLERS_EQN);
            JPLEphemerisParser.InitOrbitU(u, Ephemeris);
        });
        sequence.SceneObject.AddComponent<KeplerSequence>();
        var predictor = Kit.Predictor(sequence, sun.SceneObject, new Color(0.45f, 0.65f, 1f, 0.6f), 0.04f);
        predictor.numPlaneProjections = 12;
        foreach (var type in (OrbitPoint.PointType[])[OrbitPoint.PointType.APOAPSIS, OrbitPoint.PointType.PERIAPSIS,
                     OrbitPoint.PointType.ASCENDING_NODE, OrbitPoint.PointType.DESCENDING_NODE])
        {
            var marker = Kit.Sphere(type.ToString(), Vector3.Zero, 0.12f, Kit.Glow(new Color(0.7f, 0.8f, 1f)));
            marker.Transform.SetParent(engine.Transform, false);
            marker.AddComponent<OrbitPoint>(p => (p.orbitPredictor, p.pointType, p.mouseControl) = (predictor, type, false));
        }

        var spin = Kit.Camera(38f);
        var camera = spin.SceneObject.GetComponentInChildren<Platform.Camera>()!.SceneObject;
        new SceneObject("CameraAnchors").AddComponent<CameraAnchorSelect>(c =>
            (c.anchors, c.myCamera) = ([sun.SceneObject, sequence.SceneObject], camera));
        Controls();
        Kit.Panel("Orbits on rails", "An ellipse, a hyperbola and a sequence from ephemeris text, all on rails; slider or date moves them at once.",
            new("W, A, S, D", "turn the system", [Key.W, Key.A, Key.S, Key.D], true),
            new("=  -", "scale the system", [Key.Equals, Key.Minus], true),
            new("F1, F2", "view the sun, the sequence body", Key.F1, Key.F2), new("V", "next view", Key.V),
            KeyBinding.Arrows, KeyBinding.TimeKeys);
        Kit.TimeText();
    }

    /// <summary>A small on-rails body under the engine's object (so that the universe's spin and scale carry it).</summary>
    private static NBody Body(string name, NBody sun, Color color)
    {
        var body = Kit.Planet(name, 0f, Vector3.Zero, radius: 0.3f, color: color);
        body.Transform.SetParent(sun.Transform, false);
        Kit.Trail(body, color, 20f, 0.05f);
        return body;
    }

    /// <summary>An <see cref="OrbitRenderer"/> line on a child of the body, drawing its orbit component's path.</summary>
    private static void OrbitLine(NBody body, NBody center, Color color)
    {
        var o = new SceneObject("OrbitRenderer");
        o.Transform.SetParent(body.Transform, false);
        o.AddComponent<Polyline>(l => (l.Loop, l.WidthMultiplier, l.Material) = (false, 0.04f, Kit.LineMaterial(color)));
        o.AddComponent<OrbitRenderer>(r => r.centerNBody = center);
    }
}
