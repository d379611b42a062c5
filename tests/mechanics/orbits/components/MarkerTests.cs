/*
 * Compares marker placement and orbital decay with values worked out by hand. A planet on a circle
 * of fixed radius provides the frame for the Lagrange points, and its mass is chosen from the
 * wanted share of the total. Marker tests keep the engine paused, so that positions can be matched
 * to one known configuration. The decay tests measure angular momentum relative to the centre,
 * first evolving and then paused.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Lagrange points, orbit markers and the simple decay, against their closed forms.</summary>
public class MarkerTests
{
    private const float Radius = 10f;

    /// <summary>A planet of mass fraction <paramref name="fraction"/> on rails on a circle of <see cref="Radius"/>.</summary>
    private static NBody Planet(OrbitScene scene, double fraction, double inclination = 0, double phase = 0) =>
        scene.Orbiter("planet", o => o.AddComponent<OrbitUniversal>(u =>
        {
            (u.evolveMode, u.p_inspector, u.inclination, u.phase) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, Radius, inclination, phase);
        }), mass: (float)(fraction / (1 - fraction) * OrbitScene.CenterMass));

    /// <summary>
    /// Builds a marker for the given planet, with a body of its own on request. Without one the
    /// point is read from the transform; with one the engine also holds a velocity for it.
    /// </summary>
    private static SceneObject Lagrange(NBody planet, LagrangePoint.Type type, bool withBody = false)
    {
        var o = new SceneObject("L" + ((int)type + 1));
        if (withBody) o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        o.AddComponent<LagrangePoint>(l => (l.planet, l.lagrangeType) = (planet, type));
        return o;
    }

    [Theory]
    [InlineData(LagrangePoint.Type.L1, 0.8491)]
    [InlineData(LagrangePoint.Type.L2, 1.1678)]
    [InlineData(LagrangePoint.Type.L3, -0.9929)]
    public void CollinearPointsLieAtTheirSeriesDistances(LagrangePoint.Type type, double expected)
    {
        using var scene = new OrbitScene();
        // A share of 0.01215 means a planet of 0.01215 / 0.98785 ≈ 0.0123 centre masses. The phase
        // of 40 keeps the line to the planet off the axes, so a point placed along x would fail.
        var planet = Planet(scene, 0.01215, phase: 40);
        var point = Lagrange(planet, type);
        scene.Start(o => o.evolveAtStart = false);
        var toPlanet = scene.Position(planet).normalized;
        // Signed distance from the centre body as a fraction of the radius. For L1 it is about
        // 8.491 / 10, and for L3 it is negative because the point lies on the far side.
        double along = Vector3d.Dot(new Vector3d(point.Transform.Position), toPlanet) / Radius;
        Assert.InRange(along, expected - 2e-4, expected + 2e-4);
        // The cross product with a unit vector is the sideways offset, held below 0.002 units.
        Assert.True(Vector3d.Cross(new Vector3d(point.Transform.Position), toPlanet).magnitude < 2e-4 * Radius);
    }

    [Fact]
    public void ABodyAtL1MovesWithTheFrame()
    {
        using var scene = new OrbitScene();
        var planet = Planet(scene, 0.01215);
        var host = Lagrange(planet, LagrangePoint.Type.L1, withBody: true).GetComponent<NBody>()!;
        scene.Start(o => o.evolveAtStart = false);
        // Everything in the rotating frame shares one angular velocity, so speed grows with
        // distance and the speed ratio equals the distance ratio, 0.8491.
        double ratio = scene.Velocity(host).magnitude / scene.Velocity(planet).magnitude;
        Assert.InRange(ratio, 0.8491 - 2e-4, 0.8491 + 2e-4);
        Assert.True(Vector3d.Dot(scene.Velocity(host), scene.Velocity(planet)) > 0);
    }

    [Fact]
    public void L4OfAnInclinedOrbitLeadsThePlanetInItsPlane()
    {
        using var scene = new OrbitScene();
        var planet = Planet(scene, 0.01215, inclination: 30, phase: 180);
        var point = Lagrange(planet, LagrangePoint.Type.L4);
        scene.Start(o => o.evolveAtStart = false);
        var l4 = new Vector3d(point.Transform.Position);
        var rp = scene.Position(planet);
        var normal = Vector3d.Cross(rp, scene.Velocity(planet)).normalized;
        // L4 forms an equilateral triangle with the two masses, so its distances to the centre and
        // to the planet both equal the radius.
        Assert.InRange(l4.magnitude / Radius, 1 - 1e-4, 1 + 1e-4);
        Assert.InRange((l4 - rp).magnitude / Radius, 1 - 1e-4, 1 + 1e-4);
        Assert.InRange(Vector3d.Dot(l4, normal) / Radius, -1e-4, 1e-4);
        // L5 would pass the distance and plane checks as well; only the sign along the planet's
        // motion tells the two apart.
        Assert.True(Vector3d.Dot(l4 - rp, scene.Velocity(planet)) > 0, "ahead of the planet");
    }

    [Fact]
    public void AnApoapsisGhostMovesWithAMovingCentre()
    {
        // a = 10, e = 0.5 (p = 7.5) about a centre at (100, 50, 0) moving at (3, 0, 0); the ship sits at true anomaly 90.
        using var scene = new OrbitScene(new Vector3(100, 50, 0), new Vector3(3, 0, 0));
        // This is √(mu / p) ≈ 11.547. At true anomaly 90 the relative velocity is (-s, e s), or
        // (-11.547, 5.7735), to which the centre's 3 along x is added.
        float s = MathF.Sqrt(1000f / 7.5f);
        var ship = scene.Scene.Body("ship", 0, new Vector3(100, 57.5f, 0), new Vector3(3 - s, 0.5f * s, 0));
        var line = new SceneObject("ship line");
        var predictor = line.AddComponent<OrbitPredictor>(p => p.setData(ship.SceneObject, scene.Center.SceneObject));
        var ghost = new SceneObject("apoapsis");
        ghost.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        var point = ghost.AddComponent<OrbitPoint>(p => (p.orbitPredictor, p.pointType, p.mouseControl) = (predictor, OrbitPoint.PointType.APOAPSIS, false));
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step(3);
        var v = scene.Velocity(ghost.GetComponent<NBody>()!);
        // The speed at apoapsis is s (1 - e) = 5.7735, directed along -y, and the centre's motion
        // adds 3 along x. Apoapsis lies 15 to the left of the centre, hence x = 85.
        Assert.True((v - new Vector3d(3, -5.7735, 0)).magnitude < 1e-3, v.ToString());
        Assert.True((scene.Position(ghost.GetComponent<NBody>()!) - new Vector3d(85, 50, 0)).magnitude < 1e-3);
        // With a = 10 and mu = 1000 the mean motion is 1. True anomaly 90 has eccentric anomaly
        // 60°, so the mean anomaly is 1.0472 - 0.5 × 0.8660 = 0.6142 and the wait is π - 0.6142 =
        // 2.5274.
        Assert.InRange(point.TimeToOrbitPoint(ship), 2.5274 - 1e-3, 2.5274 + 1e-3);
    }

    [Fact]
    public void DecayRemovesAngularMomentumOnlyWhileTheEngineEvolves()
    {
        using var scene = new OrbitScene();
        var body = scene.Scene.Body("debris", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0), o => o.AddComponent<OrbitSimpleDecay>(), scene.Center.Transform);
        var ov = scene.Start();
        // Recomputed from the engine at each call and taken relative to the centre, so motion of
        // the centre does not enter.
        double H() => Vector3d.Cross(scene.Position(body) - scene.Position(scene.Center), scene.Velocity(body) - scene.Velocity(scene.Center)).magnitude;
        double h0 = H();
        scene.Scene.Step(1000);
        // A loss of one part in ten thousand, repeated 1000 times, leaves 0.9999^1000 ≈ 0.90483.
        Assert.InRange(H() / h0, 0.90483 - 1e-4, 0.90483 + 1e-4);
        ov.SetEvolve(false);
        double paused = H();
        scene.Scene.Step(100);
        Assert.Equal(paused, H());
    }

    /// <summary>
    /// A log factor of 4 gives 10^-4. The value 0.5 is raised to 1 and gives 0.1, where 10^-0.5
    /// would be about 0.316.
    /// </summary>
    [Theory]
    [InlineData(4f, 1e-4f)]
    [InlineData(0.5f, 0.1f)]
    public void TheDecayFactorIsTenToMinusTheLogFactorAtLeastOne(float log, float factor)
    {
        using var scene = new OrbitScene();
        var decay = scene.Scene.Body("debris", 0, new Vector3(10, 0, 0), default, o => o.AddComponent<OrbitSimpleDecay>(d => d.logDecayFactor = log), scene.Center.Transform)
            .GetComponent<OrbitSimpleDecay>()!;
        scene.Start(o => o.evolveAtStart = false);
        Assert.Equal(factor, decay.decayFactor, 6);
    }
}
