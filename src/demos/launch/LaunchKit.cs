using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Builders the launch and reentry scenes share: the engine in ORBITAL units with physics time in world seconds,
/// the Earth, the two views, the head-up display and the rocket's display children. Lengths are km.
/// </summary>
internal static class LaunchKit
{
    /// <summary>Designed width of the trajectory and orbit lines; the views' line scales are widths, so their
    /// scalers divide by it.</summary>
    public const float LineWidth = 0.05f;

    /// <summary>The scenes' own line scaler draws lines at a fifth of the view's line scale.</summary>
    public const float UiLineSlope = 0.2f / LineWidth;

    /// <summary>Designer mass of the Earth, 1E24 kg.</summary>
    public const float EarthMass = 5.972f;

    /// <summary>Radius of the Earth's surface, km.</summary>
    public const float EarthRadius = 6371f;

    /// <summary>Time scale that makes one physics time unit a world second in ORBITAL units (whose time unit is the hour).</summary>
    public const float SecondsTimeScale = 3600f;

    private static readonly Lazy<Mesh> EarthCap = new(() => SphereMesh.Cap(128, 0.005f, 1.25f, 3f));

    /// <summary>The Earth, fixed at the origin, lit from over the viewer's shoulder.</summary>
    public static NBody Earth()
    {
        Kit.Sunlight();
        var earth = Kit.Planet("Earth", EarthMass, Vector3.Zero, radius: EarthRadius, color: new Color(0.22f, 0.45f, 0.85f));
        earth.SceneObject.AddComponent<FixedObject>();
        // From the pad the horizon is a third of a degree away (57 m a pixel there) and from the Earth view 76° (41 km a
        // pixel): the facing half-sphere with rings from 0.005° out by 25 % each, at most 3° apart, and 128 segments
        // round keeps the limb within 11 m of the true circle near the ground and 2.2 km from afar, in 15,600 triangles.
        var model = earth.Transform.Find("Model")!.SceneObject;
        model.GetComponent<MeshRenderer>()!.Mesh = EarthCap.Value;
        model.AddComponent<FaceCamera>();
        return earth;
    }

    /// <summary>The engine in km, km/h and world seconds; <paramref name="bodies"/> null means every body of the scene.</summary>
    public static Orbivant Engine(NBody[]? bodies, bool evolveAtStart) =>
        Kit.Engine(ov =>
        {
            ov.units = GravityScaler.Units.ORBITAL;
            ov.timeScale = SecondsTimeScale;
            ov.lengthScale = 1f;
            ov.evolveAtStart = evolveAtStart;
            if (bodies is not null)
            {
                ov.detectNbodies = false;
                ov.bodies = bodies.Select(b => b.SceneObject).ToArray();
            }
        });

    /// <summary>
    /// The Earth view (20,000 km from the Earth, inactive) and the close view (10 km back from
    /// <paramref name="craft"/>, riding with it). Each boom turns with the arrow keys.
    /// </summary>
    public static (SceneObject earthView, SceneObject shipView) Views(NBody craft)
    {
        var earthView = Kit.Camera(20_000f).SceneObject;
        earthView.Name = "EarthCameraBoom";
        // From 20,000 km straight along the orbit plane a low orbit hides behind the Earth's limb; seen from
        // 25° above the plane its near half passes in front of the globe.
        earthView.Transform.LocalRotation = Rotations.AngleAxis(25f, Vector3.UnitX);
        var shipView = Kit.Camera(10f).SceneObject;
        shipView.Name = "ShipCameraBoom";
        // Zooming a view scales the lines from that view's own width (the scenes' UI sets the same two widths when
        // the view changes), not from the kit camera's default, which made them 0.2 km wide and more in the close view.
        earthView.GetComponent<LineScaler>()!.zoomSlope = LaunchUI.EARTH_LINE_SCALE / LineWidth;
        shipView.GetComponent<LineScaler>()!.zoomSlope = LaunchUI.SHIP_LINE_SCALE / LineWidth;
        shipView.Transform.SetParent(craft.Transform, false);
        // The close camera must still reach the Earth's horizon behind the craft.
        shipView.GetComponentInChildren<Platform.Camera>()!.FarClip = 50_000f;
        return (earthView, shipView);
    }

    /// <summary>The ship's trajectory display: a line fed by the engine's prediction, on a child of <paramref name="craft"/>.</summary>
    public static Trajectory Trajectory(NBody craft)
    {
        var o = new SceneObject("Trajectory");
        o.Transform.SetParent(craft.Transform, false);
        o.AddComponent<Polyline>(l => (l.WidthMultiplier, l.Material, l.MinPixelWidth) = (LineWidth, Kit.LineMaterial(new Color(1f, 0.8f, 0.3f, 0.8f)), 2f));
        return o.AddComponent<Trajectory>();
    }

    /// <summary>The orbit display: the predicted orbit about the Earth on a child of <paramref name="craft"/>, made <paramref name="active"/> or not.</summary>
    public static SceneObject OrbitDisplay(NBody craft, NBody earth, bool active)
    {
        // The close view spans 11.5 km in 720 pixels, 16 m a pixel: the line keeps within 10 m of the craft.
        var predictor = Kit.Predictor(craft, earth.SceneObject, Widgets.Accent.WithAlpha(0.8f), LineWidth,
            Kit.OrbitPoints(EarthRadius + 400, 0.01)).SceneObject;
        predictor.Name = "OrbitHUD";
        predictor.GetComponent<Polyline>()!.MinPixelWidth = 2f;
        predictor.SetActive(active);
        return predictor;
    }

    /// <summary>The head-up display at the bottom left; the labels of acceleration and throttle only when asked for.</summary>
    public static ShipInfo Hud(NBody craft, NBody earth, EarthAtmosphere atmosphere, RocketEngine engine, EarthRocket? rocket, bool throttle)
    {
        var canvas = Kit.SceneCanvas();
        int lines = 7 + (rocket is null ? 0 : 1) + (throttle ? 1 : 0);
        const float line = 30f;
        var panel = Widgets.Panel(canvas, "HudPanel").Place(Vector2.Zero, new Vector2(580f, lines * line + 28f), new Vector2(20f, 20f));
        int next = 0;
        // Each row: its name and unit right-aligned in a column, the value (kept up by ShipInfo) beside it.
        Text Row(string name, string caption)
        {
            var y = -14f - line * next++;
            Widgets.Label(panel, caption, 22f, TextAnchor.UpperRight, name + "Caption")
                .Place(new Vector2(0f, 1f), new Vector2(240f, line), new Vector2(20f, y)).Color = KeyPanel.ActionColor;
            return Widgets.Label(panel, "", 22f, TextAnchor.UpperLeft, name).Place(new Vector2(0f, 1f), new Vector2(320f, line), new Vector2(276f, y));
        }
        var time = Row("Time", "time (s)");
        var position = Row("Position", "position (km)");
        var velocity = Row("Velocity", "velocity (km/h)");
        var altitude = Row("Altitude", "altitude (km)");
        var fuel = Row("Fuel", "fuel (kg)");
        var attitude = Row("Attitude", "pitch, roll, yaw (deg)");
        var drag = Row("Drag", "drag (m/s^2)");
        var accel = rocket is null ? null : Row("Accel", "accel. (m/s^2)");
        var thrust = throttle ? Row("Thrust", "throttle (%)") : null;
        return new SceneObject("ShipInfo").AddComponent<ShipInfo>(s =>
        {
            (s.time, s.position, s.velocity, s.altitude, s.fuelText, s.attitude) = (time, position, velocity, altitude, fuel, attitude);
            (s.drag, s.accel, s.thrust) = (drag, accel, thrust);
            (s.ship, s.planet, s.rocketEngine, s.earthRocket, s.atmosphere) = (craft, earth, engine, rocket, atmosphere);
        });
    }

    /// <summary>A turned part of a model: the profile (radius, height) about the part's y axis, in <paramref name="color"/>.</summary>
    public static SceneObject Part(string name, Transform parent, Color color, params Vector2[] profile)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (LatheMesh.Build(name, profile), Kit.Surface(color)));
        return o;
    }

    /// <summary>A flame below a nozzle whose exit is at height <paramref name="exitY"/>: a glowing cone, inactive until its stage burns.</summary>
    public static SceneObject Flame(Transform parent, float exitY, float radius, float length)
    {
        var o = new SceneObject("Flame");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalRotation = Rotations.FromTo(Vector3.UnitZ, Vector3.UnitY);
        o.Transform.LocalPosition = new Vector3(0f, exitY - length / 2f, 0f);
        o.Transform.LocalScale = new Vector3(2f * radius, 2f * radius, length);
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (ConeMesh.Unit, Kit.Glow(new Color(1f, 0.6f, 0.2f))));
        o.SetActive(false);
        return o;
    }
}
