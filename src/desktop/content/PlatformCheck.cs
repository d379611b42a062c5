/*
 * Fills the scene through Build, which sets the sky and ambient light, makes the camera and the
 * sun, then calls one helper each for the rocket, the planet, the orbit and the widgets. The
 * helpers hand nothing to each other: they add scene objects as they run and set each component's
 * values in the callback given to AddComponent. Parenting carries the motion, so what hangs under
 * the rocket turns with it and the satellite takes its tilt from the ring.
 */
using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// The desktop's own check, a scene that uses every facility the window offers: a lit rocket turned on a
/// lathe, a far planet, exhaust particles, an orbit line, a trail, a sun with a flare, point and
/// directional light, widgets (a button, a slider, an input field) and sound. It logs what the player
/// does ("platform-check: ..." lines), which is what the window tests read back.
/// </summary>
internal static partial class PlatformCheck
{
    public const string Name = "platform-check";

    public const string Description = "the desktop's own check: a lit mesh, particles, lines, a trail, a flare, widgets and a sound";

    public static void Build()
    {
        var settings = Runtime.Require().Rendering.Settings;
        settings.SkyTopColor = new Color(0.01f, 0.015f, 0.05f);
        settings.SkyHorizonColor = new Color(0.07f, 0.09f, 0.2f);
        settings.AmbientColor = new Color(0.16f, 0.18f, 0.24f);
        settings.StarCount = 2500;

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 2.4f, -8.5f);
        // Aims at a point 1.9 units left of the rocket, which stands at x = 0, so that the rocket
        // shows right of centre, away from the panel at the canvas's left edge.
        cam.Transform.Rotation = Rotations.LookRotation(new Vector3(-1.9f, 1.7f, 0f) - cam.Transform.Position);
        cam.AddComponent<Camera>(c =>
        {
            c.NearClip = 0.05f;
            // Must reach past the planet: its centre is about 1,104,000 units from the origin and
            // its radius is 260,000, so its far side lies near 1,364,000.
            c.FarClip = 5_000_000f;
            c.FieldOfView = 50f;
        });
        cam.AddComponent<AudioListener>();

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.6f, -0.35f, 1f));
        sun.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = new Color(1f, 0.95f, 0.86f);
            l.Intensity = 1.15f;
            l.Shadows = true;
        });

        BuildRocket();
        BuildPlanet();
        BuildOrbit();
        BuildWidgets();
        new SceneObject("Check").AddComponent<PauseReporter>();
    }

    private static void BuildRocket()
    {
        var rocket = new SceneObject("Rocket");
        rocket.AddComponent<Spinner>();
        var white = new Color(0.92f, 0.93f, 0.95f);
        var band = new Color(0.1f, 0.12f, 0.16f);
        var accent = new Color(0.9f, 0.35f, 0.12f);
        // Each point is a radius and a height, from the nozzle's lip up to the nose, where radius
        // 0 closes the shape. Neighbours 0.02 apart on the straight hull, such as 0.60 and 0.62,
        // serve the colours: they squeeze the change from white to dark into a thin edge.
        Vector2[] profile =
        [
            new(0.34f, -0.35f), new(0.30f, -0.2f), new(0.22f, -0.02f), new(0.16f, 0.06f), new(0.30f, 0.1f),
            new(0.46f, 0.14f), new(0.46f, 0.6f), new(0.46f, 0.62f), new(0.46f, 0.8f), new(0.46f, 0.82f),
            new(0.46f, 2.2f), new(0.46f, 2.22f), new(0.46f, 2.5f), new(0.46f, 2.52f), new(0.44f, 2.8f),
            new(0.38f, 3.1f), new(0.28f, 3.4f), new(0.15f, 3.65f), new(0.0f, 3.8f),
        ];
        // One colour for each profile point, 19 of both, matched by index: entries 7 and 8
        // (heights 0.62 and 0.8) make the dark band. A new point needs a colour at the same place.
        Color[] colors =
        [
            band, band, band, band, band, white, white, band, band, white,
            white, accent, accent, white, white, white, accent, accent, accent,
        ];
        var body = new SceneObject("Body");
        body.Transform.SetParent(rocket.Transform, false);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Lathe(profile, colors, 64, "Rocket Body");
            var m = new Material(ShaderKind.Lit, "Rocket Paint");
            m.SetFloat("_Glossiness", 0.75f);
            r.Material = m;
        });

        var glow = new SceneObject("Engine Light");
        glow.Transform.SetParent(rocket.Transform, false);
        // This is 0.55 below the nozzle's lip; with a range of 4 the light reaches up the axis to
        // about 3.1, short of the nose at 3.8.
        glow.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        glow.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.55f, 0.2f);
            l.Intensity = 2.2f;
            l.Range = 4f;
        });

        var exhaust = new SceneObject("Exhaust");
        exhaust.Transform.SetParent(rocket.Transform, false);
        exhaust.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        // Turns the forward axis to point down, so that the particles leave away from the hull.
        exhaust.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        exhaust.AddComponent<ParticleSystem>(p =>
        {
            p.Material = new Material(ShaderKind.Additive, "Flame") { Color = new Color(1f, 0.6f, 0.25f, 0.9f) };
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.RateOverTime = 220f;
            p.StartLifetime = new FloatRange(0.35f, 0.7f);
            p.StartSpeed = new FloatRange(3f, 5f);
            p.StartSize = new FloatRange(0.25f, 0.5f);
            p.ShapeRadius = 0.18f;
            p.ShapeAngle = 8f;
            // Leaves room to spare: 220 a second, living at most 0.7 seconds, makes about 154
            // alive at once.
            p.MaxParticles = 600;
            p.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 2.2f);
            p.ColorOverLifetime = new Gradient(
                [new(new Color(1f, 0.9f, 0.6f), 0f), new(new Color(1f, 0.4f, 0.1f), 0.4f), new(new Color(0.4f, 0.4f, 0.45f), 1f)],
                [new(1f, 0f), new(0.6f, 0.5f), new(0f, 1f)]);
        });
    }

    private static void BuildPlanet()
    {
        var planet = new SceneObject("Planet");
        planet.Transform.Position = new Vector3(330_000f, 330_000f, 1_000_000f);
        planet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Sphere(260_000f, 96, "Planet");
            var m = new Material(ShaderKind.Lit, "Planet Surface") { MainTexture = PlanetTexture() };
            m.SetFloat("_Glossiness", 0.35f);
            r.Material = m;
        });
    }

    private static void BuildOrbit()
    {
        var ring = new SceneObject("Orbit Line");
        ring.Transform.Position = new Vector3(0f, 1.7f, 0f);
        ring.Transform.Rotation = Rotations.Euler(14f, 0f, 8f);
        ring.AddComponent<Polyline>(l =>
        {
            var pts = new Vector3[128];
            for (int i = 0; i < pts.Length; i++)
            {
                // Dividing by the length leaves the last point one step short of a full turn
                // (127/128, about 357.2 degrees); Loop draws the closing stretch, so no point is
                // doubled.
                float a = 2f * MathF.PI * i / pts.Length;
                pts[i] = new Vector3(MathF.Cos(a) * 2.4f, 0f, MathF.Sin(a) * 2.4f);
            }
            // The points are in the ring's own space, so its position and tilt apply to them.
            l.UseWorldSpace = false;
            l.Loop = true;
            l.SetPositions(pts);
            l.WidthMultiplier = 0.03f;
            l.MinPixelWidth = 2f;
            l.Material = new Material(ShaderKind.Transparent, "Orbit");
            // Colour and opacity are the same at both ends, which hides the seam where the loop
            // closes.
            l.ColorGradient = new Gradient(
                [new(Widgets.Accent, 0f), new(new Color(0.5f, 0.4f, 1f), 0.5f), new(Widgets.Accent, 1f)],
                [new(0.95f, 0f), new(0.35f, 0.5f), new(0.95f, 1f)]);
        });

        var moon = new SceneObject("Satellite");
        moon.Transform.SetParent(ring.Transform, false);
        // Same radius as the line's points above; if one changes alone, the satellite leaves its
        // line.
        moon.AddComponent<Orbiter>(o => o.Radius = 2.4f);
        moon.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Shapes.Box(new Vector3(0.18f, 0.18f, 0.18f), "Satellite");
            var m = new Material(ShaderKind.Lit, "Satellite") { Color = new Color(0.85f, 0.75f, 0.4f) };
            m.SetFloat("_Glossiness", 0.9f);
            r.Material = m;
        });
        var beacon = new SceneObject("Beacon");
        beacon.Transform.SetParent(moon.Transform, false);
        // The box reaches 0.09 above its centre, so the flare sits 0.03 clear of its top face.
        beacon.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        beacon.AddComponent<Flare>(f =>
        {
            f.Color = new Color(0.6f, 0.95f, 1f);
            f.Brightness = 0.45f;
            f.FadeSeconds = 0.15f;
        });
        moon.AddComponent<Trail>(t =>
        {
            t.Time = 1.6f;
            t.MinVertexDistance = 0.03f;
            t.WidthMultiplier = 0.09f;
            t.MinPixelWidth = 1.5f;
            // Tapers from the full 0.09 to a tenth of it at the old end, while the opacity below
            // falls to 0.
            t.WidthCurve = Curve.Linear(0f, 1f, 1f, 0.1f);
            t.Material = new Material(ShaderKind.Additive, "Trail");
            t.ColorGradient = new Gradient(
                [new(new Color(1f, 0.85f, 0.4f), 0f), new(new Color(1f, 0.3f, 0.1f), 1f)],
                [new(1f, 0f), new(0f, 1f)]);
        });
    }
}
