using System.Globalization;

namespace Mechanics;

public static partial class SGP4utils
{
    /// <summary>Julian date of a calendar date and time (UT), valid for the years 1900 to 2100.</summary>
    public static double JulianDate(int year, int mon, int day, int hr, int minute, double sec) =>
        367.0 * year - Math.Floor(7 * (year + Math.Floor((mon + 9) / 12.0)) * 0.25)
        + Math.Floor(275 * mon / 9.0) + day + 1721013.5 + ((sec / 60.0 + minute) / 60.0 + hr) / 24.0;

    /// <summary>
    /// Month, day, hour, minute and second of a day of the year (1.0 is 1 January 0h); February has 29 days
    /// in every year divisible by 4.
    /// </summary>
    public static MDHMS Days2mdhms(int year, double days)
    {
        Span<int> lmonth = [31, year % 4 == 0 ? 29 : 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];
        int dayofyr = (int)Math.Floor(days);
        int i = 1, inttemp = 0;
        while (dayofyr > inttemp + lmonth[i - 1] && i < 12)
        {
            inttemp += lmonth[i - 1];
            i++;
        }

        var r = new MDHMS { mon = i, day = dayofyr - inttemp };
        double temp = (days - dayofyr) * 24.0;
        r.hr = (int)Math.Floor(temp);
        temp = (temp - r.hr) * 60.0;
        r.minute = (int)Math.Floor(temp);
        r.sec = (temp - r.minute) * 60.0;
        return r;
    }

    /// <summary>Year, month, day, hour, minute and second of a Julian date (1900 to 2100).</summary>
    public static List<double> InvJday(double jd)
    {
        double temp = jd - 2415019.5;
        double tu = temp / 365.25;
        int year = 1900 + (int)Math.Floor(tu);
        int leapyrs = (int)Math.Floor((year - 1901) * 0.25);
        double days = temp - ((year - 1900) * 365.0 + leapyrs) + 0.00000000001;
        if (days < 1.0)
        {
            year--;
            leapyrs = (int)Math.Floor((year - 1901) * 0.25);
            days = temp - ((year - 1900) * 365.0 + leapyrs);
        }

        var m = Days2mdhms(year, days);
        return [year, m.mon, m.day, m.hr, m.minute, m.sec - 0.00000086400];
    }

    /// <summary>"d/m/y day/month/year JDS=jdsatepoch" of a record.</summary>
    public static string EpochDateString(SGP4SatData satrec) =>
        string.Format(CultureInfo.InvariantCulture, "d/m/y {0}/{1}/{2} JDS={3}", satrec.day, satrec.month,
            satrec.year, satrec.jdsatepoch);
}
