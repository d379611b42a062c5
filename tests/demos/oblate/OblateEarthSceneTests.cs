using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>What the oblate-Earth scene should show: the J2 turn of the integrated plane, and a decay to the ground.</summary>
public class OblateEarthSceneTests
{
    private static HeadlessHost Load()
    {
        var host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        host.LoadScene(OblateEarthScene.Name);
        host.Step(2);
        return host;
    }

    private static NBody Body(string name) => SceneObject.Find(name)!.GetComponent<NBody>()!;

    /// <summary>Right ascension of the ascending node of the body's osculating plane about the Earth's z pole, degrees.</summary>
    private static double Node(Orbivant ov, NBody body)
    {
        var h = Vector3d.Cross(ov.GetPositionDoubleV3(body), ov.GetVelocityDoubleV3(body));
        return Math.Atan2(h.x, -h.y) * 180.0 / Math.PI;
    }

    private static double Days(Orbivant ov) => GravityScaler.GetWorldTimeSeconds(ov.GetPhysicalTimeDouble()) / 86400.0;

    [Fact]
    public void TheIntegratedNodeDriftsAsTheJ2RateSaysWhileTheOneOnRailsStays()
    {
        // -3/2 n J2 (R/p)^2 cos i for a 7000 km circle at 51.6 degrees: n = 1.0780e-3 rad/s, (R/p)^2 = 0.8302,
        // so -9.028e-7 rad/s, -4.47 degrees a day.
        const double mu = 398600.4, r = OblateEarthScene.CircleKm, j2 = 0.0010826267;
        double n = Math.Sqrt(mu / (r * r * r));
        double expected = -1.5 * n * j2 * Math.Pow(OblateEarthScene.EarthRadiusKm / r, 2)
            * Math.Cos(OblateEarthScene.Inclination * Math.PI / 180) * 86400 * 180 / Math.PI;
        Assert.InRange(expected, -4.5, -4.4);

        using var host = Load();
        var ov = Orbivant.Instance()!;
        var (integrated, rails) = (Body("Integrated"), Body("On rails"));
        double n0 = Node(ov, integrated), r0 = Node(ov, rails), d0 = Days(ov);
        host.TapKey(Key.Alpha6); // x100: a day in 2.4 s
        host.StepSeconds(2.6);
        double days = Days(ov) - d0;
        Assert.InRange(days, 0.9, 1.2);
        double turned = (Node(ov, integrated) - n0 + 540.0) % 360.0 - 180.0;
        Assert.InRange(turned / days, expected - 0.25, expected + 0.25);
        Assert.InRange(Node(ov, rails) - r0, -0.01, 0.01);
    }

    [Fact]
    public void TheDecayingBodySpiralsInAndStopsOnTheGround()
    {
        using var host = Load();
        var ov = Orbivant.Instance()!;
        var decaying = Body("Decaying");
        var impact = decaying.GetComponent<EarthImpact>()!;
        double Km() => ov.GetPositionDoubleV3(decaying).magnitude / ov.GetLengthScale();
        Assert.InRange(Km(), 8990, 9010);
        Assert.True(host.StepUntil(() => impact.impactFlag, 60 * 120));
        double ground = Km();
        Assert.InRange(ground, 6300, 6420); // on the surface (the air's model puts it at 6371 km)
        Assert.False(ov.IsActive(decaying));
        host.Step(120);
        Assert.Equal(ground, Km(), 6);
    }
}
