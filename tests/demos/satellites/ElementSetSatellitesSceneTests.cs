using System.Globalization;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>What the element-set satellite scene should show, checked on the running scene headless.</summary>
public class ElementSetSatellitesSceneTests
{
    private static HeadlessHost Load()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(ElementSetSatellitesScene.Name);
        host.Step(2);
        return host;
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    /// <summary>Right ascension of the ascending node of the body's osculating plane, degrees (the sets' frame: z is the pole).</summary>
    private static double Node(Orbivant ov, NBody body)
    {
        var r = ov.GetPositionDoubleV3(body);
        var v = ov.GetVelocityDoubleV3(body);
        var h = Vector3d.Cross(r, v);
        return Math.Atan2(h.x, -h.y) * 180.0 / Math.PI;
    }

    [Fact]
    public void TheLowSatelliteCirclesInFifteenAndAHalfSeconds()
    {
        // 15.5 revolutions a day is 92.9 minutes, 1.548 h; an hour of the scene lasts 10 s.
        using var host = Load();
        var ov = Orbivant.Instance()!;
        var low = Body("LOW 51.6");
        var last = ov.GetPositionDoubleV3(low);
        double turned = 0, seconds = 0;
        while (turned < 2 * Math.PI && seconds < 30)
        {
            host.Step(1);
            seconds += 1.0 / 60.0;
            var now = ov.GetPositionDoubleV3(low);
            turned += Math.Atan2(Vector3d.Cross(last, now).magnitude, Vector3d.Dot(last, now));
            last = now;
        }
        Assert.InRange(seconds, 15.3, 15.7);
    }

    [Theory]
    // J2 nodal rate -3/2 n J2 (R/a)^2 cos i: the low plane turns west about 5.0 degrees a day, the sun-synchronous
    // one east by the sun's 0.99.
    [InlineData("LOW 51.6", -4.96, 0.25)]
    [InlineData("SUN-SYNCHRONOUS", 0.99, 0.1)]
    public void TheOrbitPlanesTurnAsTheEarthsBulgeMakesThem(string name, double degreesPerDay, double tolerance)
    {
        using var host = Load();
        var ov = Orbivant.Instance()!;
        var body = Body(name);
        double node0 = Node(ov, body), t0 = GravityScaler.GetWorldTimeSeconds(ov.GetPhysicalTimeDouble());
        host.TapKey(Key.Alpha8); // x1000: a day in 0.24 s
        host.StepSeconds(1.0);
        double days = (GravityScaler.GetWorldTimeSeconds(ov.GetPhysicalTimeDouble()) - t0) / 86400.0;
        Assert.InRange(days, 3.0, 5.0);
        double turned = (Node(ov, body) - node0 + 540.0) % 360.0 - 180.0;
        Assert.InRange(turned / days, degreesPerDay - tolerance, degreesPerDay + tolerance);
    }

    [Fact]
    public void XLogsTheTransferToGeostationaryAsTwoElementSets()
    {
        using var host = Load();
        host.TapKey(Key.X);
        host.Step(1);
        var sets = host.Runtime.Log.Recent.Where(e => e.Message.Contains("as TLE:", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, sets.Count);
        // Mean motion, columns 53 to 63 of line 2: the first burn leaves a transfer ellipse of 6778 by 42164 km
        // (a 24471 km, 2.26 revolutions a day), the second the geostationary circle (1.0027).
        double RevsPerDay(string entry) =>
            double.Parse(entry.Split('\n')[2].Substring(52, 11), CultureInfo.InvariantCulture);
        Assert.InRange(RevsPerDay(sets[0].Message), 2.20, 2.32);
        Assert.InRange(RevsPerDay(sets[1].Message), 0.995, 1.010);
    }

    [Fact]
    public void AAddsASatelliteOnItsNineThousandKilometreEllipse()
    {
        using var host = Load();
        var ov = Orbivant.Instance()!;
        host.TapKey(Key.A);
        host.Step(60);
        var added = SceneObject.Find("Added satellite(Clone)")!.GetComponent<NBody>()!;
        Assert.True(ov.IsActive(added));
        double km = ov.GetPositionDoubleV3(added).magnitude / ov.GetLengthScale();
        Assert.InRange(km, 9000 * 0.9 - 1, 9000 * 1.1 + 1);
    }
}
