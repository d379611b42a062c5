/*
 * Lays planet and asteroid records onto OrbitUniversal and OrbitEllipse components and checks the
 * orbit fields that result. Body puts an orbit and a filled SolarBody on one scene object, and the
 * tests pass both to the layout call under test. Where two calls should agree, the phase is zeroed
 * between them, so a match shows that the second call wrote it. The last test builds children
 * under a sun and checks which orbits the system lists.
 */
using Platform;

namespace Mechanics.Tests;

/// <summary>The element tables laid onto the real orbit components, and the solar system's lists of them.</summary>
public class SolarLayoutTests
{
    /// <summary>
    /// The planet name must match the list exactly, since IndexOf returns -1 for a name it does not
    /// find.
    /// </summary>
    private static T Body<T>(string planet) where T : Component, new()
    {
        var o = new SceneObject("body");
        var orbit = o.AddComponent<T>();
        PlanetData.SetSolarBody(o.AddComponent<SolarBody>(), Array.IndexOf(PlanetData.GetNames(), planet));
        return orbit;
    }

    [Fact]
    public void MercurysElementsAtJ2000ReachTheUniversalOrbitByEpochAndByJulianDate()
    {
        using var host = new HeadlessHost();
        var orbit = Body<OrbitUniversal>("Mercury");
        var sb = orbit.GetComponent<SolarBody>()!;
        PlanetData.SetOrbit(2000f, orbit, sb);
        Assert.Contains(host.Log.Recent, e => e.Message == "set orbit Mercury: epoch=2000");
        var byEpoch = (orbit.eccentricity, orbit.inclination, orbit.omega_uc, orbit.omega_lc, orbit.phase, orbit.p_inspector);
        Assert.Equal(0.20563594, orbit.eccentricity, 1e-7);
        Assert.Equal(48.330765, orbit.omega_uc, 1e-4);
        // This angle is measured from the ascending node, so perihelion lies at longitude 48.331°
        // + 29.127° = 77.458°.
        Assert.Equal(29.127029, orbit.omega_lc, 1e-4);
        // The universal orbit takes its size as the semi-latus rectum p = a(1 - e²), here 0.387099
        // × 0.957714 = 0.370730.
        Assert.Equal((1 - 0.20563594 * 0.20563594) * 0.38709927, orbit.p_inspector, 1e-6);

        int logged = host.Log.Recent.Count();
        orbit.phase = 0;
        // Julian date 2451545.0 is the same moment as epoch 2000, so both routes must reach the
        // same elements, but this one must log nothing.
        PlanetData.SetOrbitJD(2451545.0, orbit, sb);
        Assert.Equal(logged, host.Log.Recent.Count());
        Assert.Equal(byEpoch.eccentricity, orbit.eccentricity, 1e-6);
        Assert.Equal(byEpoch.omega_lc, orbit.omega_lc, 1e-3);
        Assert.Equal(byEpoch.phase, orbit.phase, 1e-3);
    }

    [Fact]
    public void TheEllipseTakesThePlanetAndAsteroidLayoutsAndABinaryPairIsLeftAlone()
    {
        using var host = new HeadlessHost();
        var ellipse = Body<OrbitEllipse>("Mercury");
        var sb = ellipse.GetComponent<SolarBody>()!;
        PlanetData.SetEllipse(2000f, ellipse, sb);
        Assert.Equal((0.38709927f, 0.20563594f, 48.330765f), (ellipse.a, ellipse.ecc, ellipse.omega_uc));
        Assert.Equal(29.127029f, ellipse.omega_lc, 1e-4f);
        Assert.DoesNotContain(host.Log.Recent, e => e.Message.StartsWith("set orbit", StringComparison.Ordinal));

        // The record's own layout by type gives the same ellipse at another epoch.
        PlanetData.SetEllipse(2050f, ellipse, sb);
        float phase = ellipse.phase;
        ellipse.phase = 0;
        sb.SetEllipseForEpoch(2050f, ellipse);
        // The comparison has no tolerance, so both routes must compute the phase identically.
        Assert.Equal(phase, ellipse.phase);

        // An asteroid's layout moves only the phase.
        AsteroidData.SetSolarBody(sb, 0);
        float a = ellipse.a;
        AsteroidData.SetEllipse(2030f, ellipse, sb);
        // The record is now Ceres but the ellipse keeps Mercury's shape, so the phase must follow
        // the ellipse's eccentricity of about 0.206 and not Ceres' 0.076.
        Assert.Equal(AsteroidData.PhaseAt(2030f, sb, ellipse.ecc), ellipse.phase, 1e-4f);
        Assert.Equal(a, ellipse.a);

        var pair = new SceneObject("pair").AddComponent<BinaryPair>();
        float before = pair.a;
        // A BinaryPair is accepted where an ellipse is expected, but the call must leave its a
        // unchanged.
        PlanetData.SetEllipse(2000f, pair, sb);
        Assert.Equal(before, pair.a);
    }

    [Fact]
    public void TheSystemListsTheEllipsesAndTheUniversalOrbitsOfItsActiveBodiesInHierarchyOrder()
    {
        using var host = new HeadlessHost();
        var sun = new SceneObject("sun");
        sun.AddComponent<NBody>();
        var system = sun.AddComponent<SolarSystem>();
        SceneObject Child(string name, Action<SceneObject> orbit)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(sun.Transform, false);
            o.AddComponent<NBody>();
            orbit(o);
            return o;
        }
        var first = Child("first", o => o.AddComponent<OrbitEllipse>());
        var universal = Child("universal", o => o.AddComponent<OrbitUniversal>());
        var second = Child("second", o => o.AddComponent<OrbitEllipse>());
        // The orbit component still exists here; only its object is inactive, and that alone must
        // keep it off the list.
        Child("inactive", o => o.AddComponent<OrbitEllipse>()).SetActive(false);

        Assert.Equal(["first", "second"], system.EllipsesInSystem().Select(e => e.Name));
        Assert.Equal(["universal"], system.OrbitUniversalInSystem().Select(u => u.Name));
        // The universal orbit sits between the two ellipses, so each list must skip the other kind
        // without losing the child order.
        Assert.Same(first.GetComponent<OrbitEllipse>(), system.EllipsesInSystem()[0]);
        Assert.Same(universal.GetComponent<OrbitUniversal>(), system.OrbitUniversalInSystem()[0]);
        Assert.Same(second.GetComponent<OrbitEllipse>(), system.EllipsesInSystem()[1]);
    }
}
