/*
 * Propagates high orbits over days to a year and compares the result with known long-term
 * behaviour: a held longitude, drift toward the stable points, growing inclination and a turning
 * node. Records come from Make and states from At, both in Sgp4Cases, and Longitude turns an
 * inertial position into one fixed to the Earth. The last two tests guard the switch between
 * near-Earth and deep-space theory and the integrator's independence of earlier calls.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static Sgp4Cases;

/// <summary>Geostationary and Molniya orbits: the one-day and half-day resonances and the lunar-solar terms.</summary>
public class DeepSpaceTests
{
    private const double SiderealDayMin = 1436.0681;

    /// <summary>East longitude (degrees) of the satellite at minutes from epoch.</summary>
    private static double Longitude(SGP4SatData rec, double minutes)
    {
        var (r, _) = At(rec, minutes);
        return Wrap360(Math.Atan2(r[1], r[0]) / Deg - SGP4unit.gstime(EpochJd + minutes / 1440.0) / Deg);
    }

    /// <summary>
    /// With node and perigee at zero the mean anomaly is nearly the right ascension, so sidereal
    /// angle plus longitude puts the satellite over that meridian at epoch.
    /// </summary>
    private static SGP4SatData Geostationary(double eastLongitude) =>
        Make(1.00273791, 0.0002, 0.05, 0, 0, SGP4unit.gstime(EpochJd) / Deg + eastLongitude);

    [Fact]
    public void GeostationaryHoldsItsRadiusAndLongitudeForADay()
    {
        var rec = Geostationary(75);
        Assert.Equal(1, rec.irez);
        for (double t = 0; t <= 1440; t += 30)
        {
            // An eccentricity of 0.0002 alone moves the radius by about 8 km, which the 15 km
            // margin leaves room for.
            Assert.InRange(Norm(At(rec, t).r), 42164 - 15, 42164 + 15);
            Assert.InRange(AngleDiff(75, Longitude(rec, t)), -0.1, 0.1);
        }
    }

    [Theory]
    [InlineData(30, 0.0017)]
    [InlineData(120, -0.0020)]
    [InlineData(75, 0.0)]
    [InlineData(-105, 0.0)]
    public void LongitudeDriftsTowardTheStablePoints(double eastLongitude, double expected)
    {
        var rec = Geostationary(eastLongitude);
        // Whole sidereal days put the satellite at nearly the same point of its orbit each time,
        // so the daily swing in longitude drops out of the differences.
        const double step = 30 * SiderealDayMin;
        double l0 = Longitude(rec, 0), l1 = Longitude(rec, step), l2 = Longitude(rec, 2 * step);
        double days = step / 1440.0;
        // Second difference of three longitudes 29.9 days apart, in degrees per day squared. It is
        // positive at 30 east and negative at 120 east, both toward 75.
        double acceleration = (AngleDiff(l1, l2) - AngleDiff(l0, l1)) / (days * days);
        Assert.InRange(acceleration, expected - 0.0002, expected + 0.0002);
    }

    [Fact]
    public void LunarSolarPullTiltsAGeostationaryOrbitByAYear()
    {
        var rec = Make(1.00273791, 0.0002, 0.05, 90, 0, 0);
        var (r, v) = At(rec, 365 * 1440);
        Assert.InRange(Elements(r, v).incl, 0.8, 1.0);
    }

    [Fact]
    public void MolniyaFollowsTheHalfDayResonanceAndTheThirdBodies()
    {
        var rec = Make(2.006, 0.72, 63.435, 130, 270, 180);
        Assert.Equal('d', rec.method);
        Assert.Equal(2, rec.irez);
        var (r, v) = At(rec, 59.82 * 1440);
        var el = Elements(r, v);
        // The node turns back about 8 degrees in 59.82 days, while the inclination near 63.4
        // degrees keeps the perigee almost still.
        Assert.InRange(el.node, 122.0 - 0.15, 122.0 + 0.15);
        Assert.InRange(el.argp, 269.77 - 0.1, 269.77 + 0.1);
        Assert.InRange(el.e, 0.7224 - 0.001, 0.7224 + 0.001);
    }

    [Fact]
    public void PeriodBoundaryAt225MinutesSwitchesTheTheoryWithoutAJump()
    {
        // 1440 / 6.4003 is 224.989 minutes, already under 225, yet this set is deep: SGP4 decides
        // by the mean motion it recovers from the element, which is slightly lower here.
        var deep = Make(6.4003, 0.1, 50);
        var near = Make(6.4004, 0.1, 50);
        Assert.Equal('d', deep.method);
        Assert.Equal('n', near.method);
        for (double t = 0; t <= 225; t += 5)
        {
            Assert.True(Distance(At(deep, t).r, At(near, t).r) < 10, $"apart by more than 10 km at {t} min");
        }
    }

    [Fact]
    public void ResonanceIntegratorGivesTheSameStateWhateverCameBefore()
    {
        var rec = Make(2.006, 0.72, 63.435, 130, 270, 180);
        var fresh = At(rec.Copy(), 30000).r;
        // These calls carry the stored integration far forward and then to the other side of the
        // epoch before 30000 is asked for again.
        At(rec, 50000);
        At(rec, -8000);
        Assert.True(Distance(fresh, At(rec, 30000).r) < 1e-9);
    }
}
