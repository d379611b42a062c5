/*
 * Tests the free-return planner on rails and under integration. Open sets the exit option and
 * steps the scene to get a plan, X commits the ship to it, and Fly follows the ship and records
 * its closest approaches. Further tests compare the orbit segments where they meet, circle the
 * moon with C, step the plan by keys and watch the camera's view. Flown results are compared with
 * the planner's own figures where the motion is on rails, and with wider bands where it is
 * integrated.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The free-return planner in its frame: the figure of eight flown on rails and integrated.</summary>
public class FreeReturnTests
{
    private static (HeadlessHost host, FreeReturnController planner) Open(string scene, bool turnExit = false)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(scene);
        var c = SceneObject.FindFirst<FreeReturnController>()!;
        // Set before the three steps, so the plan read by the tests is made with this option. The
        // caller has to dispose the returned host.
        c.turnExitVelocity = turnExit;
        host.Step(3);
        return (host, c);
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    /// <summary>Flies the plan after X and returns the least distances to the moon and, after the exit, to the planet.</summary>
    private static (double moon, double home) Fly(HeadlessHost host, FreeReturnController c, double exitAt)
    {
        var ov = Orbivant.Instance()!;
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        double nearMoon = double.MaxValue, nearHome = double.MaxValue;
        host.StepUntil(() =>
        {
            var r = ov.GetPositionDoubleV3(ship);
            nearMoon = Math.Min(nearMoon, (r - ov.GetPositionDoubleV3(moon)).magnitude);
            // Before the exit the ship is still leaving the planet, and its starting distance
            // would pass for the return perigee.
            if (ov.GetPhysicalTimeDouble() > exitAt) nearHome = Math.Min(nearHome, r.magnitude);
            return ov.GetPhysicalTimeDouble() > exitAt + 40;
        }, 200_000);
        return (nearMoon, nearHome);
    }

    [Theory]
    [InlineData(false, 8.4, 0.3)]
    [InlineData(true, 5.3, 0.3)]
    public void OnRailsTheFigureOfEightComesHome(bool turnExit, double perigee, double tolerance)
    {
        var (host, c) = Open(FreeReturnScene.Rails, turnExit);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        Assert.True(c.PlanValid);
        // The clock stands still until X is pressed, so the start time read afterwards is the
        // departure.
        Assert.False(ov.GetEvolve());
        host.TapKey(Key.X);
        Assert.True(c.running);
        double start = ov.GetPhysicalTimeDouble();
        Assert.Equal(26.99, c.TimeOfFlight, 0.02);
        // The exit lies one transfer and one passage after departure, which is when Fly begins to
        // measure the distance home.
        var (moon, home) = Fly(host, c, start + c.TimeOfFlight + c.PassageTime);
        Assert.Equal(5.54, moon, 0.15);
        // On rails the ship follows the planned conics, so the flown distance has to match the
        // plan far more closely than the rounded figure above.
        Assert.Equal(c.Perilune, moon, 0.01);
        Assert.Equal(perigee, home, tolerance);
    }

    [Fact]
    public void OnRailsTheSegmentsJoinAtBothCrossings()
    {
        var (host, c) = Open(FreeReturnScene.Rails);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        var moon = Body("Moon");
        host.TapKey(Key.X);
        var segments = Body("Spaceship").GetComponent<KeplerSequence>()!.keplerElements!;
        // The last three: the transfer, the passage and the return.
        Assert.InRange(segments.Count, 4, 5);
        // The moon on its rails circle: it turns at 2 pi over its ellipse's period and reports its velocity with it.
        var moonR = ov.GetPositionDoubleV3(moon);
        var moonV = ov.GetVelocityDoubleV3(moon);
        double now = ov.GetPhysicalTimeDouble();
        // Radians per time unit. MoonAt turns the moon's present position and velocity by the
        // angle covered since now, so it can give the moon's state at a crossing without stepping
        // the simulation.
        double omega = 2 * Math.PI / moon.GetComponent<OrbitEllipse>()!.GetPeriod();
        (Vector3d, Vector3d) MoonAt(double t) => (Turn(omega * (t - now), moonR), Turn(omega * (t - now), moonV));
        (Vector3d r, Vector3d v) Absolute(int i, double t)
        {
            // Propagates one segment from its own start state to time t. A segment centred on the
            // moon is relative to it, so the moon's state at the same t is added; the others are
            // returned as they are. Only then can neighbours be compared.
            var o = segments[i].orbit!;
            var (r, v) = new OrbitPropagator(o.r0, o.v0, o.time0, o.GetMu(), false).PropagateToTime(t);
            if (!ReferenceEquals(o.centerNbody, moon)) return (r, v);
            var (rm, vm) = MoonAt(t);
            return (r + rm, v + vm);
        }
        // Covers two joins: transfer to passage and passage to return. With four segments, i is 2
        // and then 3, each compared with the one before it.
        for (int i = segments.Count - 2; i < segments.Count; i++)
        {
            double t = segments[i].timeStart;
            var (r1, v1) = Absolute(i - 1, t);
            var (r2, v2) = Absolute(i, t);
            Assert.InRange((r2 - r1).magnitude, 0, 0.2);
            Assert.InRange((v2 - v1).magnitude, 0, 0.05);
        }
    }

    [Fact]
    public void IntegratedTheFigureOfEightComesHome()
    {
        var (host, c) = Open(FreeReturnScene.Integrated);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        Assert.True(c.PlanValid);
        host.TapKey(Key.X);
        Assert.True(c.running);
        // While the moon is active in the simulation, the entry marker must no longer be found.
        Assert.False(ov.IsActive(Body("Moon")) && SceneObject.Find("ShipEnterSOI") is not null);
        double start = ov.GetPhysicalTimeDouble();
        // A fixed 15 after arrival marks the start of the homeward measurement here, in place of
        // the planned passage time.
        var (moon, home) = Fly(host, c, start + c.TimeOfFlight + 15);
        // Integrated, the moon pulls on the whole approach, not only inside its sphere: the ship passes closer than
        // the patched-conic plan (5.54), above the surface, and still comes home inside the moon's orbit. A separate
        // fourth-order integration of the same start state (planet fixed, moon on its circle) gives 3.82 and 9.23.
        Assert.InRange(moon, 1.5, c.Perilune - 1);
        Assert.Equal(3.9, moon, 0.3);
        Assert.Equal(9.2, home, 0.3);
    }

    /// <summary>
    /// Rotates about the z axis, counterclockwise for a positive angle, and leaves z as it is: (1,
    /// 0, 0) turned by a quarter circle becomes (0, 1, 0).
    /// </summary>
    private static Vector3d Turn(double angle, Vector3d v)
    {
        double cos = Math.Cos(angle), sin = Math.Sin(angle);
        return new Vector3d(cos * v.x - sin * v.y, sin * v.x + cos * v.y, v.z);
    }

    [Theory]
    // Integrated, the planet's tidal pull (about 4 % of the moon's at this distance) makes the circle breathe.
    [InlineData(FreeReturnScene.Integrated, 0.1)]
    [InlineData(FreeReturnScene.Rails, 1e-6)]
    public void AfterCTheShipStaysAtTheMoon(string scene, double spread)
    {
        var (host, c) = Open(scene);
        using var _ = host;
        var ov = Orbivant.Instance()!;
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        double arrival = ov.GetPhysicalTimeDouble() + c.TimeOfFlight;
        host.TapKey(Key.X);
        double Distance() => (ov.GetPositionDoubleV3(ship) - ov.GetPositionDoubleV3(moon)).magnitude;
        // Waits until the ship is past its arrival and within 8 of the moon, so that C is pressed
        // close to it.
        host.StepUntil(() => ov.GetPhysicalTimeDouble() > arrival + 6 && Distance() < 8, 100_000);
        host.TapKey(Key.C);
        host.Step(2);
        double r0 = Distance(), t = ov.GetPhysicalTimeDouble();
        double lo = r0, hi = r0;
        host.StepUntil(() =>
        {
            (lo, hi) = (Math.Min(lo, Distance()), Math.Max(hi, Distance()));
            return ov.GetPhysicalTimeDouble() > t + 30;
        }, 100_000);
        Assert.InRange(lo, r0 * (1 - spread), r0);
        // Both extremes start at r0, so each check tests only one side: how far the ship sinks
        // below the first distance, and how far it rises above it.
        Assert.InRange(hi, r0, r0 * (1 + spread));
    }

    [Theory]
    [InlineData(Key.S, 20, 0.6, 100.0)]
    [InlineData(Key.W, 3, 0.715, 100.0)]
    [InlineData(Key.K, 5, 0.7, 100.5)]
    [InlineData(Key.L, 10, 0.7, 99.0)]
    public void KeysChangeThePlanByTheirSteps(Key key, int presses, double factor, double soiDeg)
    {
        var (host, c) = Open(FreeReturnScene.Rails);
        using var _ = host;
        // From 0.7 and 100 degrees, S and W change the factor by 0.005 a press, L and K the angle
        // by 0.1 degrees: 20 presses of S give 0.6, 10 of L give 99.
        for (int i = 0; i < presses; i++) host.TapKey(key);
        host.Step();
        Assert.Equal(factor, c.tflightFactor, 1e-9);
        Assert.Equal(soiDeg, c.soiAngleDeg, 1e-3);
        Assert.True(c.PlanValid);
        // The factor scales the solver's minimum time, so the flight time must follow it exactly.
        Assert.Equal(factor * c.lambertU!.t_min, c.TimeOfFlight, 1e-9);
        // The entry marker stands on the sphere-of-influence circle at the chosen angle.
        var ov = Orbivant.Instance()!;
        var rel = ov.GetPositionDoubleV3(Body("ShipEnterSOI")) - ov.GetPositionDoubleV3(Body("Moon"));
        Assert.Equal(soiDeg, NUtils.DegreesMod360(Math.Atan2(rel.y, rel.x) * 180 / Math.PI), 0.05);
    }

    [Theory]
    [InlineData(FreeReturnScene.Rails)]
    [InlineData(FreeReturnScene.Integrated)]
    [InlineData(FreeReturnGhostsScene.Name)]
    [InlineData(MoonToEarthScene.Name)]
    public void TheShipAndTheMoonStayInViewThroughTheFlight(string scene)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(scene);
        host.Step(3);
        var ov = Orbivant.Instance()!;
        var camera = Camera.Main!;
        var watched = new[] { Body("Spaceship"), Body("Moon") };
        host.TapKey(Key.X);
        // Where X has not set the clock going, Space does; without it the time limit below would
        // not be reached.
        if (!ov.GetEvolve()) host.TapKey(Key.Space);
        double start = ov.GetPhysicalTimeDouble();
        var outside = new List<string>();
        host.StepUntil(() =>
        {
            foreach (var b in watched)
            {
                var v = camera.WorldToViewportPoint(b.Transform.Position);
                // Viewport coordinates run from 0 to 1 across the window. Every exit is collected
                // with its time, so a failure lists them all instead of stopping at the first.
                if (v.X is < 0 or > 1 || v.Y is < 0 or > 1) outside.Add($"{b.Name} at t={ov.GetPhysicalTimeDouble() - start:F1}: {v}");
            }
            return ov.GetPhysicalTimeDouble() > start + 60;
        }, 200_000);
        Assert.Empty(outside);
    }
}
