/*
 * Checks the universal orbit component and its OrbitData record against closed-form conic results.
 * Each test starts an OrbitScene and then uses either the OrbitUniversal on an orbiting body or a
 * free-standing one from the Orbit helper, which needs the scene's centre. Tests of pure geometry
 * switch evolveAtStart off, while those about elapsed time drive the engine with RunTo. The
 * central mass serves directly as mu, 1000 by default, so radius 10 means circular speed 10 and
 * one radian per time unit.
 */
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
        // Speed √3 at radius 1 with mu = 1 gives p = h²/mu = 3 and e = v²r/mu − 1 = 2, a
        // hyperbola. At true anomaly 90° its radius is p, hence (0, 3, 0) below, still 3 although
        // the length scale and ApplyScale are 2.
        od.RVtoCOEWrapper(new Vector3(1, 0, 0), new Vector3(0, MathF.Sqrt(3), 0), false);
        var orbit = Orbit(scene.Center);
        orbit.InitFromOrbitData(od, 0);
        orbit.ApplyScale(2);
        var second = new OrbitData(orbit);
        var p = second.GetPhysicsPositionforEllipseRelative(90, false);
        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), p) < 1e-4f, p.ToString());
        Assert.False(orbit.initFromRVT);
    }

    /// <summary>
    /// Times are for mu = 1. The two ellipse rows add up to one period: a = 1.5/(1 − 0.25) = 2 and
    /// 2π√8 = 17.7715. On the hyperbola, 90° back to 0° must give half the symmetric −90° to 90°
    /// time, as a positive number. The parabola row is ½√(p³)·(1 + 1/3) = 1.88562.
    /// </summary>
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
        // Velocity at true anomaly n0 is s·(−sin n0, e + cos n0) with s = √(mu/p), which puts
        // periapsis on +x, the same frame that Point uses.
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
        // With the fifth argument false the position counts as a world position: 60 less the
        // moon's 50 leaves the relative r0 of 10, and mu must drop from 1000 to 10.
        orbit.InitFromRVT(new Vector3d(60, 0, 0), new Vector3d(0, 1, 0), 0, other, false, false);
        Assert.Equal(10, orbit.mu, 6);
        Assert.Equal(new Vector3d(10, 0, 0), orbit.r0);
    }

    /// <summary>
    /// p = perigee·(1 + e) stays finite at e = 1, where the semi-major axis does not: 4·2 = 8 for
    /// the parabola, 4·1.5 = 6 for the ellipse.
    /// </summary>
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
        // e = (3 − 1)/(3 + 1) = 0.5 and p = 1·(1 + 0.5) = 1.5.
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
        // The shadow shares the ship's NBody but is flagged as a predictor, so the impulse may
        // show only in the returned velocity; the engine's own value must equal the one read
        // before.
        var shadow = Orbit(scene.Center, u => (u.nbody, u.isOrbitPredictor) = (body, true));
        var before = ov.GetVelocityDoubleV3(body);
        var newVelocity = shadow.ApplyImpulse(new Vector3(1, 0, 0));
        Assert.Equal(before, ov.GetVelocityDoubleV3(body));
        Assert.Equal(before.x + 1, newVelocity.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADefaultOrbitStartsOnXAndMovesInTheOrbitPlane(bool xzOrbits)
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>());
        scene.Start(o => (o.evolveAtStart, o.xzOrbits) = (false, xzOrbits));
        var orbit = body.GetComponent<OrbitUniversal>()!;
        Assert.Equal(10, orbit.p, 9);
        Assert.Equal(1000, orbit.mu, 9);
        Assert.True((orbit.r0 - new Vector3d(10, 0, 0)).magnitude < 1e-9);
        // Circular speed is √(1000/10) = 10. The start point is on x in both modes, so only the
        // direction of the velocity tells the two orbit planes apart.
        var v = xzOrbits ? new Vector3d(0, 0, 10) : new Vector3d(0, 10, 0);
        Assert.True((orbit.v0 - v).magnitude < 1e-6, orbit.v0.ToString());
        // 2π to six places is 6.283185, not 6.283186, and this precision tells them apart, so the
        // literal cannot be swapped for 2 * Math.PI without changing what is asserted.
        Assert.Equal(6.283186 * Math.Sqrt(1000 / 1000.0), orbit.GetPeriod(), 6);
    }

    [Fact]
    public void AnIntegratedBodyWithoutAnOrbitComponentCanBePutOnRails()
    {
        using var scene = new OrbitScene();
        var rock = scene.Scene.Body("rock", 0, new Vector3(10, 0, 0), new Vector3(0, 10, 0));
        var ov = scene.Start();
        scene.RunTo(0.3);
        // The rock has been integrated up to 0.3 and has no OrbitUniversal; this call must supply
        // one. Speed 10 at radius 10 is circular, so the radius has to stay 10.
        ov.BodyOnRails(rock, scene.Center);
        var orbit = rock.GetComponent<OrbitUniversal>();
        Assert.NotNull(orbit);
        Assert.Equal(Orbivant.BodyType.FIXED, rock.engineRef!.bodyType);
        scene.RunTo(1.0);
        Assert.InRange(scene.Position(rock).magnitude, 10 - 1e-3, 10 + 1e-3);
    }

    [Fact]
    public void WithXZOrbitsTheArcBetweenTwoPointsFollowsTheOrbitForward()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => (u.eccentricity, u.p_inspector) = (0.5, 7.5)));
        scene.Start(o => (o.evolveAtStart, o.xzOrbits) = (false, true));
        var orbit = body.GetComponent<OrbitUniversal>()!;
        var from = orbit.PositionForPhase(10);
        var to = orbit.PositionForPhase(250);
        // The forward way from 10° to 250° covers 240° and reaches x = −15. The short way back
        // through periapsis never goes below x ≈ −3.1, so the x < −7 check separates the two.
        var arc = orbit.EllipseSegment(30, Vector3.Zero, from, to, true);
        Assert.True(Vector3.Distance(arc[0], from) < 1e-3f, arc[0].ToString());
        Assert.True(Vector3.Distance(arc[^1], to) < 1e-3f, arc[^1].ToString());
        Assert.Contains(arc, p => p.X < -7); // the forward way passes apoapsis
        foreach (var p in arc)
        {
            Assert.InRange(p.Y, -1e-4f, 1e-4f);
            double nu = Math.Atan2(p.Z, p.X);
            // Atan2 reports a point at 250° as −110°; a full turn brings it back into the range
            // checked below.
            if (nu < 0) nu += 2 * Math.PI;
            Assert.InRange(nu, 9.9 * Math.PI / 180, 250.1 * Math.PI / 180);
            Assert.InRange(p.Length(), 7.5 / (1 + 0.5 * Math.Cos(nu)) - 1e-3, 7.5 / (1 + 0.5 * Math.Cos(nu)) + 1e-3);
        }
    }

    [Fact]
    public void ALockedOrbitHoldsTheBodyUntilUnlocked()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN));
        scene.Start();
        var orbit = body.GetComponent<OrbitUniversal>()!;
        scene.RunTo(0.5);
        orbit.LockAtTime(0.5);
        var held = scene.Position(body);
        scene.RunTo(1.0);
        Assert.Equal(held, scene.Position(body));
        orbit.UnlockTime();
        scene.RunTo(1.5);
        // The default orbit turns one radian per time unit, so resuming from the held point would
        // give 1.0 here instead of 1.5.
        double angle = Math.Atan2(scene.Position(body).y, scene.Position(body).x);
        Assert.InRange(angle, 1.5 - 1e-3, 1.5 + 1e-3); // the unlocked body is where the orbit puts it at t = 1.5
    }

    [Fact]
    public void ARecordPlacesItsPointsAboutTheCentresPresentPosition()
    {
        using var scene = new OrbitScene(new Vector3(3, 4, 0));
        var ov = scene.Start(o => o.evolveAtStart = false);
        // Semi-major axis 10 with e = 0.5 puts periapsis 5 from the centre, so at (8, 4, 0). After
        // MoveAll the same record must give (5, 0, 0), which requires reading the centre's
        // position at call time.
        var od = new OrbitData(10, 0.5f, 0, 0, 0, 0) { centralMass = scene.Center, mu = 1000 };
        Assert.True(Vector3.Distance(new Vector3(8, 4, 0), od.GetPhysicsPositionforEllipse(0)) < 1e-5f);
        ov.MoveAll(new Vector3d(-3, -4, 0));
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), od.GetPhysicsPositionforEllipse(0)) < 1e-5f);
        Assert.Equal(new Vector3d(0, 0, 1), od.GetAxis());
    }
}
