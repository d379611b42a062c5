using Platform;

namespace Mechanics.Tests.Docs;

/// <summary>
/// The examples of the library's guide, as they stand there (between the example markers), each run with what it
/// prints captured, compared with the guide's printed block and checked against the physics it claims.
/// </summary>
public class LibraryExamples
{
    [Fact]
    public void Scene()
    {
        using var printed = new PrintedText();
        // example: scene
        // A scene is a builder function; nothing in it wakes until it returns.
        static void OnePlanet()
        {
            new SceneObject("Orbivant").AddComponent<Orbivant>();
            var star = new SceneObject("Star");
            star.AddComponent<FixedObject>();
            star.AddComponent<NBody>(n => n.mass = 1000f);
            var planet = new SceneObject("Planet");
            planet.Transform.SetParent(star.Transform, false);
            planet.AddComponent<OrbitUniversal>(u => u.p_inspector = 20);
            planet.AddComponent<NBody>();
        }

        using var host = HeadlessHost.With(content => content.Scenes.Add("one-planet", "A planet about a fixed star", OnePlanet));
        host.LoadScene("one-planet");
        var engine = Orbivant.Instance()!;
        var body = SceneObject.Find("Planet")!.GetComponent<NBody>()!;
        for (int second = 0; second < 4; second++)
        {
            var r = engine.GetPositionDoubleV3(body);
            double angle = Math.Atan2(r.y, r.x) * 180 / Math.PI;
            Console.WriteLine($"t={engine.GetPhysicalTimeDouble():F3}  |r|={r.magnitude:F4}  angle={angle:F2}°");
            host.Step(60);
        }
        // end example

        printed.Matches("scene");
        // Mu 1000 at radius 20: the circle keeps its radius and turns at n = √(μ/r³) rad per unit of time; the
        // integrator (400 steps per unit) leads the exact phase by about 5e-4 rad over these four units.
        var end = engine.GetPositionDoubleV3(body);
        double t = engine.GetPhysicalTimeDouble(), n = Math.Sqrt(1000.0 / (20 * 20 * 20));
        Assert.InRange(end.magnitude, 20 - 1e-3, 20 + 1e-3);
        Assert.InRange(Math.Abs(Math.IEEERemainder(Math.Atan2(end.y, end.x) - n * t, 2 * Math.PI)), 0, 2e-3);
        Assert.InRange(t, 3.9, 4.1);
    }

    [Fact]
    public void Orbit()
    {
        using var printed = new PrintedText();
        // example: orbit
        const double mu = 398600.4418;                      // the Earth, km³/s²
        var r = new Vector3d(6524.834, 6862.875, 6448.296);  // km
        var v = new Vector3d(4.901327, 5.533756, -1.976341); // km/s
        var oe = OrbitUtils.RVtoCOE(r, v, mu, false);
        const double deg = 180 / Math.PI;
        Console.WriteLine($"p={oe.p:F1} km  e={oe.ecc:F5}  i={oe.incl * deg:F2}°  node={oe.raan * deg:F2}°  perigee={oe.argp * deg:F2}°  anomaly={oe.nu * deg:F2}°");

        OrbitUtils.COEtoRVRelative(new OrbitUtils.OrbitElements(oe), mu, out var rBack, out var vBack, false);
        Console.WriteLine($"back to the state: {(rBack - r).magnitude:F6} km, {(vBack - v).magnitude:F9} km/s off");

        var kepler = new OrbitPropagator(r, v, 0, mu, false);
        var (rLater, _) = kepler.PropagateToTime(oe.period);
        Console.WriteLine($"period {oe.period / 3600:F3} h; one period on, {(rLater - r).magnitude:F6} km from the start");
        // end example

        printed.Matches("orbit");
        // The conic through that state: p and e as published for it, and the period of its semi-major axis.
        Assert.Equal(11067.79, oe.p, 0.01);
        Assert.Equal(0.832853, oe.ecc, 1e-6);
        double a = oe.p / (1 - oe.ecc * oe.ecc);
        Assert.Equal(2 * Math.PI * Math.Sqrt(a * a * a / mu), oe.period, 1e-6 * oe.period);
        // Angles past half a turn are reflected through the library's seven-digit full turn, 6.9e-7 rad short.
        Assert.True((rBack - r).magnitude < 1e-6 * r.magnitude && (vBack - v).magnitude < 1e-6 * v.magnitude);
        Assert.True((rLater - r).magnitude < 1e-4, $"{(rLater - r).magnitude} km");
    }

    [Fact]
    public void Transfer()
    {
        using var printed = new PrintedText();
        // example: transfer
        using var host = new HeadlessHost();
        var engine = new SceneObject("Orbivant").AddComponent<Orbivant>();
        var star = new SceneObject("Star");
        star.AddComponent<FixedObject>();
        var center = star.AddComponent<NBody>(n => n.mass = 1000f);
        var ship = new SceneObject("Ship");
        ship.Transform.SetParent(star.Transform, false);
        ship.AddComponent<OrbitUniversal>(u => u.p_inspector = 20);
        var shipBody = ship.AddComponent<NBody>();
        host.Step(); // the engine starts and takes both bodies

        var from = new OrbitData();
        from.SetOrbit(shipBody, center);
        var to = new OrbitData(40, 0, 0, 0, 0, 0) { mu = from.mu, centralMass = center };
        var plan = new HohmannXfer(from, to, false);
        foreach (var burn in plan.maneuvers) Console.WriteLine($"burn at t={burn.worldTime:F3}: dV={burn.dV:F4}");
        Console.WriteLine($"total dV={plan.deltaV:F4}, time of flight={plan.transfer_time:F3}");

        engine.AddManeuvers(plan.maneuvers);
        double arrival = plan.maneuvers[^1].worldTime;
        host.StepUntil(() => engine.GetPhysicalTimeDouble() > arrival + 5);
        var rShip = engine.GetPositionDoubleV3(shipBody);
        var vShip = engine.GetVelocityDoubleV3(shipBody);
        Console.WriteLine($"after arrival: |r|={rShip.magnitude:F3}, speed={vShip.magnitude:F3}");
        // end example

        printed.Matches("transfer");
        // The textbook transfer between radii r1 and r2 about μ: the two tangential burns, their sum, and half the
        // period of the ellipse of semi-major axis (r1 + r2) / 2 between them; then a circle of radius r2.
        const double mu = 1000, r1 = 20, r2 = 40;
        double dv1 = Math.Sqrt(mu / r1) * (Math.Sqrt(2 * r2 / (r1 + r2)) - 1);
        double dv2 = Math.Sqrt(mu / r2) * (1 - Math.Sqrt(2 * r1 / (r1 + r2)));
        double tof = Math.PI * Math.Sqrt(Math.Pow((r1 + r2) / 2, 3) / mu);
        Assert.Equal(dv1, plan.maneuvers[0].dV, 1e-4);
        Assert.Equal(dv2, plan.maneuvers[1].dV, 1e-4);
        Assert.Equal(dv1 + dv2, plan.deltaV, 1e-4);
        Assert.Equal(tof, plan.transfer_time, 1e-3);
        Assert.Equal(tof, arrival - plan.maneuvers[0].worldTime, 1e-3);
        Assert.InRange(rShip.magnitude, r2 - 0.05, r2 + 0.05);
        Assert.InRange(vShip.magnitude, Math.Sqrt(mu / r2) - 0.01, Math.Sqrt(mu / r2) + 0.01);
    }

    [Fact]
    public void Satellite()
    {
        using var printed = new PrintedText();
        // example: satellite
        const string line1 = "1 00005U 58002B   00179.78495062  .00000023  00000-0  28098-4 0  4753";
        const string line2 = "2 00005  34.2682 348.7242 1859667 331.7664  19.3264 10.82419157413667";
        var sat = new SGP4SatData();
        if (!SGP4utils.readTLEandIniSGP4("00005", line1, line2, SGP4utils.OPSMODE_IMPROVED, SGP4unit.Gravconsttype.wgs72, sat))
            throw new InvalidOperationException($"element set refused, error {sat.error}");

        double[] r = new double[3], v = new double[3];
        foreach (double minutes in new[] { 0.0, 360.0, 720.0 })
        {
            if (!SGP4unit.sgp4(sat, minutes, r, v)) throw new InvalidOperationException($"error {sat.error}");
            double radius = Math.Sqrt(r[0] * r[0] + r[1] * r[1] + r[2] * r[2]);
            Console.WriteLine($"{minutes,5} min: r=({r[0]:F3}, {r[1]:F3}, {r[2]:F3}) km  |r|={radius:F1} km");
        }
        // end example

        printed.Matches("satellite");
        // The published verification state of this element set at its epoch, km.
        Assert.True(SGP4unit.sgp4(sat, 0, r, v));
        double[] published = [7022.46529266, -1400.08296755, 0.03995155];
        for (int k = 0; k < 3; k++) Assert.Equal(published[k], r[k], 1e-5);
        // 10.824 revolutions a day and e 0.186 about the Earth (WGS-72): the radius stays between perigee and
        // apogee of the mean ellipse, give or take the perturbations' few tens of kilometres.
        const double mu = 398600.8;
        double n = 10.82419157 * 2 * Math.PI / 86400, a = Math.Cbrt(mu / (n * n)), e = 0.1859667;
        foreach (double minutes in new[] { 0.0, 100.0, 360.0, 720.0, 1440.0 })
        {
            Assert.True(SGP4unit.sgp4(sat, minutes, r, v));
            double radius = Math.Sqrt(r[0] * r[0] + r[1] * r[1] + r[2] * r[2]);
            Assert.InRange(radius, a * (1 - e) - 50, a * (1 + e) + 50);
        }
    }
}
