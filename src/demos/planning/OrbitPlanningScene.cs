using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The orbit-planning game about the Earth: pick the Station or the Moon, then reach it with a burn shaped by hand
/// and a trajectory intercept, a computed transfer, or the lunar tools of the console.
/// </summary>
public static partial class OrbitPlanningScene
{
    public const string Name = "orbit-planning";

    private static readonly Color MoonColor = new(0.75f, 0.75f, 0.78f);
    private static readonly Color StationColor = new(1f, 0.7f, 0.3f);

    /// <summary>Earth, a ship at 7,000 km, the Station at 20,000 km (phase 90) and the Moon (phase 180), all integrated.</summary>
    public static void Build()
    {
        Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.ORBITAL;
            ov.xzOrbits = false;
            ov.lengthScale = 0.01f;
            ov.timeScale = 10f;
            ov.stepsPerFrame = 4;
            ov.trajectoryTime = 80f;
            ov.trajectoryComputeFactor = 100f;
        });
        var earth = Kit.Planet("Earth", 5.972f, Vector3.Zero, radius: 63.71f, color: new Color(0.3f, 0.55f, 0.95f));
        var ship = Body(Kit.Ship("Spaceship", Vector3.Zero, size: 3f), earth, 7000, 0, Widgets.Accent, true);
        var station = Body(Kit.Ship("Station", Vector3.Zero, size: 3f, color: StationColor), earth, 20000, 90, StationColor, false);
        var moon = Body(Kit.Planet("Moon", 0.07346f, Vector3.Zero, radius: 17.37f, color: MoonColor), earth, 384400, 180, MoonColor, false);
        var game = Game(ship, [station, moon], earth, 25f, 3f);
        new SceneObject("PatchedConicSOI").AddComponent<PatchedConicSOI>(p =>
            (p.body1, p.body2, p.spaceship, p.conicChange) = (earth, moon, ship, game.SceneObject));
        // 300 physics units: the trigger distance is given in kilometres and scaled by the length scale.
        new SceneObject("ClosestApproach").AddComponent<ClosestApproach>(a =>
            (a.body1, a.body2, a.approachDistance, a.listeners) = (ship, moon, 300f / 0.01f, [game.SceneObject]));
        Kit.Console();
        Kit.TimeText();
        // F1 - F3 centre the view on the Earth, the ship or the Moon, 3,844 units out; the game turns to the ship when
        // it reaches the Moon. A notch of the wheel is a fifth of the start distance: the Moon's orbit is 30 out.
        var spin = Kit.Camera(600f);
        spin.mouseWheelZoom = 2f;
        game.cameraAnchors = new SceneObject("CameraAnchors").AddComponent<CameraAnchorSelect>(c =>
            (c.anchors, c.myCamera) = ([earth.SceneObject, ship.SceneObject, moon.SceneObject], spin.SceneObject));
        Kit.Sunlight();
        Kit.Panel("Orbit planning", "Reach the Station or the Moon: a burn by hand, a computed transfer, or the console's lunar tools.",
            new("Space", "run, pause", Key.Space), new("M", "show the burn handles", Key.M), KeyBinding.TimeKeys, KeyBinding.Arrows,
            new("Wheel", "zoom"),
            new("F1 - F3", "view the Earth, the ship, the Moon", Key.F1, Key.F2, Key.F3),
            new("` key", "console: pcp 45, m 45, ap, c", Key.BackQuote));
    }

    /// <summary>
    /// The game about <paramref name="centre"/>: the ship's axis handles (<paramref name="axisOffset"/> scene units out,
    /// changes scaled by <paramref name="uiScale"/>), the controller with its widget factory and panels, and the banner.
    /// </summary>
    internal static OrbitMGController Game(NBody ship, NBody[] targets, NBody centre, float axisOffset, float uiScale)
    {
        var game = new SceneObject("OrbitMGController");
        var shipControl = ShipControl(ship, centre, game, axisOffset, uiScale);
        var marker = Runtime.Require().LoadTemplate(OrbitPlanningTemplates.Marker);
        var load = Runtime.Require();
        var factory = game.AddComponent<OrbitXferUIFactory>(f =>
        {
            f.hohmannUITemplate = load.LoadTemplate(OrbitPlanningTemplates.Hohmann);
            f.biellipticUITemplate = load.LoadTemplate(OrbitPlanningTemplates.Bielliptic);
            f.patchedConicUITemplate = load.LoadTemplate(OrbitPlanningTemplates.PatchedConic);
            f.interceptTemplate = load.LoadTemplate(OrbitPlanningTemplates.Intercept);
        });
        Kit.Banner(3f, 1f);
        return game.AddComponent<OrbitMGController>(c =>
        {
            c.spaceshipCtrl = shipControl;
            c.targets = targets;
            c.centralMass = centre;
            c.interceptMarker = c.rendezvousMarker = marker;
            c.orbitXferUIFactory = factory;
            BuildPanels(c);
        });
    }

    /// <summary>A body on a circular orbit of <paramref name="radius"/> about <paramref name="earth"/> with its predictor and trajectory.</summary>
    internal static NBody Body(NBody body, NBody earth, double radius, double phase, Color color, bool timeMarks)
    {
        Kit.Orbit(body, earth, radius, phase: phase);
        Kit.Predictor(body, earth.SceneObject, color.WithAlpha(0.5f), 0.6f);
        var o = new SceneObject(body.Name + "Trajectory");
        o.Transform.SetParent(body.Transform, false);
        o.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material) = (0.8f, Kit.LineMaterial(color.WithAlpha(0.8f))));
        o.AddComponent<Trajectory>(t =>
        {
            t.recordData = true;
            if (timeMarks) t.timeMarkerTemplate = Runtime.Require().LoadTemplate(OrbitPlanningTemplates.TimeMark);
        });
        return body;
    }

    /// <summary>The axis handles on a child of the ship, in the orbit frame about the Earth, telling the game of new predictions.</summary>
    private static SpaceshipController ShipControl(NBody ship, NBody earth, SceneObject listener, float axisOffset, float uiScale)
    {
        var o = new SceneObject("ShipControl");
        o.Transform.SetParent(ship.Transform, false);
        return o.AddComponent<SpaceshipController>(c =>
        {
            c.velocityFrame = SpaceshipController.AxisFrame.ORBIT;
            c.orbitCenter = earth;
            c.axisOffset = axisOffset;
            c.uiToPhysVelocityScale = uiScale;
            c.trajectoryListener = listener;
            c.axisEndTemplate = Runtime.Require().LoadTemplate(ManeuverKit.BigHandleTemplate);
            (c.axis1Material, c.axis2Material, c.axis3Material) = (ManeuverKit.AxisMaterial(0), ManeuverKit.AxisMaterial(1), ManeuverKit.AxisMaterial(2));
            c.velocityLineMaterial = Kit.LineMaterial(Widgets.Accent);
            c.velocityLineWidth = 0.8f;
            c.velocityScalePhysToScreen = 10f;
        });
    }
}
