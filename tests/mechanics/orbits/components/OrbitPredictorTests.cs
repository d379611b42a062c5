/*
 * Exercises a predictor's line from its layout to its redraw policy. The shared helper places a
 * ship at true anomaly 30, attaches a predictor on another object, starts the engine and steps
 * once, so a test begins with a drawn line. Redraws are observed through the polyline's version,
 * which changes when the points are written. The last tests build their own scenes because they
 * re-centre a predictor before Start, when no engine state exists yet.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>The orbit predictor's line: projections, redraw slots, start point, open orbits and the Kepler shortcut.</summary>
public class OrbitPredictorTests
{
    /// <summary>A ship on an orbit about the centre with a predictor on a separate line object.</summary>
    private static (OrbitScene scene, NBody ship, OrbitPredictor predictor) Ship(
        Action<OrbitPredictor>? configure = null, Action<Orbivant>? engine = null, bool onRails = false, double ecc = 0.3)
    {
        var scene = new OrbitScene();
        var ship = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u =>
        {
            (u.eccentricity, u.p_inspector, u.phase) = (ecc, 10, 30);
            if (onRails) u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        }));
        var predictor = new SceneObject("ship line").AddComponent<OrbitPredictor>(p =>
        {
            p.setData(ship.SceneObject, scene.Center.SceneObject);
            // Runs after the body and centre are set, so a test can adjust or override these
            // defaults before Start.
            configure?.Invoke(p);
        });
        scene.Start(engine);
        scene.Scene.Step();
        return (scene, ship, predictor);
    }

    private static Vector3[] Points(OrbitPredictor p)
    {
        var line = p.GetComponent<Polyline>()!;
        var points = new Vector3[line.PositionCount];
        line.GetPositions(points);
        return points;
    }

    /// <summary>
    /// The line has 100 orbit points plus two for each projection: 4 give 108 and 3 give 106. The
    /// spacing is the whole-number quotient, 100 / 3 = 33. A request for 250 is held to one per
    /// point, giving 300, and there just the count is checked.
    /// </summary>
    [Theory]
    [InlineData(4, 108, new[] { 0, 25, 50, 75 })]
    [InlineData(3, 106, new[] { 0, 33, 66 })]
    [InlineData(250, 300, new int[0])]
    public void PlaneProjectionsFollowEvenlySpacedPoints(int projections, int count, int[] projected)
    {
        var (scene, _, predictor) = Ship(p => (p.numPlaneProjections, p.fullOrbit, p.planeNormal) = (projections, true, new Vector3(0, 1, 0)));
        using var _ = scene;
        var points = Points(predictor);
        Assert.Equal(count, points.Length);
        int at = 0;
        for (int i = 0; i < 100 && projected.Length > 0; i++)
        {
            // The index into the line runs separately from the orbit index, because a projected
            // point takes three slots: the point, its foot on the plane, and the point again so
            // the line resumes from the orbit. With a normal along y, the foot has y = 0.
            var point = points[at++];
            if (!projected.Contains(i)) continue;
            Assert.Equal(new Vector3(point.X, 0, point.Z), points[at++]);
            Assert.Equal(point, points[at++]);
        }
    }

    [Fact]
    public void AZeroPlaneNormalLeavesTheProjectedPointsOnTheOrbit()
    {
        var (scene, _, predictor) = Ship(p => (p.numPlaneProjections, p.fullOrbit, p.planeNormal) = (2, true, Vector3.Zero));
        using var _ = scene;
        var points = Points(predictor);
        // Point 0 is a projected one, so slot 1 is its foot. A zero normal must leave it equal to
        // the point, not produce NaN.
        Assert.Equal(points[0], points[1]);
    }

    [Fact]
    public void TheFullOrbitIsRedrawnOnlyOnThePredictorsSlot()
    {
        var (scene, _, predictor) = Ship(engine: o => o.orbitPredictorInterval = 4);
        using var _ = scene;
        var line = predictor.GetComponent<Polyline>()!;
        int redraws = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            int version = line.Version;
            scene.Scene.Step();
            if (line.Version != version) redraws++;
        }
        // One slot in every 4 frames over 40 frames gives 10 redraws, whichever slot the predictor
        // holds.
        Assert.Equal(10, redraws);
    }

    [Fact]
    public void AClosedLineStartsAtThePointNearestTheShip()
    {
        var (scene, ship, predictor) = Ship();
        using var _ = scene;
        var points = Points(predictor);
        var at = ship.Transform.Position;
        // The small slack absorbs float rounding when two samples are almost equally near.
        Assert.All(points, p => Assert.True(Vector3.Distance(points[0], at) <= Vector3.Distance(p, at) + 1e-5f));
        Assert.True(predictor.GetComponent<Polyline>()!.Loop);
    }

    [Fact]
    public void AnOpenOrbitRunsFromTheShipOutwardsWithoutAChord()
    {
        // Eccentricity 2 gives a hyperbola. At true anomaly 30 the ship is 10 / (1 + 2 cos 30°) ≈
        // 3.66 from the centre, already outbound.
        var (scene, ship, predictor) = Ship(ecc: 2);
        using var _ = scene;
        var points = Points(predictor);
        // A looped line would join the far end back to the ship with a straight chord.
        Assert.False(predictor.GetComponent<Polyline>()!.Loop);
        Assert.True(Vector3.Distance(points[0], ship.Transform.Position) < 2f);
        float previous = 0;
        foreach (var p in points)
        {
            // Outbound from a true anomaly of 30 degrees the distance only grows.
            Assert.True(p.Length() >= previous - 1e-4f, $"{p.Length()} after {previous}");
            previous = p.Length();
        }
        // Unused slots at the end repeat the last point, which keeps the point count without
        // drawing anything further.
        Assert.Equal(points[^1], points[^2]);
    }

    [Fact]
    public void UnderTheKeplerShortcutAnUnchangedOrbitIsNotRewritten()
    {
        var (scene, _, predictor) = Ship(onRails: true, engine: o => o.orbitPredictorKeplerOpt = true);
        using var _ = scene;
        var line = predictor.GetComponent<Polyline>()!;
        int version = line.Version;
        scene.Scene.Step(5);
        Assert.Equal(version, line.Version);
        // The centre is the same as before, yet setting it must force a fresh write, since the
        // shortcut would otherwise keep the old points.
        predictor.SetCenterObject(scene.Center.SceneObject);
        scene.Scene.Step();
        Assert.NotEqual(version, line.Version);
    }

    [Fact]
    public void SwitchingThePredictorHidesAndShowsItsLine()
    {
        var (scene, _, predictor) = Ship();
        using var _ = scene;
        var line = predictor.GetComponent<Polyline>()!;
        Assert.True(line.Enabled);
        predictor.Enabled = false;
        Assert.False(line.Enabled);
        predictor.Enabled = true;
        Assert.True(line.Enabled);
    }

    [Fact]
    public void AReplacementPredictorShowsTheLineItsPredecessorHid()
    {
        var (scene, ship, predictor) = Ship();
        using var _ = scene;
        var o = predictor.SceneObject;
        SceneObject.Destroy(predictor);
        // The polyline stays on the object after the first predictor is destroyed and hidden with
        // it, so the replacement has to switch it on again.
        var replacement = o.AddComponent<OrbitPredictor>(p => p.setData(ship.SceneObject, scene.Center.SceneObject));
        scene.Scene.Step(2);
        Assert.True(o.GetComponent<Polyline>()!.Enabled);
    }

    [Fact]
    public void RedrawingTheLineAllocatesNothingInTheSteadyState()
    {
        var (scene, _, predictor) = Ship();
        using var _ = scene;
        var ov = scene.Scene.Engine;
        // Warm-up calls let one-time allocations happen before the measurement starts.
        for (int i = 0; i < 5; i++) predictor.DoUpdate();
        int version = predictor.GetComponent<Polyline>()!.Version;
        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it. The assertions wait until the reading is complete, as they may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) predictor.DoUpdate();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Proves that all 100 calls really rewrote the line; a skipped redraw would also allocate
        // nothing.
        Assert.Equal(version + 100, predictor.GetComponent<Polyline>()!.Version);
        Assert.True(ov.IsActive(predictor.nbody!));
    }

    [Fact]
    public void AScriptFedPredictorCentredBeforeStartTakesTheNewCentresMass()
    {
        using var scene = new OrbitScene();
        var moon = scene.Scene.Body("moon", 10, new Vector3(50, 0, 0));
        var predictor = new SceneObject("preview").AddComponent<OrbitPredictor>(p =>
        {
            (p.positionFromScript, p.velocityFromScript, p.centerBody) = (true, true, scene.Center.SceneObject);
            // The position is in world coordinates: 55 is 5 from the moon at 50. The speed √(10 /
            // 5) ≈ 1.414 is circular there for the moon's mass of 10, so using the first centre's
            // mass would spoil the zero eccentricity.
            p.SetPosition(new Vector3d(55, 0, 0));
            p.SetVelocity(new Vector3d(0, Math.Sqrt(10 / 5.0), 0));
        });
        // The centre is changed before Start, and the predictor's orbit must already exist and
        // carry its flag at this point.
        predictor.SetCenterObject(moon.SceneObject);
        Assert.True(predictor.GetOrbitUniversal()!.isOrbitPredictor);
        scene.Start(o => o.evolveAtStart = false);
        scene.Scene.Step();
        var orbit = predictor.GetOrbitUniversal()!;
        Assert.Equal(10, orbit.mu, 9);
        Assert.InRange(orbit.eccentricity, 0, 1e-6); // a circle of radius 5 about the moon
        Assert.Equal(5, orbit.p, 6);
    }

    [Fact]
    public void CentringABodysPredictorBeforeStartLeavesTheBodyAlone()
    {
        using var scene = new OrbitScene();
        var ship = scene.Orbiter("ship", o => o.AddComponent<OrbitUniversal>(u => u.p_inspector = 12));
        var predictor = new SceneObject("line").AddComponent<OrbitPredictor>(p => p.setData(ship.SceneObject, scene.Center.SceneObject));
        predictor.SetCenterObject(scene.Center.SceneObject);
        var ov = scene.Start(o => o.evolveAtStart = false);
        // The ship's start comes from its own orbit, a circle of radius 12. Re-centring the
        // predictor early must not make the predictor's orbit place the ship instead.
        Assert.True((ov.GetPositionDoubleV3(ship) - new Vector3d(12, 0, 0)).magnitude < 1e-9);
        scene.Scene.Step();
        // After a step the predictor has derived its orbit from the ship's state, and it recovers
        // the same p of 12.
        Assert.Equal(12, predictor.GetOrbitUniversal()!.p, 6);
    }
}
