namespace Mechanics;

/// <summary>Dates of the solar-system tables.</summary>
public static partial class SolarUtils
{
    /// <summary>
    /// Julian date of a calendar date (UTC) and <paramref name="utime"/> hours into that day; Gregorian after
    /// 14 October 1582, Julian calendar up to it. No argument is checked.
    /// </summary>
    public static double JulianDate(int year, int month, int day, double utime)
    {
        bool gregorian = year > 1582 || (year == 1582 && (month > 10 || (month == 10 && day > 14)));
        int y = year, m = month;
        if (month <= 2)
        {
            y = year - 1;
            m = month + 12;
        }
        double b = gregorian ? Math.Floor(y / 400.0) - Math.Floor(y / 100.0) : -2.0;
        return Math.Floor(365.25 * y) + Math.Floor(30.6001 * (m + 1)) + day + 1720996.5 + b + utime / 24.0;
    }
}
