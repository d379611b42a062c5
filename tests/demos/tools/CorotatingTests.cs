/*
 * Checks tools that work in a frame turning with a planet, using a star and planet that the engine
 * integrates, and checks the orbit panel against elements worked out by hand. Kit builds the
 * bodies, the camera rig, the trail and the predictor; the tests step the host and read screen
 * points, trail points or label texts. The host must exist before the bodies are made, and a few
 * frames pass before the first reading.
 */
using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The camera and trail that turn with a planet's orbit, and the orbit panel that reads a predictor.</summary>
public class CorotatingTests
{
    /// <summary>A star of 1000 and a planet of 1 on a circle of radius 10 (mu 1001), both integrated.</summary>
    private static (NBody star, NBody planet) StarAndPlanet()
    {
        Kit.Engine();
        var star = Kit.Star("Star", 1000f, Vector3.Zero);
        var planet = Kit.Planet("Planet", 1f, new Vector3(10f, 0f, 0f));
        Kit.Orbit(planet, star, 10);
        return (star, planet);
    }

    [Fact]
    public void ThePlanetStandsStillOnScreenForThreeOrbits()
    {
        using var host = new HeadlessHost();
        var (star, planet) = StarAndPlanet();
        var rig = Kit.CorotatingCamera(planet, 30f, star.SceneObject, planet.SceneObject);
        // The reference point on screen is taken after these frames, when the rig has had time to
        // take up its place.
        host.Step(3);
        var camera = rig.GetComponentInChildren<Camera>()!;
        var start = camera.WorldToScreenPoint(planet.Transform.Position);
        // The period is 2π × sqrt(r³ / mu) with r = 10 and mu = 1001, about 6.28 time units.
        float period = MathF.Tau * MathF.Sqrt(1000f / 1001f), worst = 0f, swept = 0f;
        var last = planet.Transform.Position;
        var ov = Orbivant.Instance()!;
        while (ov.GetPhysicalTime() < 3 * period)
        {
            host.Step();
            var p = planet.Transform.Position;
            // Atan2 of the cross and dot products gives the small angle between two successive
            // positions, so the sum runs on past a full turn without wrapping. It assumes an orbit
            // in the x-y plane around the origin.
            swept += MathF.Abs(MathF.Atan2(last.X * p.Y - last.Y * p.X, Vector3.Dot(last, p)));
            last = p;
            var s = camera.WorldToScreenPoint(p);
            worst = MathF.Max(worst, Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(start.X, start.Y)));
        }
        // Without this check a planet that did not move at all would pass the test for standing
        // still on screen.
        Assert.InRange(swept, 2.9f * MathF.Tau, 3.1f * MathF.Tau);
        Assert.True(worst < 0.005f * Screen.Width, $"planet moved {worst} px on a screen {Screen.Width} wide");
    }

    [Fact]
    public void TheFunctionKeysAndVChooseTheAnchor()
    {
        using var host = new HeadlessHost();
        var (star, planet) = StarAndPlanet();
        var rig = Kit.CorotatingCamera(planet, 30f, star.SceneObject, planet.SceneObject);
        host.Step(3);
        host.TapKey(Key.F2);
        host.Step(2);
        // F2 picks index 1, the planet. The rig becomes its child and sits on it.
        Assert.Equal((1, planet.Transform), (rig.selectedAnchor, rig.Transform.Parent));
        Assert.True(Vector3.Distance(planet.Transform.Position, rig.Transform.Position) < 0.05f);
        // With two anchors V wraps from 1 to 0, the star. F3 would be index 2 and must leave that
        // choice alone.
        host.TapKey(Key.V);
        host.TapKey(Key.F3); // no third anchor
        host.Step(2);
        Assert.Equal(0, rig.selectedAnchor);
        // The limit is not zero because the star is integrated too and is pulled a little off the
        // origin by its planet.
        Assert.True(rig.Transform.Position.Length() < 0.2f, rig.Transform.Position.ToString());
    }

    [Fact]
    public void ATrailInTheTurningFrameOfAPlanetIsAPointAndItsPointsAgeOut()
    {
        // The planet itself is at rest in its own turning frame: every drawn point lies on it, however old.
        using var host = new HeadlessHost();
        var (_, planet) = StarAndPlanet();
        var trail = Kit.CorotatingTrail(planet, planet, 2f, Color.White);
        var line = trail.GetComponent<Polyline>()!;
        host.StepSeconds(4.0);
        // Four seconds are twice the trail's length of 2, so by now old points drop out as fast as
        // new ones come. One second later the count may differ by no more than 5.
        int steady = trail.trailPoints.Count;
        Assert.InRange(steady, 10, 200);
        host.StepSeconds(1.0);
        Assert.InRange(trail.trailPoints.Count, steady - 5, steady + 5);
        // Index 0 is taken as the oldest point. The extra 0.1 leaves room for the spacing between
        // points and frames.
        Assert.True(Orbivant.Instance()!.GetPhysicalTime() - trail.trailPoints[0].time <= 2.1f);
        for (int i = 0; i < line.PositionCount; i++)
        {
            Assert.True(Vector3.Distance(line.GetPosition(i), planet.Transform.Position) < 0.05f, $"point {i} at {line.GetPosition(i)}");
        }
    }

    [Theory]
    [InlineData(0.5, "      Apogee: 30.00", "     Perigee: 10.00")]
    [InlineData(1.5, "      Apogee: N/A", "     Perigee: 10.00")]
    public void TheOrbitPanelShowsTheElementsAndNoApogeeForAnOpenOrbit(double ecc, string apogee, string perigee)
    {
        using var host = new HeadlessHost();
        Kit.Engine();
        var star = Kit.Star("Star", 1000f, Vector3.Zero);
        var ship = Kit.Ship("Ship", new Vector3(10f, 0f, 0f));
        // Turns a perigee of 10 into the semi-latus rectum p = 10 × (1 + e). For e = 0.5 that is
        // 15, with the apogee at 15 / (1 - 0.5) = 30. For e = 1.5 it is 25, and the open orbit has
        // no apogee. An eccentricity of exactly 1 would divide zero by zero here.
        Kit.Orbit(ship, star, 10 * (1 - ecc * ecc) / (1 - ecc), ecc, inclination: 30);
        var predictor = Kit.Predictor(ship, star.SceneObject);
        var texts = new Text[6];
        var canvas = Kit.SceneCanvas();
        for (int i = 0; i < texts.Length; i++) texts[i] = Widgets.Label(canvas, "");
        new SceneObject("Panel").AddComponent<OrbitParamPanel>(p =>
        {
            (p.apogee_text, p.perigee_text, p.e_text, p.i_text, p.UOmega_text, p.LOmega_text) = (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5]);
            p.orbitPredictor = predictor;
        });
        host.Step(3);
        // The invariant culture keeps a decimal point on machines that write a comma, and 0.5
        // becomes "00.50". The last two texts are not compared.
        Assert.Equal([apogee, perigee, string.Create(CultureInfo.InvariantCulture, $"Eccentricity: {ecc:00.00}"), " Inclination: 30.00"], texts[..4].Select(t => t.Content));
    }
}
