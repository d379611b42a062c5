using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class UpdateOrbitInfoTests
{
    /// <summary>The Earth's physics mass in km³/h², the mu of the states below.</summary>
    private static double Mu(SatelliteScene s) => s.Engine.GetPhysicsMass(s.Earth);

    /// <summary>Where SGP4 puts a record at its epoch, km.</summary>
    private static Vector3d EpochPosition(SGP4SatData d)
    {
        Assert.True(SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, 'i', 0, d.jdsatepoch - 2433281.5, d.bstar, d.ecco, d.argpo, d.inclo, d.mo, d.no, d.nodeo, d));
        var (r, _) = Sgp4.Sgp4Cases.At(d, 0);
        return SatelliteScene.V(r);
    }

    private static double AngleDeg(Vector3d a, Vector3d b) => Vector3d.Angle(a, b);

    /// <summary>
    /// States of each class (radius km, in-plane angle from +x and inclination in degrees, speed over circular):
    /// elliptical inclined, elliptical equatorial, circular inclined and circular equatorial, in all quadrants.
    /// </summary>
    [Theory]
    [InlineData(7000, 200, 30, 1.05)]
    [InlineData(7000, 125, 0, 1.05)]
    [InlineData(7000, 300, 0, 0.95)]
    [InlineData(7000, 250, 51.6, 1.0)]
    [InlineData(7200, 110, 0, 1.0)]
    public void ARecordFromAStateStartsWhereTheStateIs(double radius, double angleDeg, double inclDeg, double speedFactor)
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        double th = angleDeg * Math.PI / 180, inc = inclDeg * Math.PI / 180;
        // The orbit plane is tilted about +x; the body sits at angle th in it and moves at right angles.
        var r = new Vector3d(Math.Cos(th), Math.Sin(th) * Math.Cos(inc), Math.Sin(th) * Math.Sin(inc)) * radius;
        var along = new Vector3d(-Math.Sin(th), Math.Cos(th) * Math.Cos(inc), Math.Cos(th) * Math.Sin(inc));
        var v = along * (Math.Sqrt(Mu(s) / radius) * speedFactor);

        var d = new SGP4SatData();
        d.UpdateOrbitInfo(r, v, SatelliteScene.StartJd, s.Earth);
        Assert.Equal(1, s.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message == "Fix scaling"));
        Assert.All(new[] { d.nodeo, d.argpo, d.mo, d.no }, x => Assert.True(double.IsFinite(x)));
        if (inclDeg == 0) Assert.Equal(0.0, d.nodeo);
        Assert.Equal((2020, 1, 1, 1.0), (d.year, d.month, d.day, d.epochdays));
        // Mean elements taken as osculating: J2's short-period terms move the start by a few km (0.1° at 7000 km).
        Assert.InRange(AngleDeg(r, EpochPosition(d)), 0, 0.3);
        // The writer gives 360-degree angles and a line that reads back.
        var (l1, l2) = d.CreateTLELines();
        var back = new SGP4SatData();
        Assert.True(SGP4utils.readTLEandIniSGP4("x", l1, l2, 'i', SGP4unit.Gravconsttype.wgs72, back));
        Assert.InRange(AngleDeg(r, EpochPosition(back)), 0, 0.3);
    }

    /// <summary>Designer elements of an orbit component (degrees); its starting point is at argument of latitude u.</summary>
    [Theory]
    [InlineData(0.1, 0, 100, 50, 30)]
    [InlineData(0.0, 45, 20, 70, 10)]
    [InlineData(0.0, 0, 200, 30, 40)]
    [InlineData(0.3, 63.4, 300, 270, 180)]
    public void ARecordFromAnOrbitComponentStartsWhereTheComponentPlacesItsBody(double e, double inclDeg, double nodeDeg, double argpDeg, double phaseDeg)
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        var orbit = new SceneObject("orbit").AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = s.Earth;
            u.eccentricity = e;
            u.p = 9000 * (1 - e * e);
            u.inclination = inclDeg;
            u.omega_uc = nodeDeg;
            u.omega_lc = argpDeg;
            u.phase = phaseDeg;
        });
        var d = new SGP4SatData();
        d.UpdateOrbitInfo(orbit, SatelliteScene.StartJd);

        double deg = Math.PI / 180, node = nodeDeg * deg, u = (argpDeg + phaseDeg) * deg, i = inclDeg * deg;
        var expected = new Vector3d(
            Math.Cos(node) * Math.Cos(u) - Math.Sin(node) * Math.Sin(u) * Math.Cos(i),
            Math.Sin(node) * Math.Cos(u) + Math.Cos(node) * Math.Sin(u) * Math.Cos(i),
            Math.Sin(u) * Math.Sin(i));
        Assert.InRange(AngleDeg(expected, EpochPosition(d)), 0, 0.3);
        Assert.Equal(e, d.ecco);
    }
}
