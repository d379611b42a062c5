using System.Globalization;

namespace Mechanics;

public partial class GravityScaler
{
    /// <summary>World seconds per physics time unit, rounded to single precision.</summary>
    public static float GetGameSecondPerPhysicsSecond() => (float)game_sec_per_phys_sec;

    /// <summary>A period in physics time for the engine's mass scale: t / √massScale.</summary>
    public static float ScalePeriod(float t) => t / MathF.Sqrt(Orbivant.Instance()?.massScale ?? 1f);

    public static float ScaleToGameSeconds(float t) => ScalePeriod(t);

    public static float GameSecToWorldTime(float s) => (float)(game_sec_per_phys_sec * s);

    /// <summary>World seconds of physics time <paramref name="t"/>.</summary>
    public static double GetWorldTimeSeconds(double t) => game_sec_per_phys_sec * t;

    public static double WorldSecsToPhysTime(double s) => s / game_sec_per_phys_sec;

    /// <summary>A time in the unit system's own time unit (hours, years, ...) to physics time.</summary>
    public static double WorldTimeToPhysTime(double t)
    {
        double secs = EngineUnits switch
        {
            Units.DIMENSIONLESS or Units.SI => t,
            Units.ORBITAL => t * SEC_PER_HOUR,
            Units.SOLAR => t * SEC_PER_YEAR,
            _ => 0,
        };
        return secs / game_sec_per_phys_sec;
    }

    /// <summary>
    /// A span of the world seconds of physics time <paramref name="t"/>, in whole ticks of 100 ns; saturates at the
    /// largest and smallest spans, and NaN gives zero. <paramref name="units"/> is not used.
    /// </summary>
    public static TimeSpan GetTimeSpan(double t, Units units)
    {
        double ticks = Math.Truncate(game_sec_per_phys_sec * t * TimeSpan.TicksPerSecond);
        if (double.IsNaN(ticks)) return TimeSpan.Zero;
        if (ticks >= long.MaxValue) return TimeSpan.MaxValue;
        if (ticks <= long.MinValue) return TimeSpan.MinValue;
        return TimeSpan.FromTicks((long)ticks);
    }

    /// <summary>
    /// Display text of physics time <paramref name="t"/>: ORBITAL "days:HH:mm:ss" (total whole days), SOLAR
    /// "years:MM:dd:HH:mm", otherwise world seconds "0000.0". A negative time gets a leading minus sign; a time
    /// that no calendar date can hold gives "--".
    /// </summary>
    public static string GetWorldTimeFormatted(double t, Units units)
    {
        if ((int)units > 3 || (int)units < 0) return "unknown units";
        double s = game_sec_per_phys_sec * t;
        if (double.IsNaN(s) || double.IsInfinity(s)) return "--";
        string sign = s < 0 ? "-" : "";
        s = Math.Abs(s);
        if (units is Units.DIMENSIONLESS or Units.SI) return sign + string.Format(CultureInfo.InvariantCulture, "{0:0000.0}", s);
        double ticks = Math.Truncate(s * 1e7);
        if (ticks >= DateTime.MaxValue.Ticks) return "--";
        var date = new DateTime((long)ticks);
        if (units == Units.ORBITAL)
        {
            long days = (long)ticks / TimeSpan.TicksPerDay;
            return sign + string.Format(CultureInfo.InvariantCulture, "{0:00}:{1}", days, date.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        }
        return sign + (date.Year - 1).ToString(CultureInfo.InvariantCulture) + ":" + date.ToString("MM:dd:HH:mm", CultureInfo.InvariantCulture);
    }
}
