namespace Mechanics.Tests;

public class SolarUtilsTests
{
    [Theory]
    [InlineData(2020, 1, 1, 0.0, 2458849.5)]
    [InlineData(2000, 1, 1, 12.0, 2451545.0)] // the J2000 epoch
    [InlineData(1582, 10, 15, 0.0, 2299160.5)] // first Gregorian day
    [InlineData(1582, 10, 4, 0.0, 2299159.5)] // last Julian day: the next day in the count
    [InlineData(1999, 3, 1, 6.0, 2451238.75)]
    public void JulianDatesOfKnownDays(int year, int month, int day, double hours, double expected) =>
        Assert.Equal(expected, SolarUtils.JulianDate(year, month, day, hours), 9);
}
