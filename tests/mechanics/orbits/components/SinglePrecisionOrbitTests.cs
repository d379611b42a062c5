/*
 * Compares OrbitEllipse and OrbitHyper with numbers that follow from conic geometry and Kepler's
 * equation around a centre of mass 1000. Most tests start the scene with evolveAtStart off, then
 * call the component directly at times or angles of their choice. The two tests that add a body in
 * mid-run instead let the scene run, and compare a plain run with one that was disturbed. Settings
 * a test leaves out keep the component's defaults, which for the hyperbola give a 10 and p 30,
 * hence eccentricity 2.
 */
using System.Numerics;

namespace Mechanics.Tests;

/// <summary>The single-precision ellipse and hyperbola components against closed-form values.</summary>
public class SinglePrecisionOrbitTests
{
    private static void Near(Vector3d expected, Vector3d actual, double relative) =>
        Assert.True((expected - actual).magnitude <= relative * expected.magnitude, $"expected {expected}, got {actual}");

    /// <summary>
    /// With a 10 and mass 1000 the mean motion is sqrt(1000/10^3) = 1, so at t 1 the equation 2
    /// sinh F - F = 1 gives F 0.814. Then x = 10 * (2 - cosh F) = 6.50 and y = 10 * sqrt(3) * sinh
    /// F = 15.71. A speed of 0 means that the speed is not checked.
    /// </summary>
    [Theory]
    [InlineData(1.0, 6.4991, 15.7105, 0)]
    [InlineData(100.0, -503.35, 906.30, 10.096)]
    public void AnOnRailsHyperbolaFollowsKeplersEquation(double t, double x, double y, double speed)
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("comet", o => o.AddComponent<OrbitHyper>(h => h.evolveMode = OrbitHyper.EvolveType.KEPLERS_EQN));
        scene.Start(o => o.evolveAtStart = false);
        var hyper = body.GetComponent<OrbitHyper>()!;
        double[] r = new double[3], v = new double[3];
        hyper.Evolve(t, scene.Scene.Engine.worldState!, ref r, ref v);
        Near(new Vector3d(x, y, 0), new Vector3d(r[0], r[1], r[2]), 1e-4);
        if (speed > 0) Assert.InRange(new Vector3d(v[0], v[1], v[2]).magnitude, speed * (1 - 1e-4), speed * (1 + 1e-4));
        Assert.Equal(0, Platform.Runtime.Current!.Log.WarningCount);
    }

    [Fact]
    public void AHyperbolaFromARecordStartsAtItsPhaseAndTimesItsPeriapsis()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("comet", o => o.AddComponent<OrbitHyper>());
        scene.Start(o => o.evolveAtStart = false);
        var hyper = body.GetComponent<OrbitHyper>()!;
        // The record replaces the orbit set up at start, and InitNBody then writes the resulting
        // state to the body, so the order matters. Phase 300 is -60 degrees: r = 30 / (1 + 2 *
        // 0.5) = 15, which puts the body at (7.5, -12.990), still inbound.
        hyper.InitFromOrbitData(new OrbitData { ecc = 2, perihelion = 10, a = 10, phase = 300 });
        hyper.InitNBody(1, 1);
        Near(new Vector3d(7.5, -12.990, 0), new Vector3d(body.initialPhysPosition), 1e-3);
        Near(new Vector3d(5, 14.434, 0), new Vector3d(body.vel_phys), 1e-3);
        // At r 15, cosh F = 1.25, so F = 0.6931 and sinh F = 0.75. The time left is 2 * 0.75 -
        // 0.6931 = 0.8069, as the mean motion is 1.
        Assert.InRange(hyper.GetTimeToPeriapse(), 0.8069 * 0.999, 0.8069 * 1.001);
    }

    [Fact]
    public void ARecordWithoutPeriapsisTakesItFromTheAxis()
    {
        using var scene = new OrbitScene();
        var hyper = scene.Orbiter("comet", o => o.AddComponent<OrbitHyper>()).GetComponent<OrbitHyper>()!;
        scene.Start(o => o.evolveAtStart = false);
        // The periapsis is left unset and the axis is negative, so the distance must come from its
        // size: 5 * (3 - 1) = 10.
        hyper.InitFromOrbitData(new OrbitData { ecc = 3, a = -5 });
        Assert.Equal(10f, hyper.perihelion_phys, 4);
    }

    /// <summary>
    /// Angles are in degrees, and the result is expected within half a turn of zero: 235.4 at e 0.4
    /// gives 207.164, returned as -152.836. At e 0 both anomalies are equal.
    /// </summary>
    [Theory]
    [InlineData(235.4f, 0.4f, -152.836f)]
    [InlineData(5f, 0.99f, 160.746f)]
    [InlineData(0f, 0.7f, 0f)]
    [InlineData(90f, 0f, 90f)]
    public void MeanToTrueAnomaly(float m, float e, float expected) =>
        Assert.InRange(OrbitEllipse.MeanToTrueAnomoly(m, e), expected - 0.01f, expected + 0.01f);

    [Fact]
    public void AHighlyEccentricSweepSatisfiesKeplersEquationEverywhere()
    {
        using var scene = new OrbitScene();
        const float e = 0.99f;
        for (float m = -360f; m <= 360f; m += 0.1f)
        {
            double nu = OrbitEllipse.MeanToTrueAnomoly(m, e) * Math.PI / 180;
            // The half-angle formula turns the true anomaly back into the eccentric one, so
            // Kepler's equation can be checked without a second solver.
            double ea = 2 * Math.Atan(Math.Sqrt((1 - e) / (1 + e)) * Math.Tan(nu / 2));
            // The remainder drops whole turns, since ea lies within half a turn of zero while m
            // runs over two full turns.
            double residual = Math.IEEERemainder(ea - e * Math.Sin(ea) - m * Math.PI / 180, 2 * Math.PI);
            Assert.True(Math.Abs(residual) < 1e-3, $"M={m}: residual {residual}");
        }
    }

    [Fact]
    public void ManyTurnsOnRailsStayOnTheEllipseWithoutWarnings()
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("moon", o => o.AddComponent<OrbitEllipse>(el => (el.evolveMode, el.ecc, el.phase) = (OrbitEllipse.evolveType.KEPLERS_EQN, 0.5f, 70)));
        scene.Start(o => o.evolveAtStart = false);
        var ellipse = body.GetComponent<OrbitEllipse>()!;
        double[] r = new double[3], v = new double[3];
        double period = ellipse.orbitPeriod;
        ellipse.Evolve(0, scene.Scene.Engine.worldState!, ref r, ref v);
        var start = new Vector3d(r[0], r[1], r[2]);
        Assert.Equal(70f, ellipse.phase, 3);
        // Warnings logged up to here are left out, so only those from the many turns count.
        int warnings = Platform.Runtime.Current!.Log.WarningCount;
        for (int turn = 1; turn <= 30; turn++)
        {
            for (int k = 0; k < 6; k++) ellipse.Evolve((turn + k / 6.0) * period, scene.Scene.Engine.worldState!, ref r, ref v);
        }
        // The loop ended at 30 5/6 periods, so this call also steps back in time; the result must
        // depend on the time passed and not on the previous call.
        ellipse.Evolve(30 * period, scene.Scene.Engine.worldState!, ref r, ref v);
        Near(start, new Vector3d(r[0], r[1], r[2]), 1e-4);
        Assert.Equal(warnings, Platform.Runtime.Current.Log.WarningCount);
    }

    /// <summary>
    /// The limit must act before the derived values: at e 1 the factor 1 - e is zero, and above 1
    /// it is negative, which makes its square root NaN.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(1f)]
    public void AnEllipseEccentricityOfOneOrMoreIsLimitedBeforeAnythingIsDerived(float ecc)
    {
        using var scene = new OrbitScene();
        var body = scene.Orbiter("moon", o => o.AddComponent<OrbitEllipse>(el => (el.evolveMode, el.ecc) = (OrbitEllipse.evolveType.KEPLERS_EQN, ecc)));
        scene.Start(o => o.evolveAtStart = false);
        Assert.Equal(0.99f, body.GetComponent<OrbitEllipse>()!.ecc);
        var p = scene.Position(body);
        // A NaN or infinite component makes the magnitude non-finite too, so one check covers the
        // whole vector.
        Assert.True(double.IsFinite(p.magnitude) && double.IsFinite(scene.Velocity(body).magnitude), p.ToString());
    }

    [Fact]
    public void AnEllipseAddedAgainKeepsItsPhaseAtTimeZero()
    {
        // Each run disposes its scene before returning, so the two runs never overlap. The phase
        // of 10 belongs to time zero: a body re-added at 1.0 that started again from it would lag
        // behind the undisturbed one.
        Vector3d Run(bool readd)
        {
            using var scene = new OrbitScene();
            var body = scene.Orbiter("moon", o => o.AddComponent<OrbitEllipse>(el => (el.evolveMode, el.ecc, el.phase) = (OrbitEllipse.evolveType.KEPLERS_EQN, 0.3f, 10)));
            var ov = scene.Start();
            scene.RunTo(1.0);
            if (readd)
            {
                ov.RemoveBody(body.SceneObject);
                ov.AddBody(body.SceneObject);
            }
            scene.RunTo(1.5);
            return scene.Position(body);
        }
        Near(Run(false), Run(true), 1e-5);
    }

    [Fact]
    public void TheShortArcNeverCrossesTheLongWay()
    {
        using var scene = new OrbitScene();
        var ellipse = scene.Orbiter("moon", o => o.AddComponent<OrbitEllipse>(el => el.ecc = 0.5f)).GetComponent<OrbitEllipse>()!;
        scene.Start(o => o.evolveAtStart = false);
        var from = ellipse.PositionForTheta(-0.5f, Vector3.Zero);
        var to = ellipse.PositionForTheta(0.5f, Vector3.Zero);
        var arc = ellipse.OrbitSegmentPositions(20, Vector3.Zero, from, to, shortPath: true);
        // The short arc from -0.5 to 0.5 rad passes periapsis (+x), never the far side.
        Assert.All(arc, p => Assert.True(p.X > 0, p.ToString()));
        // With equal ends the short arc has no length, so the points must all stay at that end
        // instead of going round a full turn.
        var empty = ellipse.OrbitSegmentPositions(5, Vector3.Zero, from, from, shortPath: true);
        Assert.All(empty, p => Assert.True(Vector3.Distance(p, from) < 1e-4f, p.ToString()));
    }

    /// <summary>
    /// The start angle solves r = 30 / (1 + 2 cos nu): r 10 gives 0 degrees and r 30 gives 90. No
    /// point of the orbit is as near as 5, so that radius is raised to the periapsis distance of
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(30f, 90f)]
    [InlineData(5f, 0f)]
    public void AHyperbolaStartsWhereItsDistanceIsTheDesignersRadius(float rInitial, float thetaDeg)
    {
        using var scene = new OrbitScene();
        var hyper = scene.Orbiter("comet", o => o.AddComponent<OrbitHyper>(h => h.r_initial = rInitial)).GetComponent<OrbitHyper>()!;
        scene.Start(o => o.evolveAtStart = false);
        Assert.Equal(10f, hyper.a_scaled, 4);
        Assert.Equal(30f, hyper.p, 4);
        Assert.Equal(thetaDeg, hyper.phase_nu * 57.29578f, 2);
        Assert.Equal(Math.Max(rInitial, 10f), hyper.r_initial_phy, 3);
    }

    [Fact]
    public void TheDrawnBranchSpansFromMinusNinetyDegrees()
    {
        using var scene = new OrbitScene();
        var hyper = scene.Orbiter("comet", o => o.AddComponent<OrbitHyper>()).GetComponent<OrbitHyper>()!;
        scene.Start(o => o.evolveAtStart = false);
        var points = ((IOrbitPositions)hyper).OrbitPositions(100, Vector3.Zero, false);
        Assert.True(Vector3.Distance(points[0], hyper.PositionForThetaLeftBranch(-MathF.PI / 2, Vector3.Zero)) < 1e-4f);
        // The 100 points are 180 / 100 = 1.8 degrees apart, so the last lies at -90 + 99 * 1.8 =
        // 88.2 degrees and +90 is not reached.
        Assert.True(Vector3.Distance(points[^1], hyper.PositionForThetaLeftBranch(88.2f * 0.017453292f, Vector3.Zero)) < 1e-3f);
    }

    [Fact]
    public void AHyperbolaAddedLaterLeavesItsMovingCentreOnItsOrbit()
    {
        Vector3d PlanetAt(bool addComet)
        {
            using var scene = new OrbitScene();
            var planet = scene.Orbiter("planet", o => o.AddComponent<OrbitUniversal>(u => (u.evolveMode, u.p_inspector) = (OrbitUniversal.EvolveMode.KEPLERS_EQN, 40)), mass: 1);
            var ov = scene.Start();
            scene.RunTo(1.0);
            if (addComet)
            {
                var comet = new Platform.SceneObject("comet");
                comet.Transform.SetParent(planet.Transform, false);
                comet.AddComponent<NBody>(n => n.automaticParticleCapture = false);
                comet.AddComponent<OrbitHyper>(h => (h.perihelion, h.r_initial) = (2, 4));
                // The comet joins at time 1.0, when the planet has already moved along its orbit,
                // so setting up the comet must not put its centre back or shift it.
                ov.AddBody(comet);
            }
            scene.RunTo(1.5);
            return scene.Position(planet);
        }
        Near(PlanetAt(false), PlanetAt(true), 1e-9);
    }
}
