namespace Mechanics;

public static partial class SolarUtils
{
    /// <summary>
    /// The calendar day of a decimal-year epoch, at 00:00: the fraction of the year is counted in days of that
    /// year (366 in a leap year) and rounded to the nearest day, a half to the even one.
    /// </summary>
    public static DateTime DateForEpoch(float epoch)
    {
        int year = (int)MathF.Floor(epoch);
        float days = (epoch - year) * DaysInYear(year);
        int n = (int)MathF.Round(days, MidpointRounding.ToEven);
        return new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(n);
    }

    /// <summary>The decimal-year epoch of a calendar day: year + (day of year − 1) / days in the year; the time of day is ignored.</summary>
    public static float DateTimeToEpoch(DateTime date) => date.Year + (date.DayOfYear - 1) / (float)DaysInYear(date.Year);

    /// <summary>
    /// The decimal-year epoch of a Modified Julian date, counted in Julian years from 2000.0:
    /// 2000 + (mjd − 51544.5) / 365.25. Computed in double, since a float cannot hold a day count near 2.4
    /// million finer than a quarter of a day; MJD 57200 is 2015.4839.
    /// </summary>
    public static float ConvertMJDtoAD(double mjd) => (float)EpochOfMjd(mjd);

    /// <summary>The epoch of <see cref="ConvertMJDtoAD"/> before it is rounded to single precision.</summary>
    internal static double EpochOfMjd(double mjd) => 2000.0 + (mjd - Mjd2000) / DaysPerJulianYear;

    /// <summary>The period in years about the sun of the body's semi-major axis <c>a</c> (AU).</summary>
    public static float GetPeriodYears(SolarBody body) => (float)PeriodYears(body.a);

    /// <summary>
    /// Kepler's third law about the sun for a semi-major axis in AU, in years. Computed in double: in single
    /// precision 4π² a³ overflows above about 13.7 AU.
    /// </summary>
    internal static double PeriodYears(double aAu)
    {
        double am = aAu * AU_METERS;
        return Math.Sqrt(am * (am * (am * FourPiSquared)) / SunMu) / SECS_PER_YEAR;
    }

    private static int DaysInYear(int year) => DateTime.IsLeapYear(year) ? 366 : 365;
}
