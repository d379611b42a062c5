/*
 * Tests the bridge that turns a satellite's element set, or an orbit component, into positions and
 * velocities in the engine's units at a Julian date. Each test builds a SatelliteScene, wakes the
 * engine and runs one frame so that it is set up, and only then creates the bridge. Results are
 * compared with a second record propagated directly by SGP4, or with the orbit the record was made
 * from. Failures are judged by the returned status and the logged message: 0 is success, 2 a
 * failed propagation and 3 a date before the epoch.
 */
using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class BridgeTests
{
    /// <summary>
    /// Makes a set for one satellite with its epoch at the engine's time 0 and splits it into the
    /// name and the two element lines.
    /// </summary>
    private static (string name, string line1, string line2) OneSet(double revsPerDay = 15.5, double ecc = 0.001, double incl = 51.6)
    {
        string[] lines = SatelliteCatalog.Constellation("sat", 1, 1, revsPerDay, ecc, incl, SatelliteScene.StartJd).Split('\n');
        return (lines[0], lines[1], lines[2]);
    }

    private static bool Logged(SatelliteScene s, LogLevel level, string message) =>
        s.Host.Log.Recent.Any(e => e.Level == level && e.Message == message);

    [Fact]
    public void AStateComesBackInPhysicsUnitsFromTheEpochOnAndNotBefore()
    {
        using var s = new SatelliteScene();
        s.Wake(lengthScale: 10f);
        s.Step();
        var (name, l1, l2) = OneSet();
        var bridge = new SGP4toOV(name, l1, l2);
        Assert.Contains(s.Host.Log.Recent, e => e.Level == LogLevel.Info && e.Message.StartsWith("TLE SGP4 Details:\n", StringComparison.Ordinal));

        // An independent record of the same set. It is propagated in minutes since the epoch,
        // while the bridge takes a Julian date, hence the division by 1440 below: 90 minutes are
        // 0.0625 days.
        var reference = new SGP4SatData();
        Assert.True(SGP4utils.readTLEandIniSGP4(name, l1, l2, 'i', SGP4unit.Gravconsttype.wgs72, reference));
        double[] rKm = new double[3], vKms = new double[3];
        double jd = bridge.sgp4Data.jdsatepoch;
        foreach (double minutes in new[] { 0.0, 90.0, 1440.0 })
        {
            Assert.True(SGP4unit.sgp4(reference, minutes, rKm, vKms));
            Assert.Equal(0, bridge.SGP4toRVatTime(jd + minutes / 1440.0, out var r, out var v));
            // Length scale 10: kilometres times 10; km/s times 3600 (km/h) times the velocity scale 10 / 1.
            Assert.True((r - SatelliteScene.V(rKm) * 10.0).magnitude < 1e-6);
            Assert.True((v - SatelliteScene.V(vKms) * 36000.0).magnitude < 1e-6);
        }

        // One minute before the epoch is refused with status 3, and both vectors come back as zero
        // rather than as an extrapolated state.
        Assert.Equal(3, bridge.SGP4toRVatTime(jd - 1.0 / 1440.0, out var r3, out var v3));
        Assert.Equal(Vector3d.zero, r3);
        Assert.Equal(Vector3d.zero, v3);
        Assert.Equal("2020-1-1 (Y-M-D)", bridge.TLEDateString());
    }

    [Fact]
    public void AnUnreadSetIsLoggedAndEveryQueryFailsWithStatus2()
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        var (name, l1, l2) = OneSet();
        // Only the first character is replaced, so every later column keeps its place and the line
        // number alone makes the set unreadable.
        var bridge = new SGP4toOV(name, "X" + l1[1..], l2);
        Assert.True(Logged(s, LogLevel.Info, "Error Reading / Ini Data, error code: 7"));
        // The failed read does not stop the constructor, so the bridge exists and each later query
        // has to report the failure itself, at the epoch and long after it.
        foreach (double days in new[] { 0.0, 1.0, 30.0 })
        {
            Assert.Equal(2, bridge.SGP4toRVatTime(SatelliteScene.StartJd + days, out var r, out _));
            Assert.Equal(Vector3d.zero, r);
        }
        Assert.True(Logged(s, LogLevel.Info, "Error in Sat Prop. result=mean motion less than 0.0"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASetWithAnAbsurdEpochOrNoLinesNeverPropagates(bool missingLines)
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        // A geostationary set (one-day resonance) with epoch day −99999999.99.
        const string l1 = "1 02608U 66110A   04-99999999.99  .00000000  00000-0  10000-3 0  3978";
        const string l2 = "2 02608  11.5047 324.1896 0006312 138.8745 221.2273  1.00350455 52781";
        // Missing lines must end like an unusable epoch: code 7 in the log, status 2 and a zero
        // position, with no exception.
        var bridge = missingLines ? new SGP4toOV("none", null, null) : new SGP4toOV("absurd", l1, l2);
        Assert.True(Logged(s, LogLevel.Info, "Error Reading / Ini Data, error code: 7"));
        Assert.Equal(2, bridge.SGP4toRVatTime(SatelliteScene.StartJd, out var r, out _));
        Assert.Equal(Vector3d.zero, r);
    }

    /// <summary>An orbit component of the running scene with the given elements (p in km at length scale 1).</summary>
    private static OrbitUniversal Orbit(SatelliteScene s, double a, double e, double phase, double bstar = 0)
    {
        var o = new SceneObject("from-orbit");
        var orbit = o.AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = s.Earth;
            u.eccentricity = e;
            // The size is given as the semi-latus rectum p = a(1 - e²): a = 8000 and e = 0.2 give
            // 7680.
            u.p = a * (1 - e * e);
            u.inclination = 30;
            u.omega_uc = 40;
            u.omega_lc = 60;
            u.phase = phase;
            u.sgp4_bstar = bstar;
        });
        return orbit;
    }

    [Fact]
    public void ARecordFromAnOrbitTakesTheDoubleTimeAsEpochAndStartsOnTheOrbit()
    {
        using var s = new SatelliteScene();
        s.Wake(configure: o => o.timeZoom = 37f);
        s.Step();
        // Run until single precision rounds the physics time up: an epoch taken from it would lie in the future.
        for (int i = 0; i < 1000 && (double)s.Engine.GetPhysicalTime() <= s.Engine.GetPhysicalTimeDouble(); i++) s.Step();
        Assert.True((double)s.Engine.GetPhysicalTime() > s.Engine.GetPhysicalTimeDouble());

        var orbit = Orbit(s, 8000, 0.2, 90, bstar: 1e-4);
        var bridge = new SGP4toOV("from-orbit", orbit);
        var d = bridge.sgp4Data;
        Assert.Equal((2020, 1, 1), (d.year, d.month, d.day));
        Assert.Equal(0.2, d.ecco);
        // Height of the apogee above the surface in Earth radii, a(1 + e) / R - 1, here about
        // 0.505.
        Assert.Equal(8000 / 6378.135 * 1.2 - 1, d.alta, 9);
        // Exact equality is meant: an epoch taken from the rounded-up single-precision time would
        // be later than now, and the query below would return 3.
        Assert.Equal(s.NowJd, d.jdsatepoch);
        Assert.Equal(0, bridge.SGP4toRVatTime(s.NowJd, out var r, out var v));

        // Mean elements taken as osculating: the epoch state lies on the orbit's conic within J2's few kilometres.
        double conicRadius = orbit.p / (1 + 0.2 * Math.Cos(90 * Math.PI / 180));
        Assert.InRange(r.magnitude, conicRadius - 20, conicRadius + 20);
        // The bridge returns km/h at length scale 1, while the gravitational parameter is in
        // km³/s², so the velocity is divided by 3600 first.
        var oe = OrbitUtils.RVtoCOE(r, v / 3600.0, 398600.8, false);
        Assert.Equal(0.2, oe.ecc, 2);
        Assert.Equal(30, oe.incl * 180 / Math.PI, 1);

        // Cleared first, so the value found afterwards can only have been written back from the
        // bridge's record.
        orbit.sgp4_bstar = 0;
        bridge.UpdateSGP4AuxData(orbit);
        Assert.Equal(1e-4, orbit.sgp4_bstar);
    }

    [Fact]
    public void ARecordRefusedAtInitialisationNeverPropagates()
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        // Perigee 5600 km lies inside the Earth; half an orbit later the satellite would be above the surface.
        var orbit = Orbit(s, 7000, 0.2, 0);
        s.Host.ExpectErrors(1);
        var bridge = new SGP4toOV("inside", orbit);
        Assert.True(Logged(s, LogLevel.Error, "Error in sgp4init"));
        Assert.Equal(6, bridge.sgp4Data.error);

        // The raw record is tried on a copy, so the bridge's own record is untouched when it is
        // queried below.
        var raw = bridge.sgp4Data.Copy();
        Assert.True(SGP4unit.sgp4(raw, 48.6, new double[3], new double[3]), "the raw record would pass at apogee");
        // The period is about 97.1 minutes, so these are perigee, apogee and perigee again. Status
        // 2 at apogee, where the raw record passes, shows that the refusal at initialisation
        // outlasts the single query.
        foreach (double minutes in new[] { 0.0, 48.6, 97.2 })
            Assert.Equal(2, bridge.SGP4toRVatTime(bridge.sgp4Data.jdsatepoch + minutes / 1440.0, out _, out _));
    }

    [Fact]
    public void ALookAheadLeavesTheLiveRecordAsItWas()
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        // Molniya: deep space with the half-day resonance integrator, whose state the record carries.
        var (name, l1, l2) = OneSet(2.006, 0.72, 63.435);
        var bridge = new SGP4toOV(name, l1, l2);
        // Guards the premise: if the set were not in the half-day resonance, the integrator state
        // compared below would prove nothing.
        Assert.Equal(2, bridge.sgp4Data.irez);
        double jd = bridge.sgp4Data.jdsatepoch;
        Assert.Equal(0, bridge.SGP4toRVatTime(jd + 1, out var live, out _));
        // The time of the last propagation and the resonance integrator's state, which a live
        // query moves on.
        var before = (bridge.sgp4Data.t, bridge.sgp4Data.atime, bridge.sgp4Data.xli, bridge.sgp4Data.xni);

        // The extra true argument asks for a look-ahead: the state is returned but the record must
        // stay at day 1.
        Assert.Equal(0, bridge.SGP4toRVatTime(jd + 20, true, out var ahead, out _));
        Assert.Equal(before, (bridge.sgp4Data.t, bridge.sgp4Data.atime, bridge.sgp4Data.xli, bridge.sgp4Data.xni));
        // The live query for the same date must give exactly the same position. The last assertion
        // makes sure that day 20 differs from day 1, so the match is not trivial.
        Assert.Equal(0, bridge.SGP4toRVatTime(jd + 20, out var aheadLive, out _));
        Assert.Equal(ahead, aheadLive);
        Assert.NotEqual(live, ahead);
    }

    /// <summary>
    /// Only 1, 2 and 3 have error texts here; the values outside that range, 4 and -1, read "ok"
    /// just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, "ok")]
    [InlineData(1, "Error Reading / Ini Data")]
    [InlineData(2, "Error in Sat Prop")]
    [InlineData(3, "OV Start date before satellite TLE date")]
    [InlineData(4, "ok")]
    [InlineData(-1, "ok")]
    public void StatusTexts(int status, string text) => Assert.Equal(text, SGP4toOV.errString(status));
}
