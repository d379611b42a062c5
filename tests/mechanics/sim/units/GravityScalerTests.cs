/*
 * Checks the factors of each unit system and the conversion of physics time into texts and
 * TimeSpans. UpdateMassScale returns the mass scale and stores the time and velocity factors in
 * static members of GravityScaler, which the formatting and TimeSpan calls then rely on. Every
 * test therefore calls it first with its own units.
 */
namespace Mechanics.Tests;

/// <summary>The unit systems' factors and the world-time texts.</summary>
public class GravityScalerTests
{
    /// <summary>
    /// The velocity factor follows length / time: SI at time scale 2 gives 0.5. The mass scale
    /// follows length³ / time²: SI at time scale 2 divides by 4, and orbital units at length scale
    /// 2 multiply by 8.
    /// </summary>
    [Theory]
    [InlineData(GravityScaler.Units.DIMENSIONLESS, 1f, 1f, 1.0, 1f, 3.0)] // the designer's mass scale comes back
    [InlineData(GravityScaler.Units.ORBITAL, 1f, 1f, 3600.0, 1f, 864989280000.0)]
    [InlineData(GravityScaler.Units.SOLAR, 1f, 1f, 31557600.0, 0.21094953f, 1.98534641318525e-05)]
    [InlineData(GravityScaler.Units.SI, 2f, 1f, 0.5, 0.5f, 6.6743e-11 / 4)]
    [InlineData(GravityScaler.Units.ORBITAL, 1f, 2f, 3600.0, 2f, 864989280000.0 * 8)]
    public void UnitSystemsGiveTheirScales(GravityScaler.Units units, float timeScale, float lengthScale, double secPerPhys, float velocityScale, double massScale)
    {
        double m = GravityScaler.UpdateMassScale(units, timeScale, lengthScale, 3f);
        Assert.Equal(secPerPhys, GravityScaler.game_sec_per_phys_sec, 9);
        Assert.Equal(velocityScale, GravityScaler.velocityScale, 7);
        // The tolerance is relative because the scales run from about 1e-11 to 1e12.
        Assert.Equal(massScale, m, massScale * 1e-9);
    }

    /// <summary>
    /// Orbital texts read days:hours:minutes:seconds, so 25 hours become 01:01:00:00. Solar texts
    /// read years:months:days:hours:minutes, with years counted from 0 but months and days from 1.
    /// NaN and times too large for a TimeSpan give "--".
    /// </summary>
    [Theory]
    [InlineData(GravityScaler.Units.SI, 12.3456, "0012.3")]
    [InlineData(GravityScaler.Units.ORBITAL, 1.5, "00:01:30:00")]
    [InlineData(GravityScaler.Units.ORBITAL, 25, "01:01:00:00")]
    [InlineData(GravityScaler.Units.ORBITAL, 40 * 24, "40:00:00:00")] // whole days, not the day of the month
    [InlineData(GravityScaler.Units.ORBITAL, -1.5, "-00:01:30:00")]
    [InlineData(GravityScaler.Units.SOLAR, 1.5, "1:07:02:21:00")] // 547.875 days: 2 July 21:00 of year 2
    [InlineData(GravityScaler.Units.SI, double.NaN, "--")]
    [InlineData(GravityScaler.Units.ORBITAL, 1e20, "--")]
    [InlineData((GravityScaler.Units)7, 1, "unknown units")]
    public void WorldTimeTexts(GravityScaler.Units units, double t, string expected)
    {
        // Time scale 1: a physics unit is one unit-system time unit (an hour, a year, a second).
        GravityScaler.UpdateMassScale(units is GravityScaler.Units.SOLAR or GravityScaler.Units.ORBITAL ? units : GravityScaler.Units.SI, 1f, 1f, 1f);
        Assert.Equal(expected, GravityScaler.GetWorldTimeFormatted(t, units));
    }

    [Fact]
    public void TimeSpansSaturateOutOfRange()
    {
        GravityScaler.UpdateMassScale(GravityScaler.Units.SI, 1f, 1f, 1f);
        Assert.Equal(TimeSpan.FromSeconds(2.5), GravityScaler.GetTimeSpan(2.5, GravityScaler.Units.SI));
        Assert.Equal(TimeSpan.MaxValue, GravityScaler.GetTimeSpan(double.PositiveInfinity, GravityScaler.Units.SI));
        // A TimeSpan reaches about 9.2e11 seconds either way, so -1e30 must clamp to the minimum
        // and not overflow.
        Assert.Equal(TimeSpan.MinValue, GravityScaler.GetTimeSpan(-1e30, GravityScaler.Units.SI));
    }
}
