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
        Assert.False(ov.GetEvolve());
        host.TapKey(Key.X);
        Assert.True(c.running);
        double start = ov.GetPhysicalTimeDouble();
        Assert.Equal(26.99, c.TimeOfFlight, 0.02);
        var (moon, home) = Fly(host, c, start + c.TimeOfFlight + c.PassageTime);
        Assert.Equal(5.54, moon, 0.15);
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
        double omega = 2 * Math.PI / moon.GetComponent<OrbitEllipse>()!.GetPeriod();
        (Vector3d, Vector3d) MoonAt(double t) => (Turn(omega * (t - now), moonR), Turn(omega * (t - now), moonV));
        (Vector3d r, Vector3d v) Absolute(int i, double t)
        {
            var o = segments[i].orbit!;
            var (r, v) = new OrbitPropagator(o.r0, o.v0, o.time0, o.GetMu(), false).PropagateToTime(t);
            if (!ReferenceEquals(o.centerNbody, moon)) return (r, v);
            var (rm, vm) = MoonAt(t);
            return (r + rm, v + vm);
        }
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
        Assert.False(ov.IsActive(Body("Moon")) && SceneObject.Find("ShipEnterSOI") is not null);
        double start = ov.GetPhysicalTimeDouble();
        var (moon, home) = Fly(host, c, start + c.TimeOfFlight + 15);
        // Integrated, the moon pulls on the whole approach, not only inside its sphere: the ship passes closer than
        // the patched-conic plan (5.54), above the surface, and still comes home inside the moon's orbit.
        Assert.InRange(moon, 1.5, c.Perilune - 1);
        Assert.InRange(home, 3, 12);
    }

    private static Vector3d Turn(double angle, Vector3d v)
    {
        double cos = Math.Cos(angle), sin = Math.Sin(angle);
        return new Vector3d(cos * v.x - sin * v.y, sin * v.x + cos * v.y, v.z);
    }
}
