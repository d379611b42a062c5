using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>What the solar-system scene should show: a year in ten seconds, a belt of asteroids, Halley in 2061.</summary>
public class SolarSystemSceneTests
{
    /// <summary>Scene units per AU: the scene's length scale.</summary>
    private const float UnitsPerAu = 10f;

    private static HeadlessHost Load()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(SolarSystemScene.Name);
        host.Step(2);
        return host;
    }

    private static Vector3 Position(string body) => SceneObject.Find(body)!.Transform.Position;

    [Fact]
    public void EarthGoesOnceRoundTheSunInTenSeconds()
    {
        using var host = Load();
        var start = Position("Earth");
        double turned = 0, seconds = 0;
        var last = start;
        // Unwrapped angle about the sun in the ecliptic (x-y) plane, summed frame by frame until one full turn.
        while (turned < 2 * Math.PI && seconds < 20)
        {
            host.Step(1);
            seconds += 1.0 / 60.0;
            var now = Position("Earth");
            turned += Math.Abs(Math.Atan2(last.X * now.Y - last.Y * now.X, last.X * now.X + last.Y * now.Y));
            last = now;
        }
        Assert.InRange(seconds, 9.8, 10.2);
        Assert.InRange(start.Length() / UnitsPerAu, 0.98f, 1.02f);
    }

    [Fact]
    public void FiftyAsteroidsFillTheBeltBetweenMarsAndJupiter()
    {
        using var host = Load();
        var populator = SceneObject.FindFirst<SolarSystemPopulator>()!;
        var asteroids = populator.bodies.Where(b => b.GetComponent<SolarBody>()!.bodyType == SolarSystem.Type.ASTEROID).ToList();
        Assert.Equal(50, asteroids.Count);
        var sectors = new HashSet<int>();
        foreach (var a in asteroids)
        {
            var p = a.Transform.Position;
            Assert.InRange(p.Length() / UnitsPerAu, 1.6f, 4.2f); // beyond Mars's 1.52 AU, well inside Jupiter's 5.2
            sectors.Add((int)((MathF.Atan2(p.Y, p.X) + MathF.PI) / (MathF.PI / 4f)) % 8);
        }
        Assert.Equal(8, sectors.Count); // every eighth of the circle holds asteroids: a belt, not a clump
    }

    [Fact]
    public void OnFirstJuneTwentySixtyOneHalleyIsNearPerihelion()
    {
        using var host = Load();
        var fields = SceneObject.FindFirst<SolarDateControl>()!;
        (fields.yearText!.Text, fields.monthText!.Text, fields.dayText!.Text) = ("2061", "6", "1");
        host.Click(SceneObject.Find("SetDate")!);
        host.Step(2);
        Assert.StartsWith("2061:06:0", fields.currentTime!.Content);
        var halley = SceneObject.Find("1P Halley")!;
        float q = halley.GetComponent<SolarBody>()!.a * (1f - halley.GetComponent<SolarBody>()!.ecc);
        float r = halley.Transform.Position.Length() / UnitsPerAu;
        Assert.InRange(q, 0.58f, 0.59f);
        // Near perihelion: within 0.05 AU of it, where its aphelion is 35 AU out.
        Assert.InRange(r, q, q + 0.05f);
    }

    [Fact]
    public void ADateBeforeTheTablesIsRefusedWithAnErrorAndABannerAndChangesNothing()
    {
        using var host = Load();
        var fields = SceneObject.FindFirst<SolarDateControl>()!;
        var ov = Orbivant.Instance()!;
        double before = ov.GetPhysicalTimeDouble();
        (fields.yearText!.Text, fields.monthText!.Text, fields.dayText!.Text) = ("2015", "12", "31");
        host.ExpectErrors(1);
        host.Click(SceneObject.Find("SetDate")!);
        host.Step(2);
        Assert.Contains(host.Log.Recent, e => e.Level == LogLevel.Error && e.Message == "Cannot evolve earlier than solar system start time.");
        var banner = SceneObject.Find("Banner")!.GetComponent<Text>()!;
        Assert.Equal("Cannot go to 2015-12-31: the earliest date is 2016-01-01", banner.Content);
        Assert.True(banner.Color.A > 0.9f);
        Assert.StartsWith("2016:01:0", fields.currentTime!.Content);
        Assert.InRange(ov.GetPhysicalTimeDouble() - before, 0, 0.1);
    }
}
