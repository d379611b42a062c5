using Platform;

namespace Mechanics.Tests;

/// <summary>
/// One orbit, two ways: every orbit component moving its body on rails must trace the path that the integrator
/// traces from the initial state the same component seeds.
/// </summary>
public class RailsAgreeWithIntegrationTests
{
    public static TheoryData<string> Kinds => new()
    {
        "universal circle",
        "universal inclined ellipse",
        "universal hyperbola",
        "universal retrograde",
        "sequence",
        "ellipse component",
        "hyperbola component",
        "hyperbola component inbound",
        "binary",
    };

    private static void Decorate(string kind, bool onRails, SceneObject o)
    {
        var mode = onRails ? OrbitUniversal.EvolveMode.KEPLERS_EQN : OrbitUniversal.EvolveMode.ORBIVANT;
        switch (kind)
        {
            case "universal circle":
                o.AddComponent<OrbitUniversal>(u => u.evolveMode = mode);
                break;
            case "universal inclined ellipse":
            case "sequence":
                o.AddComponent<OrbitUniversal>(u =>
                {
                    u.evolveMode = mode;
                    (u.p_inspector, u.eccentricity, u.inclination, u.omega_uc, u.omega_lc, u.phase) = (7.5, 0.5, 30, 40, 60, 45);
                });
                if (kind == "sequence" && onRails) o.AddComponent<KeplerSequence>();
                break;
            case "universal hyperbola":
                o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.p_inspector, u.eccentricity, u.phase) = (mode, 30, 2, -60));
                break;
            case "universal retrograde":
                o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.p_inspector, u.eccentricity, u.inclination, u.phase) = (mode, 12, 0.3, 150, 200));
                break;
            case "ellipse component":
                o.AddComponent<OrbitEllipse>(e =>
                {
                    e.evolveMode = onRails ? OrbitEllipse.evolveType.KEPLERS_EQN : OrbitEllipse.evolveType.ORBIVANT;
                    (e.a, e.ecc, e.inclination, e.omega_lc, e.phase) = (10, 0.5f, 20, 30, 45);
                });
                break;
            default:
                o.AddComponent<OrbitHyper>(h =>
                {
                    h.evolveMode = onRails ? OrbitHyper.EvolveType.KEPLERS_EQN : OrbitHyper.EvolveType.ORBIVANT;
                    (h.ecc, h.perihelion, h.r_initial, h.inclination) = (2, 10, 15, 10);
                    h.r_initial_outbound = kind.EndsWith("inbound", StringComparison.Ordinal);
                });
                break;
        }
    }

    /// <summary>
    /// Two massive bodies (100 and 300) on the relative orbit p 8, e 0.3 about their centre of mass: on rails each
    /// follows its reduced orbit, integrated they pull on each other. Returns the lighter body.
    /// </summary>
    private static NBody Binary(OrbitScene scene, bool onRails)
    {
        var mode = onRails ? OrbitUniversal.EvolveMode.KEPLERS_EQN : OrbitUniversal.EvolveMode.ORBIVANT;
        var cm = scene.Scene.Body("cm", 0, new System.Numerics.Vector3(40, 0, 0), default, o => o.AddComponent<BinaryOrbit>(b =>
            (b.evolveMode, b.p_inspector, b.eccentricity, b.inclination, b.phase) = (mode, 8, 0.3, 15, 20)));
        var light = scene.Scene.Body("light", 100, default, default, o => o.AddComponent<OrbitUniversal>(), cm.Transform);
        scene.Scene.Body("heavy", 300, default, default, o => o.AddComponent<OrbitUniversal>(), cm.Transform);
        return light;
    }

    private static (Vector3d start, Vector3d end) Run(string kind, bool onRails)
    {
        using var scene = new OrbitScene(centerMass: kind == "binary" ? 0 : OrbitScene.CenterMass);
        var body = kind == "binary" ? Binary(scene, onRails) : scene.Orbiter("body", o => Decorate(kind, onRails, o));
        scene.Start();
        var start = scene.Position(body);
        scene.RunTo(1.5);
        return (start, scene.Position(body));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnRailsAndIntegratedTheSameOrbitGivesTheSamePath(string kind)
    {
        if (kind.StartsWith("hyperbola component inbound", StringComparison.Ordinal))
        {
            // Inbound acts only in the integrated mode: the body falls to periapsis and leaves along the other leg.
            var (start, end) = Run(kind, onRails: false);
            Assert.InRange(end.magnitude, 10, start.magnitude + 40);
            Assert.True(Vector3d.Dot(start, end) < start.sqrMagnitude, "the body has swung round periapsis");
            return;
        }
        var rails = Run(kind, onRails: true);
        var integrated = Run(kind, onRails: false);
        Assert.True((rails.start - integrated.start).magnitude < 1e-4, $"start {rails.start} vs {integrated.start}");
        Assert.True((rails.end - rails.start).magnitude > 5, "the body moved");
        // The leapfrog (400 steps per time unit) drifts by about 5e-6 of the radius over 1.5 time units here.
        Assert.True((rails.end - integrated.end).magnitude < 2e-5 * rails.end.magnitude, $"end {rails.end} vs {integrated.end}");
    }
}
