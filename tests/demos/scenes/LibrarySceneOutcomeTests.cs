/*
 * Runs the library's scenes headless and compares their motion with known periods, distances and
 * energies. Load opens a scene and Body fetches its bodies by name. Most tests then pass StepUntil
 * a predicate that does two jobs: it samples the motion on every step, and it ends the run once
 * enough physical time has passed. The samples gathered in captured locals are asserted
 * afterwards. Times come from the integrator's clock rather than from counted frames.
 */
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>What the viewer of the library's scenes should see, checked on the running scenes headless.</summary>
public class LibrarySceneOutcomeTests
{
    /// <summary>
    /// The caller disposes the host. The frame length is set before the scene loads, and three
    /// frames run so that tests start from a scene already in motion.
    /// </summary>
    private static HeadlessHost Load(string name)
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.FrameSeconds = 0.02;
        host.LoadScene(name);
        host.Step(3);
        return host;
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    [Fact]
    public void TheThreeBodiesComeBackToTheirPlacesEvery6Point3()
    {
        using var host = Load(ThreeBodyScene.Name);
        var ov = Orbivant.Instance()!;
        var bodies = new[] { Body("Body1"), Body("Body2"), Body("Body3") };
        double t0 = ov.GetPhysicalTimeDouble();
        var start = bodies.Select(ov.GetPositionDoubleV3).ToArray();
        double best = double.MaxValue, bestAt = 0;
        Assert.True(host.StepUntil(() =>
        {
            double t = ov.GetPhysicalTimeDouble() - t0;
            // The start itself would be a perfect match, so samples count only after 5.5. The
            // window up to 7 encloses the expected 6.33.
            if (t > 5.5)
            {
                // Takes the largest of the three distances, so a return counts only when all three
                // bodies are back at the same moment.
                double miss = bodies.Select((b, i) => (ov.GetPositionDoubleV3(b) - start[i]).magnitude).Max();
                if (miss < best) (best, bestAt) = (miss, t);
            }
            return t > 7;
        }, 10_000));
        Assert.True(best < 0.05, $"closest return {best} at {bestAt}");
        Assert.Equal(6.33, bestAt, 0.05);
    }

    [Theory]
    [InlineData("L1", 9.32)]
    [InlineData("L2", 10.70)]
    public void TheInnerAndOuterPointsStandAtTheirDistancesFromTheStar(string point, double distance)
    {
        using var host = Load(LagrangePointsScene.Name);
        host.Step(50);
        var star = SceneObject.Find("Star")!;
        // Measured from the star's current position after further frames, so the distance must
        // hold while the scene runs, wherever the star is.
        Assert.Equal(distance, (SceneObject.Find(point)!.Transform.Position - star.Transform.Position).Length(), 0.01);
    }

    [Fact]
    public void TheCloseThreeBodyPassesKeepTheirEnergyUntilTheLightestLeaves()
    {
        using var host = Load(ThreeBodyClosePassesScene.Name);
        var ov = Orbivant.Instance()!;
        var bodies = new[] { Body("Mass 3"), Body("Mass 4"), Body("Mass 5") };
        double[] m = [3, 4, 5];
        // Kinetic energy plus pair potential with a gravitational constant of 1. Starting j at i +
        // 1 counts each pair once.
        double Energy()
        {
            double e = 0;
            for (int i = 0; i < 3; i++)
            {
                e += 0.5 * m[i] * ov.GetVelocityDoubleV3(bodies[i]).sqrMagnitude;
                for (int j = i + 1; j < 3; j++)
                    e -= m[i] * m[j] / (ov.GetPositionDoubleV3(bodies[i]) - ov.GetPositionDoubleV3(bodies[j])).magnitude;
            }
            return e;
        }
        // Masses 3, 4 and 5 at rest on a 3-4-5 triangle, each opposite the side of its own number,
        // give -(20/3 + 15/4 + 12/5) = -12.8167.
        Assert.Equal(-12.817, Energy(), 1e-3);
        host.TapKey(Key.Alpha5);
        double worst = 0;
        Assert.True(host.StepUntil(() =>
        {
            // Keeps the worst deviation of the whole run, since an error during a close pass could
            // be hidden in the final value.
            worst = Math.Max(worst, Math.Abs(Energy() + 12.8167));
            return ov.GetPhysicalTimeDouble() > 75;
        }, 100_000));
        Assert.True(worst < 0.01, $"energy off by {worst}");
        var cm = (3 * ov.GetPositionDoubleV3(bodies[0]) + 4 * ov.GetPositionDoubleV3(bodies[1]) + 5 * ov.GetPositionDoubleV3(bodies[2])) / 12;
        double lightest = (ov.GetPositionDoubleV3(bodies[0]) - cm).magnitude;
        double others = (ov.GetPositionDoubleV3(bodies[1]) - ov.GetPositionDoubleV3(bodies[2])).magnitude;
        // Compares with the pair's own separation, so the test shows one body far out and two
        // still close together, whatever the scale.
        Assert.True(lightest > 4 * others, $"the lightest is {lightest} from the centre of mass, the pair {others} apart");
    }

    [Fact]
    public void TheDriftingPairClosesEvery9Point93AndTheWorldIsRecentredAboutEvery15()
    {
        using var host = Load(DriftingBinaryScene.Name);
        var ov = Orbivant.Instance()!;
        var (heavy, light) = (Body("Heavy star"), Body("Light star"));
        var shifts = new List<double>();
        // Re-centrings are noticed only through this log message, so its opening words must stay
        // as they are for the test to count them.
        host.Log.Logged += e =>
        {
            if (e.Message.StartsWith("Moving physics position=", StringComparison.Ordinal)) shifts.Add(ov.GetPhysicalTimeDouble());
        };
        var periapses = new List<double>();
        double before = double.NaN, last = double.NaN;
        Assert.True(host.StepUntil(() =>
        {
            double d = (ov.GetPositionDoubleV3(heavy) - ov.GetPositionDoubleV3(light)).magnitude;
            // A closest approach is a sample smaller than both neighbours: 5, 4, 4.5 records one
            // at the third. The NaN start values make the comparisons false until three samples
            // exist. Each time is recorded one step late, which cancels out in the intervals.
            if (last < before && last < d) periapses.Add(ov.GetPhysicalTimeDouble());
            (before, last) = (last, d);
            return ov.GetPhysicalTimeDouble() > 50;
        }, 100_000));
        // 50 time units hold about five periods of 9.934. The minimum count also keeps the
        // interval loop from passing with nothing to compare.
        Assert.True(periapses.Count >= 4, $"{periapses.Count} closest approaches");
        for (int i = 1; i < periapses.Count; i++) Assert.Equal(9.934, periapses[i] - periapses[i - 1], 0.05);
        Assert.True(shifts.Count >= 2, $"{shifts.Count} re-centrings");
        // The heavy star swings about the drifting centre of mass, so it passes the trigger distance of 30 at uneven
        // times, about 15 apart.
        for (int i = 1; i < shifts.Count; i++) Assert.InRange(shifts[i] - shifts[i - 1], 12, 18);
    }

    [Fact]
    public void AfterTheLightestIsThrownOutTheViewWidensToKeepAllThreeInThePicture()
    {
        using var host = Load(ThreeBodyClosePassesScene.Name);
        var ov = Orbivant.Instance()!;
        var cam = Platform.Camera.Main!;
        var bodies = new[] { Body("Mass 3"), Body("Mass 4"), Body("Mass 5") };
        host.TapKey(Key.Alpha8);
        Assert.True(host.StepUntil(() => ov.GetPhysicalTimeDouble() > 1500, 100_000));
        host.Step();
        var farthest = bodies.Max(b => b.Transform.Position.Length());
        // Shows that the view really had to widen; otherwise the picture check below would prove
        // little.
        Assert.True(farthest > 300, $"the farthest body is {farthest} from the centre");
        foreach (var b in bodies)
        {
            var v = cam.WorldToViewportPoint(b.Transform.Position);
            // Viewport x and y run from 0 to 1 across the picture, so this leaves a tenth as
            // margin. Depth must lie between the clip planes, or the body would not be drawn even
            // with x and y inside.
            Assert.True(v.X is > 0.1f and < 0.9f && v.Y is > 0.1f and < 0.9f && v.Z > cam.NearClip && v.Z < cam.FarClip,
                $"{b.Name} at {v} on the picture");
        }
    }

    [Fact]
    public void TheDriftingPairStaysInTheMiddleOfTheViewAndTheBackQuoteOpensTheConsole()
    {
        using var host = Load(DriftingBinaryScene.Name);
        var ov = Orbivant.Instance()!;
        var cam = Platform.Camera.Main!;
        var (heavy, light) = (Body("Heavy star"), Body("Light star"));
        Assert.True(host.StepUntil(() => ov.GetPhysicalTimeDouble() > 60, 100_000));
        // The mass-weighted mean is the point the pair swings about, so it should stay near the
        // middle while both stars move.
        var centre = (heavy.mass * heavy.Transform.Position + light.mass * light.Transform.Position) / (heavy.mass + light.mass);
        var onScreen = cam.WorldToViewportPoint(centre);
        Assert.InRange(onScreen.X, 0.4f, 0.6f);
        Assert.InRange(onScreen.Y, 0.4f, 0.6f);
        host.TapKey(Key.BackQuote);
        host.Step(2);
        Assert.True(SceneObject.Find("ConsolePanel") is { ActiveInHierarchy: true }, "the console opens");
    }

    [Fact]
    public void TwentyRandomEllipsesTakeSevenToSixtyFiveTimeUnitsAndKeepTheirShape()
    {
        using var host = Load(RandomPlanetsScene.Name);
        host.Step(200);
        var ov = Orbivant.Instance()!;
        // A body without an OrbitUniversal yields null, which OfType drops, so the count covers
        // only bodies that have an orbit.
        var orbits = SceneObject.FindAll<NBody>().Select(b => b.GetComponent<OrbitUniversal>()).OfType<OrbitUniversal>().ToList();
        Assert.Equal(20, orbits.Count);
        Assert.All(orbits, o => Assert.InRange(o.GetPeriod(), 7, 65));
        Assert.True(orbits.Select(o => Math.Round(o.inclination)).Distinct().Count() > 10, "the ellipses are tilted differently");
        foreach (var o in orbits)
        {
            // On rails: the body sits on its ellipse, between periapsis and apoapsis.
            double r = ov.GetPositionDoubleV3(o.SceneObject.GetComponent<NBody>()!).magnitude;
            // The radius is taken from the origin, so the check relies on the ellipses having
            // their focus there.
            Assert.InRange(r, o.GetPerigee() - 1e-3, o.GetApogee() + 1e-3);
        }
    }

    [Fact]
    public void TheEllipseOfOneAstronomicalUnitClosesInAYear()
    {
        using var host = Load(OrbitsOnRailsScene.Name);
        var ov = Orbivant.Instance()!;
        var ellipse = Body("Ellipse");
        double t0 = ov.GetPhysicalTimeDouble();
        var start = ov.GetPositionDoubleV3(ellipse);
        double Days() => GravityScaler.GetWorldTimeSeconds(ov.GetPhysicalTimeDouble() - t0) / 86400;
        double best = double.MaxValue, bestAt = 0;
        Assert.True(host.StepUntil(() =>
        {
            double days = Days();
            // Early samples lie close to the start and would win as the best match, so the search
            // opens at 300 days and closes at 430, around the expected 365.25.
            if (days > 300)
            {
                double miss = (ov.GetPositionDoubleV3(ellipse) - start).magnitude;
                if (miss < best) (best, bestAt) = (miss, days);
            }
            return days > 430;
        }, 200_000));
        Assert.Equal(365.25, bestAt, 2.0);
        // On a circle, one day's motion is 2π/365, about 0.017 of the radius, so 0.02 allows a
        // miss of roughly a day's travel.
        Assert.True(best < 0.02 * start.magnitude, $"back within {best} of {start.magnitude}");
    }
}
