using Platform;

namespace Mechanics.Tests.Ephemerides.Satellites;

public class ElementSetParserTests
{
    private static OrbitUniversal Orbit(SatelliteScene s) =>
        new SceneObject("parsed").AddComponent<OrbitUniversal>(u =>
        {
            u.nbody = u.GetComponent<NBody>();
            u.centerNbody = s.Earth;
        });

    [Theory]
    [InlineData("2 25544  51.6416 247.4627 0006703 130.5360 325.0288 15.72125391563537", 51.6416, 247.4627, 0.0006703, 130.536, 325.0288, 15.72125391)]
    [InlineData("2 90001   9.5000   7.2500 7224000 270.0000 180.0000  2.00600000    07", 9.5, 7.25, 0.7224, 270.0, 180.0, 2.006)]
    [InlineData("1 90001U 20001A   20001.00000000  .00000000  00000 0  00000 0 0  999\n2 90001   0.0500   0.0000 0002000   0.0000  45.0000  1.00273791    01", 0.05, 0.0, 0.0002, 0.0, 45.0, 1.00273791)]
    public void ALine2SetsTheElementsWithTheTrueAnomalyAndTheSizeOfItsMeanMotion(string data, double incl, double node, double ecc, double argp, double meanAnomaly, double revsPerDay)
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        var orbit = Orbit(s);
        TwoLineElementSetParser.InitOrbitU(orbit, data);

        Assert.Equal((incl, node, ecc, argp), (orbit.inclination, orbit.omega_uc, orbit.eccentricity, orbit.omega_lc));
        double e = OrbitUtils.ConvertTrueAnomolytoE(orbit.phase * Mathd.Deg2Rad, ecc);
        // The conversion back may give a negative angle, which is brought into 0 to 360 first:
        // -34.9712 becomes 325.0288.
        Assert.Equal(meanAnomaly, ((OrbitUtils.ConvertEtoMeanAnomoly(e, ecc) * Mathd.Rad2Deg) + 360) % 360, 3);
        // The size gives back the mean motion about the Earth's mass: one revolution per 1440 / n minutes.
        double a = orbit.GetMajorAxisInspector();
        // Kepler's third law gives hours here because mu is in the engine's hour-based units. For
        // 15.72125391 revolutions per day that is about 1.5266 hours.
        double periodHours = 2 * Math.PI * Math.Sqrt(a * a * a / orbit.mu);
        Assert.Equal(24.0 / revsPerDay, periodHours, 1e-6 * periodHours);
    }

    /// <summary>
    /// The first row lacks the mean motion, the second has a letter inside the mean anomaly.
    /// </summary>
    [Theory]
    [InlineData("2 25544  51.6416 247.4627 0006703 130.5360 325.0288")]
    [InlineData("2 25544  51.6416 247.4627 0006703 130.5360 3a5.0288 15.72125391563537")]
    public void AShortOrNonNumericLine2Throws(string data)
    {
        using var s = new SatelliteScene();
        s.Wake();
        s.Step();
        Assert.Throws<FormatException>(() => TwoLineElementSetParser.InitOrbitU(Orbit(s), data));
    }
}
