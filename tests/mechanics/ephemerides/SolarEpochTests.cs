using Platform;

namespace Mechanics.Tests;

public class SolarEpochTests
{
    private static readonly DateTime J2000 = new(2000, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void JulianDatesFollowTheCalendarFrom1901To2099()
    {
        for (var d = new DateTime(1901, 1, 1); d.Year < 2100; d = d.AddDays(1))
        {
            double expected = 2451545.0 + (d.AddHours(6) - J2000).TotalDays;
            double jd = SolarUtils.JulianDate(d.Year, d.Month, d.Day, 6.0);
            Assert.True(Math.Abs(jd - expected) < 1e-9, $"{d:yyyy-MM-dd}: {jd} against {expected}");
        }
    }

    [Theory]
    [InlineData(2016.5f, 2016, 7, 2)] // 0.5 × 366 = 183 days after 1 January
    [InlineData(2016.0f, 2016, 1, 1)]
    [InlineData(2015.5f, 2015, 7, 2)] // 182.5 days rounds to the even 182
    [InlineData(2017.998f, 2017, 12, 31)]
    public void EpochsNameTheirDay(float epoch, int year, int month, int day) =>
        Assert.Equal(new DateTime(year, month, day), SolarUtils.DateForEpoch(epoch));

    [Fact]
    public void CalendarEpochsRoundTripEveryDay()
    {
        for (var d = new DateTime(1990, 1, 1, 17, 30, 0); d.Year < 2011; d = d.AddDays(1))
            Assert.Equal(d.Date, SolarUtils.DateForEpoch(SolarUtils.DateTimeToEpoch(d)));
    }

    [Theory]
    [InlineData(57200.0, 2015.4839)]
    [InlineData(59800.0, 2022.6023)]
    [InlineData(51544.5, 2000.0)] // 1 January 2000, 0 h
    [InlineData(51544.5 + 365.25 * 16, 2016.0)]
    public void ModifiedJulianDatesCountJulianYearsFrom2000(double mjd, double epoch) =>
        Assert.Equal(epoch, SolarUtils.ConvertMJDtoAD(mjd), 1e-4);

    [Theory]
    [InlineData(1.0)]
    [InlineData(5.2)]
    [InlineData(17.8337)] // Halley, far above the single-precision limit of 13.7 AU
    [InlineData(39.48)]
    public void PeriodsFollowKeplersThirdLaw(double a)
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("b").AddComponent<SolarBody>(b => b.a = (float)a);
        float period = SolarUtils.GetPeriodYears(body);
        // The rounded AU and solar mass give a year at 1 AU within 1e-4 of the Julian year, and P ∝ a^1.5.
        Assert.Equal(Math.Pow(a, 1.5), period, 1e-4 * Math.Pow(a, 1.5));
    }

    [Theory]
    [InlineData(174.79253, 0.20563594, 176.493, 1e-3)] // Mercury at 2000.0
    [InlineData(90.0, 0.0, 90.0, 1e-4)]
    [InlineData(180.0, 0.6, 180.0, 1e-4)] // aphelion
    [InlineData(-90.0, 0.5, double.NaN, 0)] // no reference value: Kepler's equation below decides
    [InlineData(2.0, 0.967, double.NaN, 0)] // near perihelion of a comet orbit the true anomaly runs far ahead
    public void MeanAnomaliesBecomeTrueAnomaliesInBothPrecisions(double mean, double e, double expected, double tolerance)
    {
        double single = SolarUtils.MeanToTrueAnomaly((float)mean, (float)e);
        double wide = SolarUtils.MeanToTrueAnomaly(mean, e);
        if (!double.IsNaN(expected)) Assert.Equal(expected, Math.Abs(wide), tolerance);
        Assert.Equal(wide, single, 2e-3);
        // Kepler's equation holds for the eccentric anomaly of the result.
        double nu = wide * Math.PI / 180;
        double ea = 2 * Math.Atan(Math.Sqrt((1 - e) / (1 + e)) * Math.Tan(nu / 2));
        Assert.Equal(mean * Math.PI / 180, ea - e * Math.Sin(ea), 1e-9);
    }
}
