/*
 * Runs the add-remove-bodies scene headless and drives its AddDeleteTester through direct calls, a
 * clicked toggle and key taps. A test starts from Scene(), changes the set of bodies, steps frames
 * so the engine can act on the change, then compares two views: the tester's per-kind lists and
 * the engine's world state. Warnings and refusals are read back from the host's recent log. Each
 * test builds its own host and disposes it, so body counts and palette positions start afresh.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The add/remove tester in its own scene: names, palette, moons, removal and refusals.</summary>
public class AddDeleteTesterTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do with a using
    /// variable. The five frames give the scene time to start before bodies are added.
    /// </summary>
    private static (HeadlessHost host, AddDeleteTester tester) Scene()
    {
        // The fixed seed makes the random radii, tilts and chaos choices repeat from run to run,
        // so thresholds such as "more than 20 bodies made" do not flicker.
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene("add-remove-bodies");
        host.Step(5);
        return (host, SceneObject.FindFirst<AddDeleteTester>()!);
    }

    [Fact]
    public void NamesCountAcrossKindsAndTrailsTakeThePaletteInTurn()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("massive");
        t.AddBody("massless");
        t.AddBody("dust");
        Assert.Equal(["massive.0"], t.Bodies("massive").Select(o => o.Name));
        // One counter serves the different kinds: massive took 0 and massless 1, so the first dust
        // ball is number 2, not 0.
        Assert.Equal("dust.2", t.Bodies("dust")[0].Name);
        // Two trails so far; a binary adds two more (one per member), then five single bodies reach the ninth.
        t.AddBody("binary");
        for (int i = 0; i < 5; i++) t.AddBody("massless");
        // Nine trails have drawn from the palette. The ninth gets entry 0 again and leaves the
        // index at 1, so the palette wraps after eight trails.
        Assert.Equal(1, t.colorIndex);
        var ninth = t.Bodies("massless")[^1].GetComponent<Trail>()!;
        Assert.Equal(AddDeleteTester.colors[0], ninth.ColorGradient.Evaluate(0f));
    }

    [Fact]
    public void BodiesOrbitAtTheirRandomRadiiAndMoonsFollowTheirPlanet()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("massive");
        t.AddBody("moon");
        for (int i = 0; i < 3; i++) t.AddBody("massless");
        t.AddBody("kepler");
        host.Step(300);
        // Massive bodies (mass 10 here) pull each other off their conics; the others keep theirs.
        foreach (var o in t.Bodies("massless").Concat(t.Bodies("kepler")))
        {
            // Measured from the world origin, so it stands for the distance from the star as long
            // as the star sits there. The limits are 20 × (1 - 0.2) = 16 and 40 × (1 + 0.2) = 48.
            float r = o.Transform.Position.Length();
            // Radii 20 to 40 with eccentricity up to 0.2: between 16 and 48 from the star.
            Assert.InRange(r, 16f, 48f);
        }
        var moon = t.Bodies("moon")[0];
        // With a single massive body in the scene, the last in the list is bound to be the moon's
        // planet. A test with more planets would have to find out which one the moon was given.
        var planet = t.Bodies("massive")[^1];
        Assert.Equal(1f, Vector3.Distance(moon.Transform.Position, planet.Transform.Position), 1);
    }

    [Fact]
    public void RemovingAMassiveBodyTakesItsMoons()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("massive");
        t.AddBody("moon");
        t.AddBody("moon");
        // Counted after the additions, so it holds the star, the planet and two moons. Removing
        // the planet must lower it by three: one for itself and two for the moons, which would
        // otherwise orbit a body that is gone.
        int before = Orbivant.Instance()!.worldState!.numBodies;
        t.RemoveAll("massive");
        host.Step();
        Assert.Empty(t.Bodies("moon"));
        Assert.Equal(before - 3, Orbivant.Instance()!.worldState!.numBodies);
    }

    [Theory]
    [InlineData("moon", "Cannot add moon - no massive objects")]
    [InlineData("comet", "Do not understand string=comet")]
    public void RefusedAdditionsWarnAndMakeNothing(string kind, string warning)
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody(kind);
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == warning);
        // A refusal must not use up a number, so the counter is still 0. The moon case is refused
        // because a moon needs a massive body to orbit and the scene starts without one.
        Assert.Equal(0, t.globalAddCnt);
    }

    [Fact]
    public void RemovingAnUnknownKindWarnsAndRemovesNothing()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("massive");
        t.RemoveBody("comet");
        t.RemoveAll("comet");
        Assert.Single(t.Bodies("massive"));
        // RemoveBody and RemoveAll each log the same warning, hence two entries for the two calls.
        Assert.Equal(2, host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message == "Do not understand string=comet"));
    }

    [Fact]
    public void RemovingFromAnEmptyKindOnlyLogs()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("massive");
        // "hyper" is a known kind with an empty list, so the message differs from the one for an
        // unknown kind, and the massive body must stay.
        t.RemoveBody("hyper");
        Assert.Single(t.Bodies("massive"));
        Assert.Contains(host.Log.Recent, e => e.Message == "All objects of that type removed. hyper");
    }

    [Fact]
    public void KeyCClearsEveryBodyAndTheStarComesBack()
    {
        var (host, t) = Scene();
        using var _ = host;
        foreach (var kind in AddDeleteTester.adTypes) t.AddBody(kind);
        host.TapKey(Key.C);
        // Clearing also takes the star out of the engine for a while. These frames let the engine
        // be set up again, after which the star is the one body it holds.
        host.Step(3);
        foreach (var kind in AddDeleteTester.adTypes) Assert.Empty(t.Bodies(kind));
        var ov = Orbivant.Instance()!;
        Assert.True(ov.IsSetup());
        Assert.Equal(1, ov.worldState!.numBodies);
    }

    [Fact]
    public void TheChaosMonkeyAddsAndRemovesBodiesWhileTheRestKeepOrbiting()
    {
        var (host, t) = Scene();
        using var _ = host;
        // Single throws unless exactly one toggle has this name, so a renamed or doubled toggle
        // fails here and not later as a monkey that makes nothing.
        var chaos = SceneObject.FindAll<Toggle>().Single(g => g.Name == "Chaos");
        host.Click(chaos);
        Assert.True(t.runChaosMonkey);
        var ov = Orbivant.Instance()!;
        host.Step(600);
        // globalAddCnt keeps the total ever made while the lists hold what is left, so a smaller
        // sum shows that removals took place.
        int listed = AddDeleteTester.adTypes.Sum(k => t.Bodies(k).Count);
        Assert.True(t.globalAddCnt > 20, $"{t.globalAddCnt} bodies made");
        Assert.True(listed < t.globalAddCnt, "some bodies were removed again");
        foreach (var body in SceneObject.FindAll<NBody>())
        {
            // A body without an engineRef has no state in the engine to ask for, so it is passed
            // over. For the others a NaN or infinite coordinate would mean that adding or removing
            // a neighbour had spoilt their orbit.
            if (body.engineRef is null) continue;
            var r = ov.GetPositionDoubleV3(body);
            Assert.True(double.IsFinite(r.x) && double.IsFinite(r.y) && double.IsFinite(r.z), $"{body.Name} at {r}");
        }
        // C clears while the monkey runs; it makes nothing until the engine is set up again.
        host.TapKey(Key.C);
        // The wait matters because the monkey pauses until the engine is set up. The 100 frames
        // counted after it are then frames in which it can add bodies.
        Assert.True(host.StepUntil(() => ov.IsSetup(), 10));
        host.Step(100);
        Assert.True(AddDeleteTester.adTypes.Sum(k => t.Bodies(k).Count) > 0);
    }

    [Fact]
    public void AFixedBodyStandsAtItsRadiusAndADustBallIsAdvancedOnceOnATiltedOrbit()
    {
        var (host, t) = Scene();
        using var _ = host;
        var ov = Orbivant.Instance()!;
        var star = t.star!.GetComponent<NBody>()!;
        t.AddBody("fixed");
        for (int i = 0; i < 20; i++) t.AddBody("dust");
        host.Step(5);
        var fixedBody = t.Bodies("fixed")[0].GetComponent<NBody>()!;
        // The radius is checked twice: here in the engine's double positions and below in the
        // scene's transforms, so a body placed right in one but not carried over to the other is
        // caught.
        var offset = ov.GetPositionDoubleV3(fixedBody) - ov.GetPositionDoubleV3(star);
        Assert.Equal(t.fixedStarRadius, offset.magnitude, 1e-3);
        Assert.Equal(t.fixedStarRadius, (t.Bodies("fixed")[0].Transform.Position - t.star.Transform.Position).Length(), 1e-3);
        double widest = 0;
        foreach (var dust in t.Bodies("dust"))
        {
            var particles = dust.GetComponent<GravityParticles>()!;
            // Compared by reference because the same particle component listed twice would be
            // advanced twice per step and run ahead of its orbit.
            Assert.Equal(1, ov.GetWorldState()!.gravityParticles.Count(p => ReferenceEquals(p, particles)));
            // Each orbit's plane is tilted by at most 80 degrees from the x-y plane.
            var ball = dust.GetComponent<DustBall>()!;
            var r = new Vector3d(dust.Transform.Position - t.star.Transform.Position);
            // Position cross velocity is perpendicular to the orbit's plane, so its angle to the z
            // axis is the plane's tilt.
            var normal = Vector3d.Cross(r, new Vector3d(ball.velocity)).normalized;
            // Abs folds the two directions of travel together: a normal with z = -0.5 counts as 60
            // degrees, not 120. Min keeps a rounding error just above 1 from turning Acos into
            // NaN.
            double tilt = Math.Acos(Math.Min(1, Math.Abs(normal.z))) * 180 / Math.PI;
            Assert.InRange(tilt, 0, 80.001);
            widest = Math.Max(widest, tilt);
        }
        // The upper limit alone would also pass if the twenty orbits lay flat. This demands that
        // at least one is clearly tilted.
        Assert.True(widest > 30, $"tilts up to {widest} degrees only");
    }

    [Fact]
    public void TheTimeKeysRunTheBodiesAtMostTwentyTimesFasterAndFDoublesOnPastThatWhileTheWorldRuns()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.AddBody("dust");
        var ov = Orbivant.Instance()!;
        // Taken from 8 down to 5, so the loop ends on the key that leaves the zoom at 20, the
        // value the doublings below start from.
        foreach (var key in (Key[])[Key.Alpha8, Key.Alpha7, Key.Alpha6, Key.Alpha5])
        {
            host.TapKey(key);
            Assert.InRange(ov.GetTimeZoom(), 1f, 20f);
        }
        Assert.Equal(20f, ov.GetTimeZoom());
        for (int i = 0; i < 20; i++) host.TapKey(Key.F);
        // 20 × 2^20 = 20971520. Doubling changes just the exponent of a float, so exact equality
        // holds.
        Assert.Equal(20f * (1 << 20), ov.GetTimeZoom());
        // More than the engine can compute in a frame: it drops what it cannot compute and the world goes on.
        double before = ov.GetPhysicalTimeDouble();
        host.Step(3);
        Assert.True(ov.GetPhysicalTimeDouble() > before, "the world stands still");
        Assert.DoesNotContain(host.Log.Recent, e => e.Level == LogLevel.Error);
    }
}
