using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The universal orbit component: records, scaling, times of flight, re-centring and sizes.</summary>
public class UniversalOrbitTests
{
    private static OrbitUniversal Orbit(NBody center, Action<OrbitUniversal>? configure = null) =>
        new SceneObject("orbit").AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = center;
            configure?.Invoke(u);
        });

    [Fact]
    public void AStateSurvivesARecordAScaleChangeAndASecondRecord()
    {
        using var scene = new OrbitScene(centerMass: 1);
        scene.Start(o =>
        {
            o.evolveAtStart = false;
            o.lengthScale = 2;
        });
        var od = new OrbitData { mu = 1, centralMass = scene.Center };
        od.RVtoCOEWrapper(new Vector3(1, 0, 0), new Vector3(0, MathF.Sqrt(3), 0), false);
        var orbit = Orbit(scene.Center);
        orbit.InitFromOrbitData(od, 0);
        orbit.ApplyScale(2);
        var second = new OrbitData(orbit);
        var p = second.GetPhysicsPositionforEllipseRelative(90, false);
        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), p) < 1e-4f, p.ToString());
        Assert.False(orbit.initFromRVT);
    }

    [Theory]
    [InlineData(1.5, 0.5, -90, 90, 3.47435)]
    [InlineData(1.5, 0.5, 90, 270, 14.29718)]
    [InlineData(3, 2, -90, 90, 4.29429)]
    [InlineData(3, 2, 90, 0, 2.14714)]
    [InlineData(2, 1, 0, 90, 1.88562)]
    public void TimeOfFlightUsesTheOrbitsOwnEccentricityVector(double p, double e, double nu0, double nu1, double expected)
    {
        using var scene = new OrbitScene(centerMass: 1);
        scene.Start(o => o.evolveAtStart = false);
        Vector3d Point(double nuDeg)
        {
            double nu = nuDeg * Math.PI / 180, r = p / (1 + e * Math.Cos(nu));
            return new Vector3d(r * Math.Cos(nu), r * Math.Sin(nu), 0);
        }
        double n0 = nu0 * Math.PI / 180, s = Math.Sqrt(1 / p);
        var orbit = Orbit(scene.Center);
        orbit.InitFromRVT(Point(nu0), new Vector3d(-s * Math.Sin(n0), s * (e + Math.Cos(n0)), 0), 0, scene.Center, true, false);
        Assert.InRange(orbit.TimeOfFlight(Point(nu0), Point(nu1)), expected - 1e-4, expected + 1e-4);
    }

    [Fact]
    public void ANewCentreBringsItsOwnMass()
    {
        using var scene = new OrbitScene();
        var other = scene.Scene.Body("moon", 10, new Vector3(50, 0, 0));
        scene.Start(o => o.evolveAtStart = false);
        var orbit = Orbit(scene.Center);
        orbit.InitFromRVT(new Vector3d(10, 0, 0), new Vector3d(0, 10, 0), 0, scene.Center, true, false);
        Assert.Equal(1000, orbit.mu, 6);
        orbit.InitFromRVT(new Vector3d(60, 0, 0), new Vector3d(0, 1, 0), 0, other, false, false);
        Assert.Equal(10, orbit.mu, 6);
        Assert.Equal(new Vector3d(10, 0, 0), orbit.r0);
    }

    [Theory]
    [InlineData(1.0, 4.0, 8.0)]
    [InlineData(0.5, 4.0, 6.0)]
    public void SizeByEccentricityAndPerigeeCoversTheParabola(double ecc, double perigee, double pInspector)
    {
        using var scene = new OrbitScene();
        scene.Start(o => o.evolveAtStart = false);
        var orbit = Orbit(scene.Center);
        orbit.SetSizeWithEccPerigee(ecc, perigee);
        Assert.Equal(pInspector, orbit.p_inspector, 9);
    }

    [Fact]
    public void ApogeeAndPerigeeSetAnEllipse()
    {
        using var scene = new OrbitScene();
        scene.Start(o => o.evolveAtStart = false);
        var orbit = Orbit(scene.Center);
        orbit.SetSizeWithApogeePerigee(3, 1);
        Assert.Equal(0.5, orbit.eccentricity, 12);
        Assert.Equal(1.5, orbit.p_inspector, 12);
    }

    [Fact]
    public void AZeroImpulseKeepsTheOrbitAndMovesItsReferenceToNow()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.eccentricity, u.p_inspector, u.inclination) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 0.3, 8, 25)));
        scene.Start();
        scene.RunTo(0.7);
        var orbit = body.GetComponent<OrbitUniversal>()!;
        double p = orbit.p, e = orbit.eccentricity, i = orbit.inclination;
        orbit.ApplyImpulse(Vector3.Zero);
        Assert.Equal(p, orbit.p, 4);
        Assert.Equal(e, orbit.eccentricity, 5);
        Assert.Equal(i, orbit.inclination, 3);
        Assert.Equal(scene.Scene.Time, orbit.time0, 9);
        Assert.InRange(orbit.phase, orbit.GetCurrentPhase() - 1e-3, orbit.GetCurrentPhase() + 1e-3);
    }

    [Fact]
    public void APredictorOrbitTakesAnImpulseWithoutWritingTheWorld()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN));
        var ov = scene.Start(o => o.evolveAtStart = false);
        var shadow = Orbit(scene.Center, u => (u.nbody, u.isOrbitPredictor) = (body, true));
        var before = ov.GetVelocityDoubleV3(body);
        var newVelocity = shadow.ApplyImpulse(new Vector3(1, 0, 0));
        Assert.Equal(before, ov.GetVelocityDoubleV3(body));
        Assert.Equal(before.x + 1, newVelocity.X, 4);
    }
}
