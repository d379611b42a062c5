/*
 * Compares the date and angle helpers of SGP4utils, SGP4unit and Sgp4Unit with known values, with
 * .NET's DateTime and with each other. Calendar dates go to Julian dates and back, and
 * year-and-day pairs are split into month, day and time. Two further tests reach the sidereal
 * angle through sgp4init and the classical elements through rv2coe, whose results are read by
 * array index.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>Sidereal angles, the element-set date routines and the classical-element helpers.</summary>
public class DateTests
{
    [Theory]
    [InlineData(2451545.0, 280.460618)]
    [InlineData(2448855.0 + (12 + 14 / 60.0) / 24.0 - 0.5, 152.578788)]
    public void SiderealAngleAtKnownDates(double jd, double degrees)
    {
        // gstime returns radians. In the second date the -0.5 steps back from noon, where Julian
        // days begin, to midnight, and the bracket adds 12 h 14 min.
        Assert.Equal(degrees, SGP4unit.gstime(jd) * 180 / Math.PI, 1e-5);
    }

    [Fact]
    public void JulianDatesAndCalendarAgreeFrom1901To2099()
    {
        var j2000 = new DateTime(2000, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The step is 16 days 13.25 hours, so the samples wander through months, hours and quarter
        // hours instead of repeating one time of day.
        for (var d = new DateTime(1901, 1, 1, 0, 0, 0, DateTimeKind.Utc); d.Year < 2100; d = d.AddHours(397.25))
        {
            double expected = 2451545.0 + (d - j2000).TotalDays;
            double jd = SGP4utils.JulianDate(d.Year, d.Month, d.Day, d.Hour, d.Minute, d.Second + d.Millisecond / 1000.0);
            // The tolerance of 1e-8 day is a little under a millisecond.
            Assert.Equal(expected, jd, 1e-8);

            var inv = SGP4utils.InvJday(jd);
            // The seconds are added afterwards because they are fractional and rounding may leave
            // them just under 60; comparing instants accepts 11:59:59.9999 for 12:00:00.
            var back = new DateTime((int)inv[0], (int)inv[1], (int)inv[2], (int)inv[3], (int)inv[4], 0, DateTimeKind.Utc)
                .AddSeconds(inv[5]);
            Assert.True(Math.Abs((back - d).TotalSeconds) < 1e-3, $"{d:O} came back as {back:O}");

            // Day numbers start at 1, so 1.0 is midnight opening January 1 and the time of day is
            // the fraction.
            var m = SGP4utils.Days2mdhms(d.Year, d.DayOfYear + d.TimeOfDay.TotalDays);
            var split = new DateTime(d.Year, m.mon, m.day, 0, 0, 0, DateTimeKind.Utc)
                .AddSeconds(m.hr * 3600 + m.minute * 60 + m.sec);
            Assert.True(Math.Abs((split - d).TotalSeconds) < 1e-3, $"{d:O} split as {split:O}");
        }
    }

    [Fact]
    public void CardChainDayCountAndEpoch()
    {
        var unit = new Sgp4Unit();
        unit.TwoLine2rv(HarnessCards.Card1, HarnessCards.Card2);
        // Days since 1950 January 0: 54 years of 365 days plus 13 leap days make 19723, and day
        // 29.48 of 2004 is added. The modified Julian date below is 33281 more.
        Assert.Equal(19752.48034756, unit.satrec.eptime, 1e-8);
        Assert.Equal(53033.48034756, unit.satrec.mjdsatepoch, 1e-7);
        Assert.Equal(1.0, Sgp4Unit.DayCount(1950, 1.0));
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(2100)] // every fourth year is a leap year here, centuries included
    public void DayOfYear60AndAHalfIsTheTwentyNinthOfFebruaryAtNoon(int year)
    {
        var m = SGP4utils.Days2mdhms(year, 60.5);
        Assert.Equal((2, 29, 12, 0), (m.mon, m.day, m.hr, m.minute));
        Assert.Equal(0, m.sec, 1e-6);
    }

    [Theory]
    [InlineData(0.0, 7.0, 7.0 - 2 * Math.PI)] // a circle: the anomaly itself, reduced below 2 pi
    [InlineData(1.0, 3.0, 999999.9)] // a parabola beyond 168 degrees has no anomaly
    public void NewtonNuGivesTheSameValueTwiceOrTheMarker(double ecc, double nu, double expected)
    {
        // The two results are the eccentric and the mean anomaly, which coincide with the true
        // anomaly on a circle.
        var r = SGP4utils.newtonnu(ecc, nu);
        Assert.Equal(expected, r[0], 1e-12);
        Assert.Equal(expected, r[1], 1e-12);
    }

    [Fact]
    public void TheLegacyModeTakesItsSiderealAngleFromItsOwnFormula()
    {
        // Epoch J2000 in days since 1950 January 0; the two formulas agree to far below a microradian there.
        const double epoch = 2451545.0 - 2433281.5;
        double Gsto(char mode)
        {
            var rec = new SGP4SatData();
            // sgp4init takes the mean motion in radians per minute, hence 15.5 rev/day times 2 pi
            // over 1440.
            Assert.True(SGP4unit.sgp4init(SGP4unit.Gravconsttype.wgs72, mode, 1, epoch, 0, 0.001, 0, 0.9, 0, 15.5 * 2 * Math.PI / 1440, 0, rec));
            return rec.gsto;
        }
        double legacy = Gsto('a'), improved = Gsto('i');
        Assert.Equal(SGP4unit.gstime(2451545.0), improved);
        // Without this inequality the test would also pass if the mode were ignored.
        Assert.NotEqual(improved, legacy);
        Assert.Equal(improved, legacy, 1e-9);
    }

    [Fact]
    public void ACircularEquatorialStateHasOnlyItsTrueLongitude()
    {
        const double mu = 398600.8, r = 7000, undefined = 999999.1;
        double angle = 120 * Math.PI / 180, speed = Math.Sqrt(mu / r);
        var el = SGP4utils.rv2coe(
            [r * Math.Cos(angle), r * Math.Sin(angle), 0],
            [-speed * Math.Sin(angle), speed * Math.Cos(angle), 0], mu);
        // p, a, ecc, incl, node, argp, nu, m, arglat, truelon, lonper
        Assert.Equal(r, el[0], 1e-6);
        Assert.Equal(r, el[1], 1e-6);
        Assert.Equal(0, el[2], 1e-9);
        Assert.Equal(0, el[3], 1e-9);
        // A circle has no perigee and an equatorial orbit no node, so node, perigee and true
        // anomaly hold the marker. The position survives as the true longitude, 120 degrees here,
        // which also fills the mean anomaly slot.
        Assert.Equal([undefined, undefined, undefined], new[] { el[4], el[5], el[6] });
        Assert.Equal(angle, el[9], 1e-9);
        Assert.Equal(el[9], el[7]);
        Assert.Equal(undefined, el[8]);
    }
}
