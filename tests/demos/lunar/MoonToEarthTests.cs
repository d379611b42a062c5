/*
 * Drives the lunar return scene in a headless host and checks the planner's figures against fixed
 * numbers and against the flight that follows. Each test gets its scene from Open, which has
 * already stepped a few frames, and disposes the host itself. The first test watches the plan
 * refresh frame by frame, the second commits it with X and measures the real path, and the third
 * weakens the burn until the planner has no plan to offer.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The trans-Earth injection planner in its scene: the plan's figures, the far-side search, the flight, the refusal.</summary>
public class MoonToEarthTests
{
    /// <summary>
    /// Steps three frames after loading, so the planner has run before a test reads it. The caller
    /// owns the returned host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, OnrailsMoonToEarth planner) Open()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(MoonToEarthScene.Name);
        host.Step(3);
        return (host, SceneObject.FindFirst<OnrailsMoonToEarth>()!);
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    [Fact]
    public void EveryPlanningFrameShowsTheSameFarSideBurn()
    {
        var (host, c) = Open();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        var info = SceneObject.Find("PeriapsisInfo")!.GetComponent<Text>()!;
        // Running for more than a synodic period, then paused twice at different times.
        for (int frame = 0; frame < 420; frame++)
        {
            if (frame == 340 || frame == 380) host.TapKey(Key.Space);
            else host.Step();
            Assert.True(c.PlanValid);
            Assert.Equal(1.553, c.BurnSize, 0.002);
            Assert.Equal(6.669, c.timeToSoi, 0.01);
            Assert.Equal(8.21, c.Periapsis, 0.05);
            Assert.True(c.timeToBurn >= 0 && c.timeToBurn <= 4.95, $"frame {frame} t={ov.GetPhysicalTimeDouble()} burn in {c.timeToBurn} last={c.lastTeiTime}");
            // The burn point, seen from the moon, lies away from the planet.
            var burnGhost = Body("Ghost TEI");
            var rm = ov.GetPositionDoubleV3(SceneObject.Find("GhostMoonTEI")!.GetComponent<NBody>()!);
            // The second vector is the moon's own position, which serves as the outward direction
            // only because the planet sits at the origin. A positive dot product puts the burn on
            // the outer half of the moon's orbit.
            Assert.True(Vector3d.Dot(ov.GetPositionDoubleV3(burnGhost) - rm, rm) > 0);
        }
        Assert.StartsWith("Periapsis: 8.2", info.Content);
        Assert.Contains("burn=1.55", info.Content);
        Assert.True(ov.GetPhysicalTimeDouble() > 5.5);
        Assert.True(ov.IsActive(ship) && ov.IsActive(moon));
    }

    [Fact]
    public void XFliesThePlannedBurnAndReturn()
    {
        var (host, c) = Open();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        var ship = Body("Spaceship");
        var moon = Body("Moon");
        var planet = Body("Planet");
        host.Step(30);
        // The planner's countdowns are relative to the moment they are read, so they are turned
        // into absolute physics times here, before X commits the plan.
        double burnAt = ov.GetPhysicalTimeDouble() + c.timeToBurn, soiAt = burnAt + c.timeToSoi;
        float soi = c.SoiRadius;
        host.TapKey(Key.X);
        Assert.True(c.running);
        Assert.Null(SceneObject.Find("Ghost TEI"));
        // NaN means the ship has not left the sphere yet, so only the first crossing is recorded.
        // A ship that never leaves keeps NaN and fails the comparison with soiAt.
        double leftSoi = double.NaN, closest = double.MaxValue;
        host.StepUntil(() =>
        {
            double t = ov.GetPhysicalTimeDouble();
            var r = ov.GetPositionDoubleV3(ship);
            double fromMoon = (r - ov.GetPositionDoubleV3(moon)).magnitude;
            // Until the burn the ship must hold its circle of radius 2 about the moon. The 0.02
            // margin keeps the check clear of the burn itself.
            if (t < burnAt - 0.02) Assert.Equal(2, fromMoon, 1e-3);
            if (double.IsNaN(leftSoi) && fromMoon > soi) leftSoi = t;
            closest = Math.Min(closest, (r - ov.GetPositionDoubleV3(planet)).magnitude);
            return t > soiAt + 60;
        }, 100_000);
        Assert.Equal(soiAt, leftSoi, 0.05);
        Assert.Equal(c.Periapsis, closest, 0.05);
        Assert.Equal(8.21, closest, 0.05);
    }

    [Fact]
    public void TooWeakABurnIsRefusedAndXDoesNothing()
    {
        var (host, c) = Open();
        using var _ = host;
        c.escapeVelFraction = 0.9;
        host.Step(3);
        Assert.False(c.PlanValid);
        // At 0.9 of escape speed from radius 2 the orbit stays bound, with its far point at 2 *
        // 0.81 / (1 - 0.81) = 8.53.
        Assert.Equal(8.53, c.EscapeApoapsis, 0.01);
        Assert.Equal(OnrailsMoonToEarth.NoSoiText, SceneObject.Find("PeriapsisInfo")!.GetComponent<Text>()!.Content);
        Assert.False(SceneObject.FindAll<NBody>(true).Single(b => b.Name == "GhostAtSoi").SceneObject.ActiveSelf);
        host.TapKey(Key.X);
        host.Step(3);
        Assert.False(c.running);
        Assert.NotNull(SceneObject.Find("Ghost TEI"));
        // A committed plan would have added further orbit pieces to the sequence, so a single
        // element shows that X left the ship's path alone.
        Assert.Single(Body("Spaceship").GetComponent<KeplerSequence>()!.keplerElements!);
    }
}
