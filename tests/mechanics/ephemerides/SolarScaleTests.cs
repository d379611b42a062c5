/*
 * Puts four planets on rails at length scale 10 and compares their positions with known sky
 * events: the March equinox of 2000, the Jupiter-Saturn conjunction of 2020 and the close approach
 * of Mars in 2003. Scene builds the sun, engine and planets and steps once; assigning epochTime
 * then lays the orbits out anew, and At evaluates one orbit at the engine's current time.
 */
using Platform;

namespace Mechanics.Tests;

public class SolarScaleTests
{
    private static readonly string[] Planets = ["Earth", "Mars", "Jupiter", "Saturn"];

    /// <summary>
    /// A running solar-system scene at length scale 10 in which Mars and Saturn fly single-precision ellipses
    /// and the Earth and Jupiter universal orbits, all on rails, laid out first for the default epoch.
    /// </summary>
    private static (HeadlessHost host, SolarSystem system, Dictionary<string, IFixedOrbit> orbits) Scene()
    {
        var host = new HeadlessHost { FrameSeconds = 0.02 };
        var sun = new SceneObject("Sun");
        sun.AddComponent<NBody>(n => n.automaticParticleCapture = false);
        var system = sun.AddComponent<SolarSystem>();
        var engine = new SceneObject("Orbivant").AddComponent<Orbivant>(o =>
        {
            o.units = GravityScaler.Units.SOLAR;
            o.lengthScale = 10f;
            o.evolveAtStart = false;
        });
        var orbits = new Dictionary<string, IFixedOrbit>();
        foreach (string name in Planets)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(sun.Transform, false);
            o.AddComponent<NBody>(n => n.automaticParticleCapture = false);
            IFixedOrbit orbit = name is "Mars" or "Saturn"
                ? o.AddComponent<OrbitEllipse>(e => e.evolveMode = OrbitEllipse.evolveType.KEPLERS_EQN)
                : o.AddComponent<OrbitUniversal>(u => u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN);
            var body = o.AddComponent<SolarBody>();
            PlanetData.SetSolarBody(body, Array.IndexOf(PlanetData.GetNames(), name));
            // The record must be filled first, because the orbit is set up from its elements.
            system.InitOrbit(body);
            orbits[name] = orbit;
        }
        host.Step();
        // With the clock still at zero, only a new epoch can move the planets in the test that
        // follows.
        Assert.True(engine.GetPhysicalTimeDouble() == 0);
        return (host, system, orbits);
    }

    /// <summary>Heliocentric position in AU: the rails position at the engine's time over the length scale.</summary>
    private static Vector3d At(Dictionary<string, IFixedOrbit> orbits, string name)
    {
        var ov = Orbivant.Instance()!;
        double[] r = new double[3], v = new double[3];
        orbits[name].Evolve(ov.GetPhysicalTimeDouble(), ov.worldState!, ref r, ref v);
        // At length scale 10 the Earth is about 10 units from the sun, which this division turns
        // back into about 1 AU.
        return new Vector3d(r[0], r[1], r[2]) / ov.GetLengthScale();
    }

    [Fact]
    public void PlanetsStandWhereTheTablesPutThemAfterANewEpochAtLengthScale10()
    {
        var (host, system, orbits) = Scene();
        // Scene returns the host undisposed, so the caller owns it and must keep it alive while At
        // uses the engine.
        using var h = host;

        system.epochTime = SolarUtils.DateTimeToEpoch(new DateTime(2000, 3, 20));
        // At the March equinox the sun is seen at longitude 0°, so the Earth seen from the sun is
        // at 180°.
        Assert.Equal(180.0, EclipticPosition.Longitude(At(orbits, "Earth")), 0.3);

        system.epochTime = SolarUtils.DateTimeToEpoch(new DateTime(2020, 12, 21));
        var earth = At(orbits, "Earth");
        // Subtracting the Earth's position gives the direction seen from the Earth. Jupiter flies
        // a universal orbit and Saturn an ellipse, so their meeting also checks the two kinds
        // against each other.
        Assert.Equal(300.1, EclipticPosition.Longitude(At(orbits, "Jupiter") - earth), 0.3);
        Assert.Equal(300.1, EclipticPosition.Longitude(At(orbits, "Saturn") - earth), 0.3);

        system.epochTime = SolarUtils.DateTimeToEpoch(new DateTime(2003, 8, 27));
        Assert.Equal(0.373, Vector3d.Distance(At(orbits, "Mars"), At(orbits, "Earth")), 0.002);
    }
}
